namespace ArenaSaga.Engine.Prefs;

/// <summary>The game's class-wide access to the current preference store; an in-memory store until the host chooses a file.</summary>
public static class Prefs
{
    private static PreferenceStore s_store = PreferenceStore.InMemory();

    public static PreferenceStore Store => s_store;

    /// <summary>Makes <paramref name="store"/> the one every later call reads and writes; the store it replaces gives up its lock.</summary>
    public static void Use(PreferenceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!ReferenceEquals(store, s_store))
        {
            s_store.Dispose();
        }

        s_store = store;
    }

    public static int GetInt(string key, int defaultValue) => s_store.ReadInt(key, defaultValue);

    public static void SetInt(string key, int value) => s_store.WriteInt(key, value);

    public static bool HasKey(string key) => s_store.HasKey(key);

    /// <summary>Flushes the current store.</summary>
    public static void Save() => s_store.Flush();

    /// <summary>Starts over with a fresh in-memory store (tests).</summary>
    public static void Reset() => Use(PreferenceStore.InMemory());
}
