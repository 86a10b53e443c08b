using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>The immediate-mode GUI at fixed rectangles: skin, tint, ids, controls, textures, clip groups, windows, tooltips.</summary>
/// <remarks>Call these from a behaviour's GUI pass; outside a pass they draw nothing and report nothing.</remarks>
public static class Gui
{
    private static readonly Skin s_plain = PlainSkin.Create();

    private static GuiContext? Context => GuiContext.Current;

    /// <summary>The skin of this world's passes; the plain built-in one until the world's GUI code sets its own.</summary>
    /// <exception cref="InvalidOperationException">Set outside a GUI pass, where there is no world to keep it.</exception>
    public static Skin Skin
    {
        get => Context?.Skin ?? s_plain;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            GuiContext context = Context ?? throw new InvalidOperationException("Gui.Skin is kept per world: set it inside a GUI pass (OnGuiPass).");
            context.Skin = value;
        }
    }

    /// <summary>The tint colour that multiplies everything drawn; white at the start of each pass.</summary>
    public static Color Color
    {
        get => Context?.Tint ?? Color.White;
        set
        {
            if (Context is { } context)
            {
                context.Tint = value;
            }
        }
    }

    public static float ScreenWidth => Context?.ScreenSize.X ?? 0f;

    public static float ScreenHeight => Context?.ScreenSize.Y ?? 0f;

    /// <summary>The tooltip of the last control drawn in this pass that has the pointer; empty when none.</summary>
    public static string Tooltip => Context?.Tooltip ?? "";

    /// <summary>The primary pointer button went down during this frame.</summary>
    public static bool PrimaryWentDown => Context?.PrimaryWentDown ?? false;

    /// <summary>The primary pointer button came up during this frame.</summary>
    public static bool PrimaryCameUp => Context?.PrimaryCameUp ?? false;

    /// <summary>The control holding the pointer (a pressed button, a dragged bar), 0 for none.</summary>
    public static int ActiveControl => Context?.ActiveId ?? 0;

    /// <summary>The control with keyboard focus, 0 for none.</summary>
    public static int KeyboardControl
    {
        get => Context?.KeyboardId ?? 0;
        set
        {
            if (Context is { } context)
            {
                context.KeyboardId = value;
            }
        }
    }

    /// <summary>Id of the window whose contents are being drawn, or null outside windows.</summary>
    public static int? CurrentWindowId => Context?.CurrentWindowId;

    /// <summary>A control id for a hint: the n-th request of a hint gets the same id in every pass.</summary>
    public static int GetControlId(int hint, FocusType focus) => Context?.GetControlId(hint, focus) ?? 0;

    public static void Label(Rect rect, Content content) => Label(rect, content, Skin.Label);

    public static void Label(Rect rect, Content content, Style style) => Context?.Label(rect, content, style);

    public static void Box(Rect rect, Content content) => Box(rect, content, Skin.Box);

    public static void Box(Rect rect, Content content, Style style) => Context?.Label(rect, content, style);

    /// <summary>A button: true in the pass whose release is inside it after a press inside it.</summary>
    public static bool Button(Rect rect, Content content) => Button(rect, content, Skin.Button);

    public static bool Button(Rect rect, Content content, Style style) => Context?.Button(rect, content, style) ?? false;

    /// <summary>A single-line text field; returns the text after this event's edits.</summary>
    public static string TextField(Rect rect, string text) => TextField(rect, text, Skin.TextField);

    public static string TextField(Rect rect, string text, Style style) => Context?.TextField(rect, text ?? "", style) ?? text ?? "";

    public static void DrawTexture(Rect rect, Texture texture) => DrawTexture(rect, texture, Color.White);

    public static void DrawTexture(Rect rect, Texture texture, Color color) =>
        Context?.DrawTexture(rect, texture, new Rect(0f, 0f, texture.Width, texture.Height), color);

    /// <summary>Draws the region <paramref name="texCoords"/> (0 to 1, v = 0 at the bottom) of a texture into a rectangle.</summary>
    /// <remarks>The overlay always blends by the texture's alpha, which is what <paramref name="alphaBlend"/> asks for.</remarks>
    public static void DrawTextureWithTexCoords(Rect rect, Texture texture, Rect texCoords, bool alphaBlend = true)
    {
        _ = alphaBlend;
        var source = new Rect(
            texCoords.X * texture.Width,
            (1f - texCoords.Y - texCoords.Height) * texture.Height,
            texCoords.Width * texture.Width,
            texCoords.Height * texture.Height);
        Context?.DrawTexture(rect, texture, source, Color.White);
    }

    /// <summary>Opens a clip group: the rectangle becomes the origin and clips what is drawn inside until <see cref="EndGroup"/>.</summary>
    public static void BeginGroup(Rect rect) => Context?.BeginClip(rect, Vector2.Zero);

    public static void EndGroup() => Context?.EndClip();

    /// <summary>Shows a platform window this pass; returns its rectangle after any dragging by the user.</summary>
    public static Rect Window(int id, Rect rect, WindowFunction function, string caption) => Window(id, rect, function, caption, null);

    public static Rect Window(int id, Rect rect, WindowFunction function, string caption, Style? style) =>
        Context?.Window(id, rect, function, caption ?? "", style) ?? rect;

    /// <summary>Inside a window function: a press in <paramref name="area"/> (window coordinates) starts dragging the window.</summary>
    public static void DragWindow(Rect area) => Context?.DragWindow(area);

    /// <summary>Inside a window function: the whole window is the drag area.</summary>
    public static void DragWindow() => Context?.DragWindow(new Rect(0f, 0f, 1e6f, 1e6f));

    public static void BringWindowToFront(int id) => Context?.BringToFront(id);

    /// <summary>Where text fields copy to and paste from.</summary>
    public static IClipboard? Clipboard
    {
        get => Context?.Clipboard;
        set
        {
            if (Context is { } context && value is not null)
            {
                context.Clipboard = value;
            }
        }
    }
}
