using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Scenes.Placeholders;

/// <summary>Holds build index of the "Village" scene until the real scene is built; it creates nothing.</summary>
public sealed class VillagePlaceholderSceneBuilder : SceneBuilder
{
    public const string SceneName = "Village";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(World world)
    {
        yield return 1f;
    }
}
