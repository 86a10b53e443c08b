using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>One shared flat-colour material per colour, so rigs, figures and arenas reuse them instead of making copies.</summary>
public static class FlatMaterials
{
    private static readonly Dictionary<Color, Material> s_lit = new();
    private static readonly Dictionary<Color, Material> s_unlit = new();

    public static Material Get(Color color) => Get(s_lit, color, unlit: false);

    /// <summary>A material that ignores lighting (blob shadows, glows).</summary>
    public static Material Unlit(Color color) => Get(s_unlit, color, unlit: true);

    private static Material Get(Dictionary<Color, Material> cache, Color color, bool unlit)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(color, out Material? material))
            {
                material = new Material("Flat " + color, color) { Unlit = unlit };
                cache[color] = material;
            }

            return material;
        }
    }
}
