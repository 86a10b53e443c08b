/*
 * Paints a small top-down picture by laying flat shapes over a grass background, each later shape
 * overwriting the earlier ones. World x runs along the columns and world z up the rows, so the row
 * is flipped: larger z gives a smaller y. Squares and strips go through Box, which turns corners
 * into pixels and clips them; circles and rings go through the private Paint, which tests pixel
 * centres in world units. The layout's two-dimensional points hold z in their Y.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using static ArenaSaga.Game.Scenes.Village.VillageLayout;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The mini-map's picture: the village seen from above, painted from its layout, north at the top.</summary>
public static class VillageMapPicture
{
    public const int Size = 100;
    private const float UnitsPerPixel = MapSize / Size;

    private static readonly Color32 s_grass = new(120, 185, 95);
    private static readonly Color32 s_hill = new(95, 160, 80);
    private static readonly Color32 s_water = new(70, 130, 205);
    private static readonly Color32 s_path = new(220, 195, 140);
    private static readonly Color32 s_house = new(185, 90, 70);
    private static readonly Color32 s_wood = new(130, 85, 50);
    private static readonly Color32 s_trees = new(60, 125, 70);

    public static Texture Paint()
    {
        // The order below is the layering: hills, then water, then paths, then buildings. Moving a
        // call changes what covers what.
        var map = new Texture(Size, Size, "Village map") { Smooth = false };
        map.Fill(s_grass);
        Disc(map, BannerHill, BannerHillRadius, s_hill);
        foreach ((Vector3 at, float radius, float _) in Hills)
        {
            Disc(map, at, radius, s_hill);
        }

        // The water stops half a shore's width short of the lake's eastern edge, leaving that
        // strip as painted before.
        Box(map, new Vector3(LakeMin.X, 0f, LakeMin.Y), new Vector3(LakeMax.X - ShoreWidth * 0.5f, 0f, LakeMax.Y), s_water);
        Disc(map, Plaza, 8f, s_path);
        Box(map, new Vector3(30f, 0f, 83f), new Vector3(76f, 0f, 85f), s_path);
        Box(map, new Vector3(79f, 0f, 64f), new Vector3(81f, 0f, 80f), s_path);
        Box(map, new Vector3(80f, 0f, 71f), new Vector3(104f, 0f, 73f), s_path);
        Footprint(map, PlayerHouse, 4f, s_house);
        // The second value of each house is ignored, so a footprint stays square to the map's
        // axes.
        foreach ((Vector3 at, float _) in Houses)
        {
            Footprint(map, at, 4f, s_house);
        }

        Footprint(map, Stable, 3.2f, s_wood);
        Footprint(map, Smithy, 3f, s_wood);
        Disc(map, Windmill, 3f, s_wood);
        Ring(map, Pasture, 12f, s_wood);
        Disc(map, Cave, 5f, new Color32(110, 110, 120));
        map.MarkChanged();
        return map;
    }

    /// <summary>
    /// Floor, not truncation, keeps points west or south of the map negative, so Box can clip them
    /// instead of pulling them into the first column or last row.
    /// </summary>
    private static (int X, int Y) Pixel(float x, float z) =>
        ((int)MathF.Floor((x - MapMin.X) / UnitsPerPixel), Size - 1 - (int)MathF.Floor((z - MapMin.Y) / UnitsPerPixel));

    /// <summary>
    /// The south-west corner gives the left column and the bottom row, the north-east corner the
    /// right column and the top row. Both ends are painted, and a box wholly outside the map paints
    /// nothing.
    /// </summary>
    private static void Box(Texture map, Vector3 min, Vector3 max, Color32 colour)
    {
        (int x0, int y1) = Pixel(min.X, min.Z);
        (int x1, int y0) = Pixel(max.X, max.Z);
        for (int y = System.Math.Max(y0, 0); y <= System.Math.Min(y1, Size - 1); y++)
        {
            for (int x = System.Math.Max(x0, 0); x <= System.Math.Min(x1, Size - 1); x++)
            {
                map.SetPixel(x, y, colour);
            }
        }
    }

    private static void Footprint(Texture map, Vector3 centre, float half, Color32 colour) =>
        Box(map, centre - new Vector3(half, 0f, half), centre + new Vector3(half, 0f, half), colour);

    private static void Disc(Texture map, Vector3 centre, float radius, Color32 colour) => Paint(map, centre, radius, 0f, colour);

    /// <summary>
    /// The band is 1.2 pixels wide, a little more than the spacing of pixel centres, so the outline
    /// does not thin out to nothing.
    /// </summary>
    private static void Ring(Texture map, Vector3 centre, float radius, Color32 colour) => Paint(map, centre, radius, radius - UnitsPerPixel * 1.2f, colour);

    /// <summary>
    /// Visits the whole image, so a shape that overhangs the edge needs no clipping. An inner
    /// radius of 0 gives a full disc.
    /// </summary>
    private static void Paint(Texture map, Vector3 centre, float outer, float inner, Color32 colour)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float wx = MapMin.X + (x + 0.5f) * UnitsPerPixel - centre.X;
                // Undoes the row flip at the pixel's centre: row 0 lies 99.5 pixels north of the
                // map's southern edge, row 99 half a pixel.
                float wz = MapMin.Y + (Size - 1 - y + 0.5f) * UnitsPerPixel - centre.Z;
                float d = MathF.Sqrt(wx * wx + wz * wz);
                if (d <= outer && d >= inner)
                {
                    map.SetPixel(x, y, colour);
                }
            }
        }
    }
}
