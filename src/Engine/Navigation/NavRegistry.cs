/*
 * Keeps a list of surfaces per world, which surfaces join and leave as they start and stop being
 * live. Lookups then pick a surface for a point or hand out the whole list. Order of joining
 * matters, because the first match wins where baked areas overlap.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Navigation;

/// <summary>The live walkable surfaces of each world.</summary>
internal static class NavRegistry
{
    /// <summary>
    /// Keys are held weakly, so an entry here does not keep its world alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, List<NavSurface>> s_surfaces = new();

    public static void Add(NavSurface surface) => s_surfaces.GetOrCreateValue(surface.World).Add(surface);

    public static void Remove(NavSurface surface)
    {
        if (s_surfaces.TryGetValue(surface.World, out List<NavSurface>? surfaces))
        {
            surfaces.Remove(surface);
        }
    }

    /// <summary>The first baked surface whose area holds the point (any baked surface when none does).</summary>
    public static NavSurface? SurfaceAt(World world, Vector3 point)
    {
        if (!s_surfaces.TryGetValue(world, out List<NavSurface>? surfaces))
        {
            return null;
        }

        NavSurface? fallback = null;
        foreach (NavSurface surface in surfaces)
        {
            if (surface.Grid is not { } grid)
            {
                continue;
            }

            if (grid.Contains(point.X, point.Z))
            {
                return surface;
            }

            fallback ??= surface;
        }

        return fallback;
    }

    /// <summary>
    /// Returns the stored list itself, so adding or removing a surface while looping over it breaks
    /// the loop.
    /// </summary>
    public static List<NavSurface>? SurfacesOf(World world) => s_surfaces.TryGetValue(world, out List<NavSurface>? surfaces) ? surfaces : null;
}
