using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Art;

/// <summary>An arena built as a set of static props merged per colour (see <see cref="PropBatch"/>), then its crowd and lights at the set's hour.</summary>
/// <remarks>
/// The fans stay apart from the merged props because the crowd bounces them one by one. A look and seed give the
/// same props every time, so they are merged once per builder and the meshes serve every later fight there; the
/// crowd draws on from where the props left the seed's numbers, as it did the first time.
/// </remarks>
public abstract class SetBuilder : IStageBuilder
{
    /// <summary>The name of each merged props object.</summary>
    public const string PropsName = "Props";

    private readonly Dictionary<(StageLook Look, int Seed), MergedSet> _merged = new();

    /// <summary>The set's hour, air and seating.</summary>
    protected abstract SetLight Light { get; }

    public SceneObject Build(StageLook look, int seed, string name, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = new SceneObject(name, parent);
        MergedSet set = Merged(look, seed);
        PropBatch.Emit(root, PropsName, set.Props);
        ArenaDressing.AddCrowd(root, look, Light, set.AfterProps.Copy());
        ArenaDressing.AddLights(root, look, Light);
        AddFixtures(root, look);
        return root;
    }

    private MergedSet Merged(StageLook look, int seed)
    {
        if (!_merged.TryGetValue((look, seed), out MergedSet? set))
        {
            var props = new PropBatch();
            var rng = new Rng((ulong)(seed + 3));
            AddProps(props, look, rng);
            set = new MergedSet(props.Merge(PropsName), rng);
            _merged.Add((look, seed), set);
        }

        return set;
    }

    public void ApplyLook(RenderSettings settings, StageLook look) => ArenaDressing.ApplySky(settings, look, Light);

    /// <summary>Queues the set's static props; <paramref name="rng"/> (the arena's seed) scatters what is scattered.</summary>
    protected abstract void AddProps(PropBatch props, StageLook look, Rng rng);

    /// <summary>Objects that stay apart from the merged props (lights of fires, say); none by default.</summary>
    protected virtual void AddFixtures(SceneObject root, StageLook look)
    {
    }

    /// <summary>A set's merged props and its random numbers where the props left them.</summary>
    private sealed record MergedSet(IReadOnlyList<MergedProps> Props, Rng AfterProps);
}
