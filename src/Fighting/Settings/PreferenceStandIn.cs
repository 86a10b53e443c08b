namespace ArenaSaga.Engine.Prefs;

/// <summary>In-memory stand-in for the engine's preference store until it lands in this branch; delete this file then.</summary>
internal static class Prefs
{
    private static readonly Dictionary<string, int> s_values = new();

    public static int GetInt(string key, int defaultValue) => s_values.TryGetValue(key, out int value) ? value : defaultValue;

    public static void SetInt(string key, int value) => s_values[key] = value;

    public static void Save()
    {
    }

    public static void DeleteAll() => s_values.Clear();
}
