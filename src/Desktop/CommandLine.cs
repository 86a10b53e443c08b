/*
 * Turns the argument list into one immutable options value, or throws on the first mistake it
 * meets. Parse walks the arguments once, and each option replaces the value with a changed copy,
 * while the value readers move the shared index past what they consume. Screenshots gather in a
 * separate list that joins the result only at the end. Rules that span several options run after
 * the walk, so the order in which options are typed does not affect them.
 */
using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Game;

namespace ArenaSaga.Desktop;

/// <summary>Reads the command line into <see cref="LaunchOptions"/>; any mistake is a <see cref="CommandLineException"/>.</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: ArenaSaga [options]
          --scene NAME|INDEX       start on this scene instead of the splash
          --screen NAME            with --scene Arena: start on this framework screen (MainMenu, FighterSelection, StageSelection ...)
          --prefs PATH             preference file (default $XDG_CONFIG_HOME/arena-saga/prefs.json)
          --seed N                 seed for everything random (default 1)
          --frames N               quit after N frames
          --screenshot PATH@FRAME  save a PNG of frame FRAME (repeatable)
          --headless               no window; the same simulation
          --show-fps               draw the frame rate
          --no-ads                 no house adverts
          --log PATH               also write the developer log to PATH
          --font PATH              TrueType font for all text
          --bench                  with --frames: print one JSON line of frame timings at exit
          --demo                   the fights play themselves (computer against computer)
          --replay FILE            play a saved fight back in the window (headless with --headless or no display) and print its result
          --host PORT              host an online match on PORT (with --headless: the computer plays this side and the result is printed)
          --join ADDR:PORT         join the online match hosted at ADDR:PORT (an IPv4 address or localhost)
          --fighter ID             online: the fighter this side plays (its id in content/fighters.json)
          --stage ID               online, hosting: the stage (its id in content/stages.json)
          --input-delay N          online: steps between a key and its effect, 0 to 4 (default 2)
          --round-seconds N        online, hosting: the length of a round (default 60)
          --simulate-link R,J,L    online: play as over a network of R ms round trip, +-J ms jitter and L % loss
          --help                   this text
        """;

    /// <summary>
    /// A repeated option overwrites its earlier value, except --screenshot, which adds another
    /// entry. A bare word that no option consumed falls through to the unknown option error.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var screenshots = new List<(string, int)>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Value advances i by reference, so the loop's own i++ then lands on the next option.
            // The online lambdas capture the same i and run before their arm returns, so they
            // advance it in time as well.
            options = arg switch
            {
                "--scene" => options with { Scene = Value(args, ref i) },
                "--screen" => options with { Screen = Value(args, ref i) },
                "--prefs" => options with { PrefsPath = PathValue(args, ref i) },
                "--seed" => options with { Seed = ParseSeed(Value(args, ref i)) },
                "--frames" => options with { Frames = ParsePositive(arg, Value(args, ref i)) },
                "--screenshot" => AddScreenshot(options, screenshots, Value(args, ref i)),
                "--headless" => options with { Headless = true },
                "--show-fps" => options with { ShowFps = true },
                "--no-ads" => options with { NoAds = true },
                "--log" => options with { LogPath = PathValue(args, ref i) },
                "--font" => options with { FontPath = PathValue(args, ref i) },
                "--bench" => options with { Bench = true },
                "--demo" => options with { Demo = true },
                "--replay" => options with { ReplayPath = ReplayFile(PathValue(args, ref i)) },
                "--host" => WithOnline(options, o => o with { HostPort = OnlineArguments.Port(arg, Value(args, ref i)) }),
                "--join" => WithOnline(options, o => o with { Join = OnlineArguments.Endpoint(Value(args, ref i)) }),
                "--fighter" => WithOnline(options, o => o with { FighterId = OnlineArguments.Id(arg, Value(args, ref i)) }),
                "--stage" => WithOnline(options, o => o with { StageId = OnlineArguments.Id(arg, Value(args, ref i)) }),
                "--input-delay" => WithOnline(options, o => o with { InputDelay = OnlineArguments.InputDelay(Value(args, ref i)) }),
                "--round-seconds" => WithOnline(options, o => o with { RoundSeconds = OnlineArguments.RoundSeconds(Value(args, ref i)) }),
                "--simulate-link" => WithOnline(options, o => o with { Conditions = OnlineArguments.Conditions(Value(args, ref i)) }),
                "--help" => options,
                _ => throw new CommandLineException($"unknown option '{ShownText.Of(arg)}'"),
            };
        }

        // ParsePositive refuses 0, so a count of 0 here means that --frames was not given.
        if (options.Bench && options.Frames == 0)
        {
            throw new CommandLineException("--bench needs --frames N");
        }

        CheckScreenshots(options, screenshots);
        CheckReplay(options);
        OnlineArguments.Check(options.Online);
        return options with { Screenshots = screenshots };
    }

    /// <summary>A replay picks its own scene, fighters and end; options that would pick them too are refused.</summary>
    private static void CheckReplay(LaunchOptions options)
    {
        if (options.ReplayPath is null)
        {
            return;
        }

        // The first match names the clash, so --demo with --scene reports --scene. Online is
        // non-null as soon as one online option appears, even --fighter alone. --bench needs no
        // case: it requires --frames, which is refused here.
        string? clash = options switch
        {
            { Scene: not null } => "--scene",
            { Screen: not null } => "--screen",
            { Demo: true } => "--demo",
            { Frames: > 0 } => "--frames",
            { Online: not null } => "--host, --join and their options",
            _ => null,
        };
        if (clash is not null)
        {
            throw new CommandLineException($"--replay plays its fight in the arena to its end; it cannot be used with {clash}");
        }
    }

    /// <summary>A screenshot needs the window and a frame the run reaches.</summary>
    private static void CheckScreenshots(LaunchOptions options, List<(string Path, int Frame)> screenshots)
    {
        if (screenshots.Count == 0)
        {
            return;
        }

        if (options.Headless)
        {
            throw new CommandLineException("--screenshot needs the window; it cannot be used with --headless");
        }

        foreach ((string path, int frame) in screenshots)
        {
            // Without --frames there is no known end to check against. The last frame itself is
            // allowed: with --frames 600, a shot at 600 passes and one at 601 is refused.
            if (options.Frames > 0 && frame > options.Frames)
            {
                throw new CommandLineException($"--screenshot {ShownText.Of(path)}@{frame} asks for a frame past --frames {options.Frames}");
            }
        }
    }

    /// <summary>
    /// The first online option creates the record and later ones build on it, so Online stays null
    /// unless one was used. The change must run exactly once, because it consumes an argument.
    /// </summary>
    private static LaunchOptions WithOnline(LaunchOptions options, Func<Game.Online.OnlineOptions, Game.Online.OnlineOptions> change) =>
        options with { Online = change(options.Online ?? new Game.Online.OnlineOptions()) };

    /// <summary>
    /// Returns the argument after the option at i and leaves i on it; on failure i has not moved,
    /// so the message names the option.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A following "--" word counts as a forgotten value, so "--frames --bench" fails here
        // instead of swallowing --bench. A single dash passes, so "-5" reaches the option's own
        // parser. A path that begins with two dashes has to be written as "./--name".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"{args[i]} needs a value");
        }

        i++;
        return args[i];
    }

    private static string PathValue(IReadOnlyList<string> args, ref int i)
    {
        // Taken before Value moves i, otherwise the error would name the path instead of the
        // option.
        string option = args[i];
        string path = Value(args, ref i);
        return path.Length > 0 && path.IndexOf('\0', StringComparison.Ordinal) < 0
            ? path
            : throw new CommandLineException($"{option} needs a path, got an empty one");
    }

    /// <summary>Only a regular file: opening a FIFO would wait for a writer for ever.</summary>
    private static string ReplayFile(string path) => KindOf(path) switch
    {
        FileKind.Regular => path,
        FileKind.Missing => throw new CommandLineException($"--replay needs an existing file, got '{ShownText.Of(path, 200)}'"),
        _ => throw new CommandLineException($"--replay needs a regular file, got '{ShownText.Of(path, 200)}' (a folder, a device or a FIFO)"),
    };

    /// <summary>
    /// Rethrows a failed probe as a CommandLineException, so that an IOException reaches the caller
    /// like any other bad argument.
    /// </summary>
    private static FileKind KindOf(string path)
    {
        try
        {
            return FileProbe.Probe(path).Kind;
        }
        catch (IOException error)
        {
            throw new CommandLineException(error.Message);
        }
    }

    /// <summary>
    /// NumberStyles.None accepts digits only: no sign, spaces or separators. Zero is a valid seed,
    /// and a number beyond the ulong range is refused rather than wrapped.
    /// </summary>
    private static ulong ParseSeed(string text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed)
            ? seed
            : throw new CommandLineException($"--seed needs a whole number, got '{ShownText.Of(text)}'");

    /// <summary>
    /// Also refuses zero and values beyond the int range; the option name is passed in only for the
    /// message.
    /// </summary>
    private static int ParsePositive(string option, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new CommandLineException($"{option} needs a positive whole number, got '{ShownText.Of(text)}'");

    /// <summary>
    /// Adds to the caller's list and hands the options back unchanged, so that it fits the switch
    /// in Parse.
    /// </summary>
    private static LaunchOptions AddScreenshot(LaunchOptions options, List<(string, int)> screenshots, string text)
    {
        int at = text.LastIndexOf('@');
        if (at <= 0 || at == text.Length - 1)
        {
            throw new CommandLineException($"--screenshot needs PATH@FRAME, got '{ShownText.Of(text)}'");
        }

        // Frames count from 1 here, since ParsePositive turns down 0.
        screenshots.Add((text[..at], ParsePositive("--screenshot FRAME", text[(at + 1)..])));
        return options;
    }
}
