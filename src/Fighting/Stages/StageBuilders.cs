using ArenaSaga.Fighting.Art;

namespace ArenaSaga.Fighting.Stages;

/// <summary>Which builder builds which arena: the game fills one slot per place a stage's look can name; a look naming no filled slot gets the plain arena.</summary>
public sealed class StageBuilders
{
    private readonly Dictionary<string, IStageBuilder> _builders = new(StringComparer.Ordinal);

    /// <summary>The framework's own arena: a floor and a ring in the look's colours, the crowd all round, sun and lamps.</summary>
    public static IStageBuilder Plain { get; } = new PlainStageBuilder();

    /// <summary>The names of the filled slots.</summary>
    public IEnumerable<string> Sets => _builders.Keys;

    /// <summary>Makes <paramref name="builder"/> the one that builds looks whose set is <paramref name="set"/>.</summary>
    public StageBuilders Set(string set, IStageBuilder builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(set);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[set] = builder;
        return this;
    }

    public bool Has(string set) => _builders.ContainsKey(set);

    /// <summary>The builder of <paramref name="look"/>'s set, or <see cref="Plain"/>.</summary>
    public IStageBuilder For(StageLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        return _builders.TryGetValue(look.Set, out IStageBuilder? builder) ? builder : Plain;
    }
}
