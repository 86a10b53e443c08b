using System.Runtime;

namespace ArenaSaga.Desktop;

/// <summary>Compacts the managed heap, large objects included, once a scene's GPU copies have been let go.</summary>
/// <remarks>
/// Each scene paints its textures and builds its meshes into fresh large arrays, and the large object heap is
/// not compacted on its own: left alone, the collector's committed memory climbs a megabyte or two with every
/// scene while the live data stays the same. The caches let a scene go a few seconds after it was left, about
/// once per scene, so one blocking collection then is cheap.
/// </remarks>
internal static class ManagedHeap
{
    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
