using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Scenes.Placeholders;

/// <summary>Holds build index of the "Village" scene until the real scene is built; it holds only the Esc menu that leads out.</summary>
public sealed class VillagePlaceholderSceneBuilder : SceneBuilder
{
    public const string SceneName = "Village";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(World world)
    {
        SceneExitMenu.AddTo();
        yield return 1f;
    }
}
