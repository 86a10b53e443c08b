using System.Numerics;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Gui;

/// <summary>Text metrics for the GUI, from the game's font: the same figures headless and in the window.</summary>
internal static class GuiText
{
    private static readonly TextMeasureCache s_measured = new();  // GUI thread only, like the rest of the GUI

    /// <summary>The font of the world whose passes run on this thread; the system font outside a pass.</summary>
    public static Font Font => GuiContext.Current?.Font ?? Font.Default;

    public static float LineHeight(float size) => Font.LineHeight(size);

    /// <summary>As the span form, remembered per string and size: controls measure the same texts pass after pass.</summary>
    public static Vector2 Measure(string text, float size) => s_measured.Measure(Font, text, size);

    /// <summary>Width of the longest line and height of all lines, without wrapping.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float size) => Font.Measure(text, size);

    /// <summary>Width of one line of text (no line breaks considered).</summary>
    public static float LineWidth(ReadOnlySpan<char> text, float size) => Font.Measure(text, size).X;

    /// <summary>Height of the text wrapped at word boundaries to <paramref name="width"/>.</summary>
    public static float HeightAtWidth(ReadOnlySpan<char> text, float size, float width) => Font.HeightAtWidth(text, size, width);

    /// <summary>The caret index nearest to <paramref name="x"/> pixels from the start of a single line.</summary>
    public static int IndexAt(ReadOnlySpan<char> text, float size, float x)
    {
        float previous = 0f;
        for (int i = 1; i <= text.Length; i++)
        {
            float width = LineWidth(text[..i], size);
            if (x < (previous + width) * 0.5f)
            {
                return i - 1;
            }

            previous = width;
        }

        return text.Length;
    }
}
