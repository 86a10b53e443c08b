using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Scenes;

/// <summary>The game's scenes by build index, in one place.</summary>
public static class BuildList
{
    public static SceneList Create()
    {
        var scenes = new SceneList();
        scenes.Add(new SplashSceneBuilder());
        scenes.Add(new ArenaSceneBuilder());
        return scenes;
    }
}
