/*
 * Runs the built game headless as a child process, waits until it reports on standard error that
 * something has loaded, then sends it a Unix signal through libc and expects exit code 0 within 20
 * seconds. The preferences go to a temporary folder that is deleted after each case.
 */
using System.Diagnostics;

namespace ArenaSaga.Desktop.Tests;

/// <summary>A terminal closed or a system shutting down ends the game through its own quit, which saves what is pending.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("arena-saga-signals-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(1)] // SIGHUP
    public void A_signal_ends_the_run_by_the_normal_quit(int signal)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string argument in new[] { Path.Combine(AppContext.BaseDirectory, "ArenaSaga.dll"), "--headless", "--prefs", Path.Combine(_folder, "prefs.json") })
        {
            start.ArgumentList.Add(argument);
        }

        using Process game = Process.Start(start)!;
        // Standard output is drained in the background, because a full pipe would block the child
        // while the loop below reads only standard error.
        _ = game.StandardOutput.ReadToEndAsync();
        string? line;
        // A null line means the child closed standard error, so the loop also ends if the game
        // dies early.
        while ((line = game.StandardError.ReadLine()) is not null && !line.Contains("loaded", StringComparison.Ordinal))
        {
        }

        Assert.Equal(0, kill(game.Id, signal));
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the game did not end");
        Assert.Equal(0, game.ExitCode);
    }

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
