using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>Recording into the draw list: tinted, in screen pixels, culled against the clip, nine-slices expanded.</summary>
internal sealed partial class GuiContext
{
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
        if (!IsRepaint)
        {
            return;
        }

        Rect outer = style.Overflow.Add(rect);
        Rect inner = style.Padding.Remove(rect);
        inner = new Rect(inner.X + style.ContentOffset.X, inner.Y + style.ContentOffset.Y, inner.Width, inner.Height);
        if (IsClippedAway(style, outer, inner, content))
        {
            return;
        }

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
    /// True when nothing the style would draw can reach the clip (a control scrolled out of view): its background and
    /// text stay within the two rectangles. Images, which may spill out of their box, and clipping styles are never skipped.
    /// </summary>
    private bool IsClippedAway(Style style, in Rect outer, in Rect inner, in Content content)
    {
        if (content.Image is not null || style.Clipping)
        {
            return false;
        }

        float x0 = MathF.Min(MathF.Min(outer.X, outer.XMax), MathF.Min(inner.X, inner.XMax));
        float x1 = MathF.Max(MathF.Max(outer.X, outer.XMax), MathF.Max(inner.X, inner.XMax));
        float y0 = MathF.Min(MathF.Min(outer.Y, outer.YMax), MathF.Min(inner.Y, inner.YMax));
        float y1 = MathF.Max(MathF.Max(outer.Y, outer.YMax), MathF.Max(inner.Y, inner.YMax));
        return !_clip.Overlaps(ToScreen(Rect.MinMax(x0, y0, x1, y1)));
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

        float scaleX = border.Horizontal > rect.Width ? rect.Width / border.Horizontal : 1f;
        float scaleY = border.Vertical > rect.Height ? rect.Height / border.Vertical : 1f;
        float l = border.Left * scaleX;
        float r = border.Right * scaleX;
        float t = border.Top * scaleY;
        float b = border.Bottom * scaleY;
        float tw = texture.Width;
        float th = texture.Height;
        SliceRow(rect.X, rect.Y, rect.Width, t, l, r, texture, 0f, border.Top, border, tw, color);
        SliceRow(rect.X, rect.Y + t, rect.Width, rect.Height - t - b, l, r, texture, border.Top, th - border.Vertical, border, tw, color);
        SliceRow(rect.X, rect.YMax - b, rect.Width, b, l, r, texture, th - border.Bottom, border.Bottom, border, tw, color);
    }

    private void SliceRow(float x, float y, float width, float height, float l, float r, Texture texture, float sy, float sh, Edges border, float tw, Color color)
    {
        if (height <= 0f || sh <= 0f)
        {
            return;
        }

        DrawTexture(new Rect(x, y, l, height), texture, new Rect(0f, sy, border.Left, sh), color);
        DrawTexture(new Rect(x + l, y, width - l - r, height), texture, new Rect(border.Left, sy, tw - border.Horizontal, sh), color);
        DrawTexture(new Rect(x + width - r, y, r, height), texture, new Rect(tw - border.Right, sy, border.Right, sh), color);
    }

    private void DrawContent(Style style, in Rect inner, in Content content, Color textColor)
    {
        Rect textRect = inner;
        if (content.Image is { } image)
        {
            float scale = image.Height > inner.Height && inner.Height > 0f ? inner.Height / image.Height : 1f;
            float w = image.Width * scale;
            float h = image.Height * scale;
            float x = content.Text.Length > 0 ? inner.X : AlignX(style.Alignment, inner, w);
            float y = AlignY(style.Alignment, inner, h);
            DrawTexture(new Rect(x, y, w, h), image, new Rect(0f, 0f, image.Width, image.Height), Color.White);
            textRect = new Rect(inner.X + w, inner.Y, inner.Width - w, inner.Height);
        }

        DrawText(textRect, content.Text, style.FontSize, textColor, style.Alignment, style.WordWrap);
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
