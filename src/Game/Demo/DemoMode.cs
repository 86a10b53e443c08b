using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Demo;

/// <summary>Starts the attract mode (--demo): the fighting scene, whose builder adds a <see cref="DemoDirector"/> that keeps the fights coming.</summary>
public static class DemoMode
{
    /// <summary>Starts the game on the fighting scene (or the scene asked for) with the demo running across loads.</summary>
    public static World Start(LaunchOptions options, DevLog log)
    {
        ArgumentNullException.ThrowIfNull(options);
        return GameStartup.Start(options with { Scene = options.Scene ?? ArenaSceneBuilder.SceneName, Demo = true }, log);
    }
}
