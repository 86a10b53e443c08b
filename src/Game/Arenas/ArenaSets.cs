using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Game.Arenas;

/// <summary>The game's four places, each filling the framework's stage-builder slot its name gives (content/stages.json's "set").</summary>
public static class ArenaSets
{
    public const string Colosseum = "colosseum";
    public const string Harbour = "harbour";
    public const string Temple = "temple";
    public const string Peak = "peak";

    private static readonly StageBuilders s_all = PlugInto(new StageBuilders());

    /// <summary>The set names, as content may write them.</summary>
    public static IEnumerable<string> Names => s_all.Sets;

    /// <summary>Fills one slot of <paramref name="builders"/> per place; returns it.</summary>
    public static StageBuilders PlugInto(StageBuilders builders)
    {
        ArgumentNullException.ThrowIfNull(builders);
        return builders
            .Set(Colosseum, new ColosseumSet())
            .Set(Harbour, new HarbourSet())
            .Set(Temple, new TempleSet())
            .Set(Peak, new PeakSet());
    }

    /// <summary>The builder of the place named <paramref name="set"/> (the plain arena for a name that is none).</summary>
    public static IStageBuilder For(string set) => s_all.For(new StageLook { Set = set });
}
