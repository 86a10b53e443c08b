namespace ArenaSaga.InputFuzz;

/// <summary>The shapes of the lines the game prints: its messages, the usage text and the result of a replay.</summary>
internal static class Lines
{
    private static readonly string[] s_prefixes =
    [
        "error: ", "warning: ", "usage: ", "  --", "loading scene ", "scene ", "screen ", "no sound device", "{\"seed\":",
    ];

    public static bool IsKnown(string line) =>
        line.Length == 0 || s_prefixes.Any(prefix => line.StartsWith(prefix, StringComparison.Ordinal));
}
