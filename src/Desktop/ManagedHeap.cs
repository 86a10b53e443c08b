using System.Runtime;

namespace ArenaSaga.Desktop;

/// <summary>Compacts the managed heap, large objects included, once a scene's GPU copies have been let go, or once the collector's memory has grown a few megabytes since.</summary>
/// <remarks>
/// Each scene paints its textures and builds its meshes into fresh large arrays, and the large object heap is
/// not compacted on its own: left alone, the collector's committed memory climbs a megabyte or two with every
/// scene while the live data stays the same. The caches let a scene go a few seconds after it was left, about
/// once per scene, so one blocking collection then is cheap (a few milliseconds for the fights' 40 MB heap).
/// A long stay in one scene frees nothing, so there the growth itself calls for the collection.
/// </remarks>
internal static class ManagedHeap
{
    /// <summary>Committed growth since the last compaction that calls for the next one.</summary>
    private const long GrowthBeforeCompaction = 3 << 20;

    private static long s_committedAfterCompaction;

    /// <summary>True when the collector holds noticeably more memory than right after the last compaction.</summary>
    public static bool HasGrown() =>
        GC.GetGCMemoryInfo().TotalCommittedBytes - s_committedAfterCompaction > GrowthBeforeCompaction;

    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        s_committedAfterCompaction = GC.GetGCMemoryInfo().TotalCommittedBytes;
    }
}
