/*
 * Turns rasterised glyph bitmaps into one texture and fills the caller's dictionary with where
 * each character sits and how far it moves the pen. Pack sorts the bitmaps that have pixels, fixes
 * a width from their total area, and assigns positions before any texture exists, because the
 * height is known only after placement. It then copies the coverage to those positions.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Text;

/// <summary>Packs glyph bitmaps into shelves of one white texture whose alpha is the coverage.</summary>
internal static class AtlasPacker
{
    private const int Padding = 2;
    private const int MinimumSide = 64;

    public static Texture Pack(IReadOnlyList<GlyphBitmap> bitmaps, string name, Dictionary<char, Glyph> glyphs)
    {
        var order = new List<GlyphBitmap>(bitmaps.Count);
        foreach (GlyphBitmap bitmap in bitmaps)
        {
            if (bitmap.Width > 0 && bitmap.Height > 0)
            {
                order.Add(bitmap);
            }
            else
            {
                // A bitmap without pixels, such as a space, takes no atlas room but still needs
                // its advance, so it gets an empty rectangle.
                glyphs[bitmap.Character] = new Glyph(Rect.Zero, bitmap.Offset, bitmap.Advance);
            }
        }


        // Tallest first keeps glyphs of similar height on one shelf, which wastes less room.
        // List.Sort is not stable, so the character breaks ties and keeps the layout repeatable.
        order.Sort((a, b) => b.Height != a.Height ? b.Height.CompareTo(a.Height) : a.Character.CompareTo(b.Character));
        int width = ChooseWidth(order);
        var places = new Dictionary<char, (int X, int Y)>();
        int height = PlaceOnShelves(order, width, places);

        var atlas = new Texture(width, RoundUpToPowerOfTwo(height), name);
        // The background is white with zero alpha, so smooth sampling at a glyph's edge blends
        // alpha only and draws no dark fringe.
        atlas.Fill(new Color32(255, 255, 255, 0));
        foreach (GlyphBitmap bitmap in order)
        {
            (int x, int y) = places[bitmap.Character];
            Blit(atlas, bitmap, x, y);
            var source = new Rect(x, y, bitmap.Width, bitmap.Height);
            glyphs[bitmap.Character] = new Glyph(source, bitmap.Offset, bitmap.Advance);
        }

        atlas.MarkChanged();
        return atlas;
    }

    /// <summary>
    /// A hundred 10x14 glyphs count as 12 * 16 * 100 = 19200; times 1.4 and rooted that is about
    /// 164, which rounds up to 256.
    /// </summary>
    private static int ChooseWidth(List<GlyphBitmap> bitmaps)
    {
        long area = 0;
        foreach (GlyphBitmap bitmap in bitmaps)
        {
            area += (long)(bitmap.Width + Padding) * (bitmap.Height + Padding);
        }

        // Shelves waste some room; aim for a roughly square atlas.
        return RoundUpToPowerOfTwo((int)MathF.Ceiling(MathF.Sqrt(area * 1.4f)));
    }

    private static int PlaceOnShelves(List<GlyphBitmap> bitmaps, int width, Dictionary<char, (int X, int Y)> places)
    {
        int x = Padding;
        int y = Padding;
        int shelfHeight = 0;
        foreach (GlyphBitmap bitmap in bitmaps)
        {
            // At width 64, a 30-wide glyph at x = 2 moves x to 34; a second would need 34 + 30 + 2
            // = 66, so it starts a new shelf.
            if (x + bitmap.Width + Padding > width)
            {
                x = Padding;
                y += shelfHeight + Padding;
                shelfHeight = 0;
            }

            places[bitmap.Character] = (x, y);
            x += bitmap.Width + Padding;
            shelfHeight = System.Math.Max(shelfHeight, bitmap.Height);
        }

        return y + shelfHeight + Padding;
    }

    private static void Blit(Texture atlas, GlyphBitmap bitmap, int left, int top)
    {
        for (int row = 0; row < bitmap.Height; row++)
        {
            for (int column = 0; column < bitmap.Width; column++)
            {
                byte coverage = bitmap.Coverage[row * bitmap.Width + column];
                atlas.SetPixel(left + column, top + row, new Color32(255, 255, 255, coverage));
            }
        }
    }

    private static int RoundUpToPowerOfTwo(int value) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)System.Math.Max(value, MinimumSide));
}
