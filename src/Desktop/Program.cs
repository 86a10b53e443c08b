using ArenaSaga.Desktop;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game;
using ArenaSaga.Game.Demo;

LaunchOptions options;
try
{
    options = CommandLine.Parse(args);
}
catch (CommandLineException error)
{
    Console.Error.WriteLine("error: " + error.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (args.Contains("--help"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (options.ReplayPath is not null)
{
    return ArenaSaga.Game.Replay.ReplayRun.Run(options.ReplayPath, Console.Out, Console.Error);
}

World world;
try
{
    world = options.Demo ? DemoMode.Start(options) : GameStartup.Start(options);
}
catch (StartupException error)
{
    Console.Error.WriteLine("error: " + error.Message);
    if (error.IsUsageError)
    {
        Console.Error.WriteLine(CommandLine.Usage);
        return 2;
    }

    return 1;
}

try
{
    return DemoMode.WithoutWindow(options) ? HeadlessRun.Run(world, options.Frames, options.Bench) : DesktopApp.Run(world, options);
}
finally
{
    GameStartup.Stop();
}
