using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>The fighting styles every fight uses: content/moves.json beside the executable, held by the world's services.</summary>
/// <remarks>A broken file throws a <see cref="MoveDataException"/> naming the file, the entry and the field.</remarks>
public static class FightMoves
{
    public const string FileName = "moves.json";

    /// <summary>Where the styles are read from: content/moves.json beside the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", FileName);

    /// <summary>The styles of this world: the ones start-up handed in, else read from <see cref="DefaultPath"/> on first use.</summary>
    public static MoveLibrary Of(WorldServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services.GetOrLoad(Read);
    }

    /// <summary>Reads the styles from <see cref="DefaultPath"/> now, so a broken file stops start-up instead of the first fight.</summary>
    public static MoveLibrary Read() => MoveLibrary.Load(DefaultPath);
}
