using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Prefs;

/// <summary>One flush of a 100-key store to a real file, sync and rename included.</summary>
[MemoryDiagnoser]
public class PreferenceFlushBenchmark
{
    private const int KeyCount = 100;

    private string _folder = "";
    private PreferenceStore _store = PreferenceStore.InMemory();
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "arena-saga-bench-" + Guid.NewGuid().ToString("N"));
        _store = PreferenceStore.Open(Path.Combine(_folder, "prefs.json"), new DevLog());
        for (int i = 0; i < KeyCount; i++)
        {
            _store.WriteInt("levelStars" + i, i);
        }

        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void FlushOneHundredKeys()
    {
        // Change one value so the flush has work to do, as after a purchase or a victory.
        _store.WriteInt("coins", ++_round);
        _store.Flush();
    }

    [Benchmark]
    public int ReadInt() => _store.ReadInt("levelStars42", 0);
}
