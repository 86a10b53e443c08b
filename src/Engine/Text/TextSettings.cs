using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>How a text is laid out: size (em, pixels), colour, layout width, wrapping, alignment and colour tags.</summary>
public readonly record struct TextSettings(float Size, Color Color)
{
    /// <summary>The width that lines are aligned in and, with <see cref="WordWrap"/>, wrapped at.</summary>
    public float Width { get; init; }

    /// <summary>Breaks lines longer than <see cref="Width"/> at spaces (inside a word when it alone is too long); needs a positive width.</summary>
    public bool WordWrap { get; init; }

    public TextAlign Align { get; init; }

    /// <summary>Reads "&lt;color=#RRGGBB&gt;" … "&lt;/color&gt;" tags as colour changes instead of drawing them.</summary>
    public bool ColorMarkup { get; init; }

    internal float WrapWidth => WordWrap && Width > 0f ? Width : float.PositiveInfinity;
}
