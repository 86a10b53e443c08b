using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Core;

/// <summary>The services a world's objects read, as they read its physics: the developer log, the preference store, the random source, the graphics quality, the font, and the higher layers' own (content, moves).</summary>
/// <remarks>
/// The composition root builds one and hands it to the world; a test builds its own world and gets fresh
/// services with it, so two worlds never share a save or a random sequence.
/// </remarks>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> _shared = new();
    private Font? _font;

    /// <summary>Fresh services: <paramref name="log"/> (else a log of their own that keeps its lines quiet), an in-memory save and a random source seeded with 1.</summary>
    public WorldServices(DevLog? log = null)
    {
        Log = log ?? new DevLog();
    }

    /// <summary>The log every object of the world writes its developer lines to; the host's, which echoes to stderr and to --log.</summary>
    public DevLog Log { get; }

    /// <summary>The save every game object reads and writes; an in-memory store until the host chooses a file.</summary>
    public PreferenceStore Prefs { get; private set; } = PreferenceStore.InMemory();

    /// <summary>The random source the game logic draws from; the host reseeds it from --seed.</summary>
    public Rng Rng { get; } = new(1);

    /// <summary>The graphics level the world draws at; the renderer and the game's quality controls read and switch it.</summary>
    public Quality Quality { get; } = new();

    /// <summary>The font the world's text is measured and drawn with: the host's choice (--font), else the system's default font.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Font Font
    {
        get => _font ?? Font.Default;
        set => _font = value;
    }

    /// <summary>Makes <paramref name="store"/> the save every later read and write goes to; the store it replaces gives up its lock.</summary>
    public void UsePrefs(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!ReferenceEquals(store, Prefs))
        {
            Prefs.Dispose();
        }

        Prefs = store;
    }

    /// <summary>Hands the world a service of a higher layer (the game's content, the fight moves).</summary>
    public void Set<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _shared[typeof(T)] = service;
    }

    /// <summary>The service of that type, or null when none was handed in.</summary>
    public T? Find<T>()
        where T : class => _shared.TryGetValue(typeof(T), out object? service) ? (T)service : null;

    /// <summary>The service of that type; when none was handed in, <paramref name="load"/> makes it once for this world.</summary>
    public T GetOrLoad<T>(Func<T> load)
        where T : class
    {
        if (Find<T>() is { } service)
        {
            return service;
        }

        T loaded = load();
        Set(loaded);
        return loaded;
    }
}
