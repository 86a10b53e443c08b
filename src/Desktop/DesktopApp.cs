using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Desktop;

/// <summary>The windowed run: placeholder until the Raylib-cs backend lands.</summary>
public static class DesktopApp
{
    public static int Run(World world, LaunchOptions options) => HeadlessRun.Run(world, options);
}
