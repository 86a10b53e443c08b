using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Scenes.Placeholders;

/// <summary>Holds build index of the "Adventure" scene until the real scene is built; it creates nothing.</summary>
public sealed class AdventurePlaceholderSceneBuilder : SceneBuilder
{
    public const string SceneName = "Adventure";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(World world)
    {
        yield return 1f;
    }
}
