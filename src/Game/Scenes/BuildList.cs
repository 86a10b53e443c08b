using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Scenes.Placeholders;

namespace ArenaSaga.Game.Scenes;

/// <summary>The game's scenes by build index, in one place.</summary>
public static class BuildList
{
    public static SceneList Create()
    {
        var scenes = new SceneList();
        scenes.Add(new SplashSceneBuilder());
        scenes.Add(new ArenaSceneBuilder());
        scenes.Add(new AdventurePlaceholderSceneBuilder());
        scenes.Add(new VillageSceneBuilder());
        scenes.Add(new ToolkitSceneBuilder());

        // Reached only by name (--scene Sandbox); it stays last so it never takes a menu scene's index.
        scenes.Add(new SandboxSceneBuilder());
        return scenes;
    }
}
