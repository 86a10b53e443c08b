using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>Recording into the draw list: tinted, in screen pixels, culled against the clip, nine-slices expanded.</summary>
internal sealed partial class GuiContext
{
    private readonly SliceShapes _sliceShapes = new();   // which nine-slice pieces are one colour, per picture

    /// <summary>Draws a region (in texture pixels) of a texture into a rectangle of the current coordinates.</summary>
    public void DrawTexture(in Rect rect, Texture texture, in Rect source, Color color)
    {
        if (!IsRepaint || List is null)
        {
            return;
        }

        Rect screen = ToScreen(rect);
        if (_clip.Overlaps(screen))
        {
            List.AddQuad(screen, texture, source, color * Tint);
        }
    }

    public void DrawText(in Rect rect, string text, float size, Color color, TextAnchor anchor, bool wrap)
    {
        if (!IsRepaint || List is null || text.Length == 0)
        {
            return;
        }

        Rect screen = ToScreen(rect);
        if (_clip.Overlaps(screen))
        {
            List.AddText(screen, text, size, color * Tint, anchor, wrap);
        }
    }

    /// <summary>Draws a style's state: background over the rectangle grown by the overflow, then image and text inside the padding.</summary>
    public void DrawStyle(Style style, in Rect rect, in Content content, StyleState state)
    {
        if (!IsRepaint || (content.Image is null && IsOutOfView(style, rect)))
        {
            return;
        }

        Rect outer = style.Overflow.Add(rect);
        Rect inner = style.Padding.Remove(rect);
        inner = new Rect(inner.X + style.ContentOffset.X, inner.Y + style.ContentOffset.Y, inner.Width, inner.Height);
        if (state.Background is { } background)
        {
            DrawSliced(outer, background, style.Border, Color.White);
        }

        if (content.Text.Length == 0 && content.Image is null)
        {
            return;
        }

        if (style.Clipping)
        {
            BeginClip(inner, System.Numerics.Vector2.Zero);
            inner = new Rect(0f, 0f, inner.Width, inner.Height);
        }

        DrawContent(style, inner, content, state.TextColor);
        if (style.Clipping)
        {
            EndClip();
        }
    }

    /// <summary>
    /// Whether a control is well outside the clip, the usual case for one scrolled out of view: its rectangle grown by
    /// all the style can draw beyond it misses the clip. Controls with a picture are never judged here. Whatever is
    /// left is judged piece by piece as it is recorded.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public bool IsOutOfView(Style style, in Rect rect)
    {
        if (style.Clipping || rect.Width < 0f || rect.Height < 0f)
        {
            return false;
        }

        float spill = style.Spill;
        float x = rect.X + _origin.X;
        float y = rect.Y + _origin.Y;
        return y - spill >= _clip.YMax || y + rect.Height + spill <= _clip.Y || x - spill >= _clip.XMax || x + rect.Width + spill <= _clip.X;
    }

    /// <summary>A texture over a rectangle; with a border its edges keep their pixel size and only the middle stretches.</summary>
    public void DrawSliced(in Rect rect, Texture texture, Edges border, Color color)
    {
        // Drawn at its own size the nine pieces are the picture itself: one quad does.
        if (border == Edges.None || (rect.Width == texture.Width && rect.Height == texture.Height))
        {
            DrawTexture(rect, texture, new Rect(0f, 0f, texture.Width, texture.Height), color);
            return;
        }

        if (!IsRepaint || List is null)
        {
            return;
        }

        Rect screen = ToScreen(rect);
        bool inside = Rect.Intersect(_clip, screen) == screen;   // most visible controls: no piece needs its own test
        Color tinted = color * Tint;
        float scaleX = border.Horizontal > screen.Width ? screen.Width / border.Horizontal : 1f;
        float scaleY = border.Vertical > screen.Height ? screen.Height / border.Vertical : 1f;
        float l = border.Left * scaleX;
        float r = border.Right * scaleX;
        float t = border.Top * scaleY;
        float b = border.Bottom * scaleY;
        var slices = new Slices(texture, border, l, r, tinted, inside);
        ref readonly SliceShapes.Shape shape = ref _sliceShapes.For(texture, border);
        if (shape.IsOneColor)
        {
            AddPiece(slices, screen, new Rect(0f, 0f, border.Left, border.Top));
            return;
        }

        SliceRow(slices, shape, 0, screen.X, screen.Y, screen.Width, t, 0f, border.Top);
        SliceRow(slices, shape, 1, screen.X, screen.Y + t, screen.Width, screen.Height - t - b, border.Top, texture.Height - border.Vertical);
        SliceRow(slices, shape, 2, screen.X, screen.YMax - b, screen.Width, b, texture.Height - border.Bottom, border.Bottom);
    }

