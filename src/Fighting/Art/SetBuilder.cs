using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Art;

/// <summary>An arena built as a set of static props merged per colour (see <see cref="PropBatch"/>), then its crowd and lights at the set's hour.</summary>
/// <remarks>The fans stay apart from the merged props because the crowd bounces them one by one.</remarks>
public abstract class SetBuilder : IStageBuilder
{
    /// <summary>The set's hour, air and seating.</summary>
    protected abstract SetLight Light { get; }

    public SceneObject Build(StageLook look, int seed, string name, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(look);
        var root = new SceneObject(name, parent);
        var props = new PropBatch();
        var rng = new Rng((ulong)(seed + 3));
        AddProps(props, look, rng);
        props.Emit(root, "Props");
        ArenaDressing.AddCrowd(root, look, Light, rng);
        ArenaDressing.AddLights(root, look, Light);
        AddFixtures(root, look);
        return root;
    }

    public void ApplyLook(RenderSettings settings, StageLook look) => ArenaDressing.ApplySky(settings, look, Light);

    /// <summary>Queues the set's static props; <paramref name="rng"/> (the arena's seed) scatters what is scattered.</summary>
    protected abstract void AddProps(PropBatch props, StageLook look, Rng rng);

    /// <summary>Objects that stay apart from the merged props (lights of fires, say); none by default.</summary>
    protected virtual void AddFixtures(SceneObject root, StageLook look)
    {
    }
}
