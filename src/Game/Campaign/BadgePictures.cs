/*
 * Paints three 64 by 64 badges from shape functions, each on the first read of its property, and
 * returns that same texture afterwards. Paint maps every pixel into a square from -1 to 1, asks
 * the shape function how much of each sample point is covered, and stores the average as alpha.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Campaign;

/// <summary>White badge pictures painted once, tinted where they are used: a five-pointed star, a coin and a padlock.</summary>
public static class BadgePictures
{
    private const int Size = 64;

    private static Texture? s_star;
    private static Texture? s_coin;
    private static Texture? s_padlock;

    public static Texture Star => s_star ??= Paint("star", StarCoverage);

    public static Texture Coin => s_coin ??= Paint("coin", CoinCoverage);

    public static Texture Padlock => s_padlock ??= Paint("padlock", PadlockCoverage);

    private static Texture Paint(string name, Func<Vector2, float> coverage)
    {
        var texture = new Texture(Size, Size, "badge " + name);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Four samples per pixel smooth the edges.
                float sum = 0f;
                for (int s = 0; s < 4; s++)
                {
                    // The low bit of s picks the left or right half of the pixel and the high bit
                    // the upper or lower, giving offsets of 0.25 and 0.75; samples thus run from
                    // about -0.992 to 0.992.
                    var p = new Vector2((x + 0.25f + 0.5f * (s & 1)) / Size * 2f - 1f, (y + 0.25f + 0.5f * (s >> 1)) / Size * 2f - 1f);
                    sum += coverage(p);
                }

                float alpha = sum / 4f;
                // Fades the grey from 255 in the top row to 209 in the bottom one, so a tinted
                // badge darkens slightly downwards.
                float shade = 0.82f + 0.18f * (1f - y / (float)Size);
                byte grey = (byte)(255f * shade);
                texture.SetPixel(x, y, new Color32(grey, grey, grey, (byte)(alpha * 255f)));
            }
        }

        texture.MarkChanged();
        return texture;
    }

    /// <summary>Inside a five-pointed star pointing up (y grows downwards): an even-odd test against its ten corners.</summary>
    private static float StarCoverage(Vector2 p)
    {
        bool inside = false;
        // Starting j at 9 pairs corner 0 with the last corner, which closes the outline.
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            Vector2 a = StarCorner(i);
            Vector2 b = StarCorner(j);
            // The first half passes only edges whose ends lie on different sides of the point's
            // height, so the division never meets a level edge and a zero height difference.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside ? 1f : 0f;
    }

    /// <summary>
    /// Even corners are tips, odd ones notches. The 0.08 shift centres the star vertically: its top
    /// tip lands at -0.90 and its lowest tips at about 0.87.
    /// </summary>
    private static Vector2 StarCorner(int i)
    {
        float radius = i % 2 == 0 ? 0.98f : 0.42f;
        float angle = i * MathF.PI / 5f;
        return new Vector2(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius + 0.08f);
    }

    /// <summary>
    /// The 0.55 lowers alpha, not grey: a pixel wholly within the ring gets alpha 140, so the
    /// background shows through.
    /// </summary>
    private static float CoinCoverage(Vector2 p)
    {
        float r = p.Length();
        if (r > 0.95f)
        {
            return 0f;
        }

        // A darker ring inside the rim reads as an embossed edge.
        return r is > 0.68f and < 0.76f ? 0.55f : 1f;
    }

    private static float PadlockCoverage(Vector2 p)
    {
        bool body = p.X is > -0.62f and < 0.62f && p.Y is > -0.05f and < 0.9f;
        float shackle = new Vector2(p.X, p.Y + 0.1f).Length();
        // Keeps only the part of the ring above the body's top edge at -0.05.
        bool loop = p.Y < -0.05f && shackle is > 0.3f and < 0.5f;
        bool keyhole = new Vector2(p.X, p.Y - 0.35f).Length() < 0.13f || (MathF.Abs(p.X) < 0.06f && p.Y is > 0.35f and < 0.65f);
        return (body && !keyhole) || loop ? 1f : 0f;
    }
}