    /// <summary>One row of the nine pieces; neighbours of one colour become one quad stretched from the first of them.</summary>
    private void SliceRow(in Slices slices, in SliceShapes.Shape shape, int row, float x, float y, float width, float height, float sy, float sh)
    {
        if (height <= 0f || sh <= 0f)
        {
            return;
        }

        Edges border = slices.Border;
        float tw = slices.Texture.Width;
        long left = shape.Colors[row * 3];
        long middle = shape.Colors[row * 3 + 1];
        long right = shape.Colors[row * 3 + 2];
        var leftSource = new Rect(0f, sy, border.Left, sh);
        var middleSource = new Rect(border.Left, sy, tw - border.Horizontal, sh);
        var rightSource = new Rect(tw - border.Right, sy, border.Right, sh);
        float middleX = x + slices.Left;
        float rightX = x + width - slices.Right;
        if (left != SliceShapes.Shape.Mixed && left == middle)
        {
            if (middle == right)
            {
                AddPiece(slices, new Rect(x, y, width, height), leftSource);
                return;
            }

            AddPiece(slices, new Rect(x, y, rightX - x, height), leftSource);
            AddPiece(slices, new Rect(rightX, y, slices.Right, height), rightSource);
            return;
        }

        AddPiece(slices, new Rect(x, y, slices.Left, height), leftSource);
        if (middle != SliceShapes.Shape.Mixed && middle == right)
        {
            AddPiece(slices, new Rect(middleX, y, x + width - middleX, height), middleSource);
            return;
        }

        AddPiece(slices, new Rect(middleX, y, width - slices.Left - slices.Right, height), middleSource);
        AddPiece(slices, new Rect(rightX, y, slices.Right, height), rightSource);
    }

    private void AddPiece(in Slices slices, in Rect screen, in Rect source)
    {
        if (slices.Inside || _clip.Overlaps(screen))
        {
            List!.AddQuad(screen, slices.Texture, source, slices.Color);
        }
    }

    /// <summary>What every piece of one nine-slice shares: the picture, its insets, the edge widths on screen, the colour.</summary>
    private readonly record struct Slices(Texture Texture, Edges Border, float Left, float Right, Color Color, bool Inside);

    // The inner rectangle is never copied whole: it was just stored part by part, and reading it back in one piece stalls.
    private void DrawContent(Style style, in Rect inner, in Content content, Color textColor)
    {
        if (content.Image is not { } image)
        {
            DrawText(inner, content.Text, style.FontSize, textColor, style.Alignment, style.WordWrap);
            return;
        }

        float scale = image.Height > inner.Height && inner.Height > 0f ? inner.Height / image.Height : 1f;
        float w = image.Width * scale;
        float h = image.Height * scale;
        float x = content.Text.Length > 0 ? inner.X : AlignX(style.Alignment, inner, w);
        float y = AlignY(style.Alignment, inner, h);
        DrawTexture(new Rect(x, y, w, h), image, new Rect(0f, 0f, image.Width, image.Height), Color.White);
        DrawText(new Rect(inner.X + w, inner.Y, inner.Width - w, inner.Height), content.Text, style.FontSize, textColor, style.Alignment, style.WordWrap);
    }

    private static float AlignX(TextAnchor anchor, Rect rect, float width) => anchor switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.X + (rect.Width - width) * 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.XMax - width,
        _ => rect.X,
    };

    private static float AlignY(TextAnchor anchor, Rect rect, float height) => anchor switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => rect.Y + (rect.Height - height) * 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.YMax - height,
        _ => rect.Y,
    };

    private Rect ToScreen(in Rect rect) => new(rect.X + _origin.X, rect.Y + _origin.Y, rect.Width, rect.Height);
}
