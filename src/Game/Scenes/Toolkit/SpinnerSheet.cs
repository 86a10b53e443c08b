/*
 * Computes the spinner's sheet pixel by pixel, with no image file. Create visits each pixel and
 * Pixel works out its tile, its place in the ring and its brightness.
 */
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>The gallery's sprite sheet: 4 × 2 tiles of a ring whose bright arc turns an eighth per tile.</summary>
public static class SpinnerSheet
{
    public const int Tile = 64;
    public const int Columns = 4;
    public const int Rows = 2;

    public static Texture Create()
    {
        var texture = new Texture(Tile * Columns, Tile * Rows, "gallery.spinner");
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                texture.SetPixel(x, y, Pixel(x, y));
            }
        }

        return texture;
    }

    private static Color32 Pixel(int x, int y)
    {
        int frame = y / Tile * Columns + x / Tile;
        float dx = x % Tile + 0.5f - Tile * 0.5f;
        float dy = y % Tile + 0.5f - Tile * 0.5f;
        // Negative inside a band 5 to either side of radius 22. The alpha below falls from 1 at
        // distance 26.5 to 0 at 27.5, which softens the edge.
        float ring = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - 22f) - 5f;
        float alpha = System.Math.Clamp(0.5f - ring, 0f, 1f);
        float angle = MathF.Atan2(dy, dx) / (2f * MathF.PI) + 0.5f;
        // Adding 2 keeps the remainder positive: tile 2 at angle 0.1 gives 1.85, so 0.85. The 8 is
        // Columns times Rows and must change with them.
        float lead = (angle - frame / 8f + 2f) % 1f;
        float glow = 0.25f + 0.75f * lead;
        return new Color32((byte)(255 * glow), (byte)(190 * glow), (byte)(70 * glow), (byte)(255 * alpha));
    }
}
