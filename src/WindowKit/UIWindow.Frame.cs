using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>The window frame: a nine-piece picture with tiled edges and an optional header band, and the centred title plate.</summary>
/// <remarks>The insets (6, 16, 21, 22, 23, 24, 41 and the title's 58, 65, 66) are fixed pixels of the frame artwork.</remarks>
public sealed partial class UIWindow
{
    private static readonly Color s_titleShadow = new(0f, 0f, 0f, 0.5f);

    /// <summary>Draws the frame filling <paramref name="rect"/>, with the header band when <paramref name="withHeader"/>.</summary>
    public static void DrawBackground(Rect rect, bool withHeader)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        ToolkitStyles.FrameTextures body = withHeader ? styles.FrameWithHeader : styles.FrameWithoutHeader;
        float w = rect.Width;
        float h = rect.Height;
        float tlWidth = Width(body.TopLeft);
        float trWidth = Width(body.TopRight);
        float blWidth = Width(body.BottomLeft);
        float brWidth = Width(body.BottomRight);
        float top = Height(body.TopLeft);
        float bottom = Height(body.BottomLeft);
        Gui.BeginGroup(rect);
        Draw(body.TopLeft, new Rect(0f, 0f, tlWidth, top));
        Draw(body.TopRight, new Rect(w - trWidth, 0f, trWidth, top));
        Draw(body.BottomLeft, new Rect(0f, h - bottom, blWidth, bottom));
        Draw(body.BottomRight, new Rect(w - brWidth, h - bottom, brWidth, bottom));
        float gap = withHeader ? 16f : 6f;
        RepeatHorizontal(new Rect(tlWidth, gap, w - tlWidth - trWidth, top - gap), body.HorizontalRepeat, Vector2.Zero);
        RepeatHorizontal(new Rect(blWidth, h - bottom, w - blWidth - brWidth, bottom), body.HorizontalRepeat, new Vector2(0f, bottom - 6f - Height(body.HorizontalRepeat)));
        RepeatVertical(new Rect(21f, top, tlWidth - 21f, h - top - bottom), body.VerticalRepeat, Vector2.Zero);
        RepeatVertical(new Rect(w - trWidth, top, trWidth - 21f, h - top - bottom), body.VerticalRepeat, new Vector2(trWidth - 21f - Width(body.VerticalRepeat), 0f));
        Draw(styles.Middle, new Rect(tlWidth, top, w - tlWidth - trWidth, h - top - bottom));
        if (withHeader)
        {
            DrawHeader(styles, w);
        }

        Gui.EndGroup();
    }

    /// <summary>Draws the title in capitals on its plate, centred horizontally in <paramref name="rect"/>.</summary>
    public static void DrawTitle(Rect rect, string text)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        text = TextCache.Upper(text);
        Vector2 size = styles.WindowTitle.CalcSize(text);
        Draw(styles.TitleBackground.Normal.Background, new Rect(rect.X + (rect.Width - (size.X + 26f)) * 0.5f, 58f, size.X + 26f, 38f));
        UIElements.TextWithShadow(new Rect(rect.X + (rect.Width - size.X) * 0.5f, 66f, size.X, size.Y), text, styles.WindowTitle, styles.WindowTitle.Normal.TextColor, s_titleShadow, new Vector2(0f, 2f));
        Draw(styles.TitleOverlay.Normal.Background, new Rect(rect.X + (rect.Width - (size.X + 14f)) * 0.5f, 65f, size.X + 14f, 21f));
    }

    /// <summary>Tiles a texture along a strip from its left end; the last tile is cut by the strip. Returns the tiles drawn.</summary>
    internal static int RepeatHorizontal(Rect rect, Texture? texture, Vector2 offset)
    {
        if (texture is null)
        {
            return 0;
        }

        Gui.BeginGroup(rect);
        int n = (int)MathF.Floor(rect.Width / texture.Width);
        for (int i = 0; i <= n; i++)
        {
            Gui.DrawTexture(new Rect(i * texture.Width, offset.Y, texture.Width, texture.Height), texture);
        }

        Gui.EndGroup();
        return System.Math.Max(0, n + 1);
    }

    /// <summary>Tiles a texture down a strip from its top; the last tile is cut by the strip. Returns the tiles drawn.</summary>
    internal static int RepeatVertical(Rect rect, Texture? texture, Vector2 offset)
    {
        if (texture is null)
        {
            return 0;
        }

        Gui.BeginGroup(rect);
        int n = (int)MathF.Floor(rect.Height / texture.Height);
        for (int i = 0; i <= n; i++)
        {
            Gui.DrawTexture(new Rect(offset.X, i * texture.Height, texture.Width, texture.Height), texture);
        }

        Gui.EndGroup();
        return System.Math.Max(0, n + 1);
    }

    private static void DrawHeader(ToolkitStyles styles, float w)
    {
        float leftWidth = Width(styles.HeaderLeft);
        float rightWidth = Width(styles.HeaderRight);
        Draw(styles.HeaderLeft, new Rect(24f, 24f, leftWidth, Height(styles.HeaderLeft)));
        Draw(styles.HeaderRight, new Rect(w - rightWidth - 23f, 24f, rightWidth, Height(styles.HeaderRight)));
        RepeatHorizontal(new Rect(leftWidth + 23f, 41f, w - (leftWidth + 23f) - (rightWidth + 22f), Height(styles.HeaderRepeat)), styles.HeaderRepeat, Vector2.Zero);
    }

    private static void Draw(Texture? texture, Rect rect)
    {
        if (texture is not null)
        {
            Gui.DrawTexture(rect, texture);
        }
    }

    private static float Width(Texture? texture) => texture?.Width ?? 0;

    private static float Height(Texture? texture) => texture?.Height ?? 0;
}
