/*
 * Builds the toolkit scene in two steps, yielding 0.5 once the backdrop stands and 1 when all is
 * in place.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Scenes.Toolkit;
using ArenaSaga.Game.Shell;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Game.Scenes;

/// <summary>Scene 4: the window toolkit's gallery.</summary>
public sealed class ToolkitSceneBuilder : SceneBuilder
{
    public const string SceneName = "Toolkit";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(World world)
    {
        ShowcaseArena.Build(world, "Backdrop");
        yield return 0.5f;
        // Attached ahead of the gallery, whose OnCreate creates or shows the windows.
        UIWindow.Attach(world);
        new SceneObject(world, "ToolkitGallery").AddComponent<ToolkitGallery>();
        SceneExitMenu.AddTo(world);
        yield return 1f;
    }
}
