using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Demo;

/// <summary>Starts the attract mode (--demo): the fighting scene, whose builder adds a <see cref="DemoDirector"/> that keeps the fights coming.</summary>
public static class DemoMode
{
    /// <summary>Starts the game on the fighting scene (or the scene asked for) with the demo running across loads.</summary>
    public static World Start(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return GameStartup.Start(options with { Scene = options.Scene ?? ArenaSceneBuilder.SceneName, Demo = true });
    }

    /// <summary>True when the run has no window: --headless, or the demo on a machine without a display.</summary>
    public static bool WithoutWindow(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options.Headless || (options.Demo && !HasDisplay());
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
