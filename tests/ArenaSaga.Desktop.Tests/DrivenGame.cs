using System.Diagnostics;
using System.Text;

namespace ArenaSaga.Desktop.Tests;

/// <summary>Runs the game on an X display of its own and drives it with xdotool as a player would: real presses, releases and motion.</summary>
/// <remarks>
/// The display is never shared: pointer clicks land on whatever window is on top, and other tests open
/// windows of their own at the same place. xdotool's <c>click</c> and <c>key</c> send the press and the
/// release back to back, so both usually reach the game within one frame.
/// </remarks>
internal static class DrivenGame
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromMinutes(2);

    /// <summary>Starts the game, runs <paramref name="steps"/> (shell lines; <c>wait_for FILE</c> waits for a screenshot to be saved) and waits for the game to end.</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyList<string> steps, params string[] gameArguments) => Run(steps, s_timeout, gameArguments);

    /// <summary>As <see cref="Run(IReadOnlyList{string}, string[])"/>, for a run that may take up to <paramref name="timeout"/> (a whole fight on a busy machine).</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyList<string> steps, TimeSpan timeout, params string[] gameArguments)
    {
        Assert.True(OnPath("xdotool"), "xdotool is missing: apt-get install xdotool (.ci/run installs it)");
        string game = Path.Combine(AppContext.BaseDirectory, "ArenaSaga.dll");
        var script = new StringBuilder();
        script.AppendLine("wait_for() { for i in $(seq 1200); do [ -f \"$1\" ] && return 0; sleep 0.05; done; echo \"never saved: $1\"; return 1; }");
        script.Append("dotnet ").Append(Quote(game));
        foreach (string argument in gameArguments)
        {
            script.Append(' ').Append(Quote(argument));
        }

        script.AppendLine(" & game=$!");
        foreach (string step in steps)
        {
            script.AppendLine(step);
        }

        script.AppendLine("wait $game");
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in new[] { "-a", "-s", "-screen 0 1280x720x24", "bash", "-c", script.ToString() })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment.Remove("DISPLAY");
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start xvfb-run");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the driven game did not finish within {timeout.TotalSeconds} s");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }

    public static string Quote(string text) => "'" + text.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    private static bool OnPath(string tool)
    {
        string path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (string folder in path.Split(Path.PathSeparator))
        {
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, tool)))
            {
                return true;
            }
        }

        return false;
    }
}
