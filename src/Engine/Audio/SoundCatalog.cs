using System.Diagnostics.CodeAnalysis;
using ArenaSaga.Engine.Audio.Synthesis;

namespace ArenaSaga.Engine.Audio;

/// <summary>Named sound recipes kept as deferred clips: nothing is synthesised until a clip's samples are first needed.</summary>
public sealed class SoundCatalog
{
    public const int SampleRate = 22050;

    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loops = new(StringComparer.Ordinal);

    /// <summary>What the catalogue holds, named in <see cref="Get"/>'s error (the class that lists its names).</summary>
    private readonly string _namesHint;

    public SoundCatalog(string namesHint)
    {
        _namesHint = namesHint;
    }

    public IEnumerable<string> Names => _clips.Keys;

    /// <summary>Registers a sound of a fixed length drawn by <paramref name="draw"/>; a looping one wraps its tails into its start.</summary>
    public void Add(string name, float seconds, Action<SynthBuffer> draw, float peak = 0.9f, bool loop = false)
    {
        uint seed = Seed(name);
        _clips.Add(name, AudioClip.Deferred(name, seconds, SampleRate, () =>
        {
            var buffer = new SynthBuffer(seconds, SampleRate, loop, seed);
            draw(buffer);
            return buffer.Finish(peak);
        }));
        if (loop)
        {
            _loops.Add(name);
        }
    }

    /// <summary>The named clip; its samples are made the first time they are read.</summary>
    public AudioClip Get(string name) =>
        TryGet(name, out AudioClip? clip) ? clip : throw new KeyNotFoundException($"The sound library has no sound '{name}'; see {_namesHint}.");

    public bool TryGet(string name, [NotNullWhen(true)] out AudioClip? clip) => _clips.TryGetValue(name, out clip);

    /// <summary>Whether the sound is made to loop seamlessly.</summary>
    public bool IsLoop(string name) => _loops.Contains(name);

    /// <summary>Synthesises every sound now, in parallel (safe from any thread), so no first use waits.</summary>
    public void WarmUp() => Parallel.ForEach(_clips.Values, static clip => _ = clip.Samples.Length);

    /// <summary>A stable seed per name (FNV-1a), so each sound comes out the same every run.</summary>
    private static uint Seed(string name)
    {
        uint hash = 2166136261u;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }
}
