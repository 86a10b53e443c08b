using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>Flat-colour materials for rig parts, one per colour, shared by every rig.</summary>
public static class RigMaterials
{
    private static readonly Dictionary<Color, Material> s_materials = new();

    public static Material Get(Color color)
    {
        lock (s_materials)
        {
            if (!s_materials.TryGetValue(color, out Material? material))
            {
                material = new Material("Rig " + color, color);
                s_materials[color] = material;
            }

            return material;
        }
    }
}
