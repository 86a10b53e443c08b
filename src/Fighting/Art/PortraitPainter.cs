/*
 * Turns a fighter's appearance into a 256 by 256 texture by flattening a 3D figure into 2D shapes.
 * PaintLarge fills the backdrop, draws the parts FigureLayout supplies, shades the foot of the
 * picture and finishes the painter last. Depth survives only as drawing order: parts are sorted by
 * FrontZ, and later ones cover earlier ones.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Fighting.Art;

/// <summary>Paints a fighter's large portrait from its figure: a front view of head and shoulders, toon-outlined, on a burst of its colours.</summary>
public static class PortraitPainter
{
    public const int Size = 256;

    /// <summary>Metres of the figure shown from the top of the picture to the bottom.</summary>
    private const float ViewHeight = 0.78f;

    private const float OutlinePixels = 3f;

    private static readonly Color s_ink = new(0.05f, 0.04f, 0.09f);

    public static Texture PaintLarge(FighterAppearance look, string name)
    {
        var texture = new Texture(Size, Size, "portrait " + name);
        var painter = new PixelPainter(texture);
        PaintBackground(painter, look);
        PaintFigure(painter, FigureLayout.For(look));
        painter.VerticalGradient(Size - 70, Size, Color.Clear, new Color(0.02f, 0.02f, 0.07f, 0.65f));
        painter.Finish();
        return texture;
    }

    private static void PaintBackground(PixelPainter painter, FighterAppearance look)
    {
        painter.VerticalGradient(look.Primary * 0.62f, look.Primary * 0.22f);
        for (int i = -2; i <= 3; i++)
        {
            painter.Box(new Vector2(i * 70f + 40f, Size * 0.5f), new Vector2(16f, Size), 28f, new Color(1f, 1f, 1f, 0.07f), 0f, shaded: false);
        }

        painter.Glow(new Vector2(Size * 0.5f, Size * 0.36f), Size * 0.55f, look.Accent.WithAlpha(0.55f));
    }

    private static void PaintFigure(PixelPainter painter, FigureLayout layout)
    {
        // 256 / 0.78 is about 328 pixels to the metre, so the 0.07 m added above the head leaves
        // some 23 pixels free.
        float scale = Size / ViewHeight;
        float top = layout.HeadTop + 0.07f;
        // Sorting a copy leaves the layout's own list in its order. List.Sort is not stable, so
        // parts with equal FrontZ may overlap either way.
        var parts = new List<FigurePart>(layout.Parts);
        parts.Sort(static (a, b) => a.FrontZ.CompareTo(b.FrontZ));
        foreach (FigurePart part in parts)
        {
            bool outlined = MathF.Min(part.Size.X, part.Size.Y) > 0.05f;
            if (outlined)
            {
                // The ink shape is 3 pixels larger all round, and the coloured one then covers all
                // but its rim. Painting both per part lets a near part's outline cross the parts
                // behind it.
                Paint(painter, part, scale, top, OutlinePixels, s_ink, shaded: false);
            }

            Paint(painter, part, scale, top, 0f, part.Color, shaded: true);
        }
    }

    /// <summary>
    /// Grow is added in pixels after scaling, so the rim keeps its width at any scale. Only boxes
    /// use Roll, and a capsule takes its thickness from Size.X alone.
    /// </summary>
    private static void Paint(PixelPainter painter, FigurePart part, float scale, float top, float grow, Color color, bool shaded)
    {
        Vector2 start = ToPixels(part.Start, scale, top);
        switch (part.Shape)
        {
            case FigureShape.Box:
                painter.Box(start, new Vector2(part.Size.X, part.Size.Y) * (scale * 0.5f) + new Vector2(grow, grow), part.Roll, color, 2f + grow, shaded);
                break;
            case FigureShape.Sphere:
                painter.Ellipse(start, new Vector2(part.Size.X, part.Size.Y) * (scale * 0.5f) + new Vector2(grow, grow), color, shaded);
                break;
            case FigureShape.Capsule:
                painter.Capsule(start, ToPixels(part.End, scale, top), part.Size.X * scale * 0.5f + grow, color, shaded);
                break;
        }
    }

    /// <summary>
    /// Drops Z and flips Y, since rows count downwards: a point 0.1 m to the right at head-top
    /// height lands near (161, 23).
    /// </summary>
    private static Vector2 ToPixels(Vector3 point, float scale, float top) =>
        new(Size * 0.5f + point.X * scale, (top - point.Y) * scale);
}
