using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop;

/// <summary>A white disc whose alpha falls off smoothly to the rim: the sprite of particles and blob shadows.</summary>
internal static class SoftDisc
{
    public static Texture Create(int size = 64)
    {
        var texture = new Texture(size, size, "soft disc");
        float centre = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x - centre) / centre;
                float dy = (y - centre) / centre;
                float fade = System.Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                float alpha = fade * fade * (3f - 2f * fade);
                texture.SetPixel(x, y, new Color32(255, 255, 255, (byte)(alpha * 255f)));
            }
        }

        return texture;
    }
}
