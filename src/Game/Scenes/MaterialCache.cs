using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes;

/// <summary>Shared flat-colour materials, one per colour, so scenes reuse them instead of making copies.</summary>
public static class MaterialCache
{
    private static readonly Dictionary<Color, Material> s_materials = new();

    public static Material Get(Color color)
    {
        lock (s_materials)
        {
            if (!s_materials.TryGetValue(color, out Material? material))
            {
                material = new Material("Flat " + color, color);
                s_materials[color] = material;
            }

            return material;
        }
    }
}
