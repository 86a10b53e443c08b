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

// Parsing comes first, so an argument it rejects ends the run with 2 even when --help is present.
if (args.Contains("--help"))
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

if (options.Online is { } online)
{
    // The window's online screens are reached from the main menu; the command line plays headless.
    if (!options.Headless)
    {
        Console.Error.WriteLine("error: --host and --join play without a window; add --headless (in the window, choose ONLINE on the main menu)");
        return 2;
    }

    return ArenaSaga.Game.Online.OnlineRun.Run(online, options.Seed, Console.Out, Console.Error);
}

if (options.ReplayPath is not null)
{
    // A replay plays in the window when there is one, and headless (printing the same result) otherwise.
    if (options.Headless || !DisplayProbe.CanOpenWindow())
    {
        return ArenaSaga.Game.Replay.ReplayRun.Run(options.ReplayPath, Console.Out, Console.Error);
    }

    if (ArenaSaga.Game.Replay.ReplayRun.Load(options.ReplayPath, Console.Error) is not { } replay)
    {
        return 1;
    }

    options = options with { Replay = replay.Recording, Scene = ArenaSaga.Game.Scenes.ArenaSceneBuilder.SceneName };
}

bool windowless = options.Headless;
if (!windowless && !DisplayProbe.CanOpenWindow())
{
    // The demo without a display plays on without a window; every other windowed run needs one.
    if (!options.Demo)
    {
        Console.Error.WriteLine(DesktopApp.NoDisplayLine);
        return 1;
    }

    windowless = true;
}

using var signals = new QuitSignals();

// The run's developer log: every line goes to stderr, and to the --log file when one is given.
var log = new DevLog { EchoToStderr = true };
World world;
try
{
    ScreenCapture.PrepareFolders(options.Screenshots);
    world = options.Demo ? DemoMode.Start(options, log) : GameStartup.Start(options, log);
}
catch (StartupException error)
{
    Console.Error.WriteLine("error: " + error.Message);
    if (error.IsUsageError)
    {
        Console.Error.WriteLine(CommandLine.Usage);
    }

    return error.ExitCode;
}

signals.Attach(world);
try
{
    if (windowless)
    {
        return HeadlessRun.Run(world, options.Frames, options.Bench);
    }

    DisplayLoss.Install(() => GameStartup.Stop(world.Services));
    return DesktopApp.Run(world, options);
}
catch (NoDisplayException)
{
    Console.Error.WriteLine(DesktopApp.NoDisplayLine);
    return 1;
}
finally
{
    GameStartup.Stop(world.Services);
}
