using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>The fighting styles every fight uses: content/moves.json beside the executable, read once.</summary>
/// <remarks>A broken file throws a <see cref="MoveDataException"/> naming the file, the entry and the field.</remarks>
public static class FightMoves
{
    public const string FileName = "moves.json";

    private static MoveLibrary? s_library;

    static FightMoves() => ClassWideState.Register(static () => s_library = null);

    /// <summary>Where the styles are read from: content/moves.json beside the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>The styles, read from <see cref="DefaultPath"/> on first use.</summary>
    public static MoveLibrary Library => s_library ??= MoveLibrary.Load(DefaultPath);

    /// <summary>Reads the styles now, so a broken file stops start-up instead of the first fight.</summary>
    public static MoveLibrary Load(string? path = null)
    {
        s_library = MoveLibrary.Load(path ?? DefaultPath);
        return s_library;
    }
}
