/*
 * Starts ArenaSaga.dll from the test output folder with dotnet, waits for it and returns its exit
 * code with all it printed. Both public methods lead to the private Run, which decides between a
 * direct start, a start inside xvfb-run and a start with the display variables removed. A missing
 * build or a timeout fails the calling test by assertion.
 */
using System.Diagnostics;

namespace ArenaSaga.Desktop.Tests;

/// <summary>Runs the built game executable with arguments, under Xvfb when no display is set, and waits for it to end.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Output) Run(params string[] gameArguments) => Run(withDisplay: true, gameArguments);

    /// <summary>Runs the game with no display at all: DISPLAY unset and no Xvfb.</summary>
    public static (int ExitCode, string Output) RunWithoutDisplay(params string[] gameArguments) => Run(withDisplay: false, gameArguments);

    private static (int ExitCode, string Output) Run(bool withDisplay, string[] gameArguments)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "ArenaSaga.dll");
        Assert.True(File.Exists(game), $"the game build is missing: {game}");
        // A virtual screen is needed when a display is wanted and DISPLAY is unset or empty;
        // RunWithoutDisplay must not get one.
        bool wrap = withDisplay && !HasDisplay();
        ProcessStartInfo start = wrap ? new ProcessStartInfo("xvfb-run") : new ProcessStartInfo("dotnet");
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        if (wrap)
        {
            // With -a xvfb-run picks a free display number, so parallel runs do not collide; -s
            // hands the screen size on to Xvfb.
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x720x24");
            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(game);
        foreach (string argument in gameArguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        // Both pipes are drained before the wait, because a child that fills an unread pipe blocks
        // and would run into the timeout.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_timeout))
        {
            // Under xvfb-run the game is a descendant process, so killing just the started one
            // could leave it running.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish within {s_timeout.TotalSeconds} s");
        }

        // Error text follows the whole of standard output, so the order between the two streams is
        // lost.
        return (process.ExitCode, output.Result + errors.Result);
    }

    private static bool HasDisplay() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
