using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Scenes.Adventure;

namespace ArenaSaga.Game.Scenes;

/// <summary>The game's scenes by build index, in one place; each builder gets the launch choices it needs.</summary>
public static class BuildList
{
    /// <summary>The scenes of a run with <paramref name="options"/> (the defaults when null).</summary>
    public static SceneList Create(LaunchOptions? options = null)
    {
        options ??= new LaunchOptions();
        var scenes = new SceneList();
        scenes.Add(new SplashSceneBuilder { NoAds = options.NoAds, ShowFps = options.ShowFps });
        scenes.Add(new ArenaSceneBuilder { Seed = options.Seed, StartScreen = options.Screen, NoAds = options.NoAds, Demo = options.Demo, Replay = options.Replay });
        scenes.Add(new AdventureSceneBuilder());
        scenes.Add(new VillageSceneBuilder());
        scenes.Add(new ToolkitSceneBuilder());

        // Reached only by name (--scene Sandbox); it stays last so it never takes a menu scene's index.
        scenes.Add(new SandboxSceneBuilder());
        return scenes;
    }
}
