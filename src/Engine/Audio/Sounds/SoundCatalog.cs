using ArenaSaga.Engine.Audio.Synthesis;

namespace ArenaSaga.Engine.Audio.Sounds;

/// <summary>Collects the named sound recipes as deferred clips: nothing is synthesised until a clip's samples are first needed.</summary>
internal sealed class SoundCatalog
{
    public const int SampleRate = 22050;

    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loops = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;

    public IReadOnlySet<string> Loops => _loops;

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
