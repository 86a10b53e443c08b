/*
 * Composes a 320 by 180 picture of an arena in 2D, from the colours and crowd size of its look.
 * Paint works from back to front, as each layer covers the last: sky and glow, stands with fans,
 * floor and ring, pillars, then a darkening over the whole. The layers meet at fixed pixel rows,
 * so moving one means checking its neighbours. The seed drives only the fans, so the same look and
 * seed give the same picture.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Art;

/// <summary>Paints an arena's screenshot picture from its look: sky, stands full of spectators, pillars with banners and the ring.</summary>
public static class StagePainter
{
    public const int Width = 320;
    public const int Height = 180;

    private static readonly Color[] s_fans =
    {
        new(0.86f, 0.28f, 0.25f), new(0.25f, 0.52f, 0.86f), new(0.95f, 0.78f, 0.25f),
        new(0.35f, 0.72f, 0.42f), new(0.74f, 0.4f, 0.8f), new(0.95f, 0.55f, 0.25f), new(0.95f, 0.95f, 0.92f),
    };

    public static Texture Paint(StageLook look, int seed, string name)
    {
        var texture = new Texture(Width, Height, "screenshot " + name);
        var painter = new PixelPainter(texture);
        // The sky runs down to row 96, well past row 62 where the stands begin, so no gap shows
        // between them.
        painter.VerticalGradient(0, 96, look.SkyTop, look.SkyHorizon);
        painter.Glow(new Vector2(Width * 0.5f, 20f), 150f, look.Light.WithAlpha(0.45f));
        PaintStands(painter, look, new Rng((ulong)(seed + 11)));
        PaintFloor(painter, look);
        PaintPillars(painter, look);
        painter.VerticalGradient(0, Height, Color.Clear, new Color(0f, 0f, 0.05f, 0.25f));
        painter.Finish();
        return texture;
    }

    private static void PaintStands(PixelPainter painter, StageLook look, Rng rng)
    {
        painter.VerticalGradient(62, 104, look.Wall * 1.1f, look.Wall * 0.75f);
        // Two dabs per spectator, kept within bounds: a crowd of 0 still paints 20, 60 paints 120,
        // and 100 or more paints 200.
        int fans = Math.Clamp(look.Crowd * 2, 20, 200);
        for (int i = 0; i < fans; i++)
        {
            // These ranges keep the fans clear of the side edges and inside the stands' band, rows
            // 62 to 104.
            var at = new Vector2(rng.Range(4f, Width - 4f), rng.Range(68f, 96f));
            painter.Ellipse(at, new Vector2(3.2f, 4.5f), s_fans[rng.Range(0, s_fans.Length)], shaded: true);
        }

        // Box takes half sizes, so this strip covers rows 100 to 108 and bridges the gap between
        // the stands, ending at 104, and the floor, starting at 106.
        painter.Box(new Vector2(Width * 0.5f, 104f), new Vector2(Width * 0.5f + 4f, 4f), 0f, look.Accent, 0f);
    }

    private static void PaintFloor(PixelPainter painter, StageLook look)
    {
        painter.VerticalGradient(106, Height, look.Floor * 0.92f, look.Floor * 1.08f);
        // The darker ellipse is larger and one pixel lower, so its rim shows 5 pixels deep in
        // front but 3 behind, like the side of a raised platform.
        painter.Ellipse(new Vector2(Width * 0.5f, 146f), new Vector2(150f, 30f), look.Ring * 0.8f, shaded: false);
        painter.Ellipse(new Vector2(Width * 0.5f, 145f), new Vector2(140f, 26f), look.Ring, shaded: false);
        painter.Ellipse(new Vector2(Width * 0.5f, 145f), new Vector2(42f, 8f), look.Floor * 1.12f, shaded: false);
        painter.Ellipse(new Vector2(Width * 0.5f - 52f, 150f), new Vector2(14f, 4f), new Color(0f, 0f, 0f, 0.3f), shaded: false);
        painter.Ellipse(new Vector2(Width * 0.5f + 52f, 150f), new Vector2(14f, 4f), new Color(0f, 0f, 0f, 0.3f), shaded: false);
    }

    private static void PaintPillars(PixelPainter painter, StageLook look)
    {
        for (int i = 0; i < 5; i++)
        {
            // Spreads five pillars evenly between margins of 24 pixels, at x = 24, 92, 160, 228
            // and 296.
            float x = 24f + i * (Width - 48f) / 4f;
            // The shaft spans rows 28 to 112 and its foot overlaps the floor, which is why pillars
            // come after it. Banner and cap then go on top.
            painter.Box(new Vector2(x, 70f), new Vector2(9f, 42f), 0f, look.Pillar, 1f);
            painter.Box(new Vector2(x, 62f), new Vector2(6f, 16f), 0f, look.Accent, 1f);
            painter.Box(new Vector2(x, 28f), new Vector2(12f, 4f), 0f, look.Pillar * 1.05f, 1f);
        }
    }
}
