/*
 * Checks the online options in two ways: by calling CommandLine.Parse in the test process, and by
 * starting copies of the game that talk over the loopback. Start launches a copy with redirected
 * output and Finish waits for it and returns its exit code and text. The tests then read the
 * outcome, hash and replay path from that text with regular expressions. A host has to be started
 * before its guest, on a port that FreePort has just found.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using ArenaSaga.Desktop;
using ArenaSaga.Game;

namespace ArenaSaga.Desktop.Tests;

/// <summary>--host and --join: the options, and two headless copies of the game playing each other over the loopback.</summary>
public sealed partial class OnlineCommandTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "arena-saga-online-" + Guid.NewGuid().ToString("N"));

    public OnlineCommandTests() => Directory.CreateDirectory(_data);

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void The_online_options_are_read()
    {
        LaunchOptions options = CommandLine.Parse(["--headless", "--join", "192.168.1.20:7777", "--fighter", "3", "--input-delay", "0", "--simulate-link", "150,20,5"]);
        Assert.Equal("192.168.1.20:7777", options.Online!.Join!.ToString());
        Assert.Equal((3, 0, 150, 20, 5), (options.Online.FighterId, options.Online.InputDelay, options.Online.Conditions.RoundTripMs,
            options.Online.Conditions.JitterMs, options.Online.Conditions.LossPercent));
        LaunchOptions host = CommandLine.Parse(["--host", "7777", "--stage", "2", "--round-seconds", "30"]);
        Assert.Equal((7777, 2, 30f), (host.Online!.HostPort, host.Online.StageId, host.Online.RoundSeconds));
        // The name localhost is turned into the numeric loopback address, while another host name
        // is among the mistakes refused by the next test.
        Assert.Equal("127.0.0.1:9", CommandLine.Parse(["--join", "localhost:9"]).Online!.Join!.ToString());
    }

    /// <summary>
    /// Ports 0 and 65536 lie just outside the range 1 to 65535. Several rows pair a bad option with
    /// a valid --host 80, so the refusal comes from the second option: an input delay of 5, a link
    /// with two numbers instead of three, or a loss of 95 percent. Others combine options that
    /// exclude each other, or give --fighter with neither --host nor --join.
    /// </summary>
    [Theory]
    [InlineData("--host", "0")]
    [InlineData("--host", "65536")]
    [InlineData("--host", "http")]
    [InlineData("--join", "127.0.0.1")]
    [InlineData("--join", "127.0.0.1:0")]
    [InlineData("--join", "1.2.3:80")]
    [InlineData("--join", "example.com:80")]
    [InlineData("--join", "::1:80")]
    [InlineData("--host", "80", "--join", "127.0.0.1:80")]
    [InlineData("--fighter", "1")]
    [InlineData("--host", "80", "--input-delay", "5")]
    [InlineData("--host", "80", "--simulate-link", "100,10")]
    [InlineData("--host", "80", "--simulate-link", "100,10,95")]
    [InlineData("--join", "127.0.0.1:80", "--stage", "1")]
    public void Online_mistakes_are_refused_with_a_message(params string[] args)
    {
        CommandLineException error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }

    [Fact]
    public void Two_headless_copies_play_a_match_to_the_same_hash_and_their_replays_reproduce_it()
    {
        int port = FreePort();
        using Process host = Start("--headless", "--host", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--round-seconds", "5");
        // Gives the host half a second to start listening before the guest tries to reach it.
        Thread.Sleep(500);
        using Process guest = Start("--headless", "--join", "127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--simulate-link", "60,10,5");
        (int guestExit, string guestOut) = Finish(guest, 90);
        (int hostExit, string hostOut) = Finish(host, 10);
        Assert.True(hostExit == 0 && guestExit == 0, hostOut + guestOut);
        // The host's hash is the reference for three comparisons: the guest's result and the
        // playback of both replays.
        string hash = HashOf(hostOut);
        Assert.Equal(hash, HashOf(guestOut));
        Assert.Contains("\"outcome\":\"completed\"", hostOut, StringComparison.Ordinal);
        foreach (string output in new[] { hostOut, guestOut })
        {
            // Each copy prints the path of its own replay, so both recordings are played back, not
            // just the host's.
            string replay = ReplayPath().Match(output).Groups[1].Value;
            (int exit, string played) = GameProcess.Run("--replay", replay, "--headless");
            Assert.True(exit == 0, played);
            Assert.Equal(hash, HashOf(played));
        }
    }

    [Fact]
    public void Killing_the_guest_mid_match_ends_the_hosts_session_within_three_seconds()
    {
        int port = FreePort();
        using Process host = Start("--headless", "--host", port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(500);
        using Process guest = Start("--headless", "--join", "127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(5000);
        // Both must still be running after the five seconds; otherwise the kill below would not be
        // what ended the host's session.
        Assert.False(host.HasExited || guest.HasExited);
        var clock = Stopwatch.StartNew();
        guest.Kill(entireProcessTree: true);
        (int exit, string output) = Finish(host, 10);
        // The clock starts before the kill, so it also covers the host's shutdown; the half second
        // above the three in the test's name leaves room for that. An exit after 3.5 to 10 seconds
        // fails here, a later one already in Finish.
        Assert.True(clock.Elapsed.TotalSeconds < 3.5, $"the host took {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.Equal(0, exit);
        // A lost opponent is an orderly end for the host: exit code 0, with the reason given in
        // the outcome and in a message.
        Assert.Contains("\"outcome\":\"peer-gone\"", output, StringComparison.Ordinal);
        Assert.Contains("the connection to the other player was lost", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Hosting_or_joining_with_a_window_asks_for_headless()
    {
        (int exit, string output) = GameProcess.Run("--host", "7777");
        Assert.Equal(2, exit);
        Assert.Contains("--headless", output, StringComparison.Ordinal);
    }

    private Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ArenaSaga.dll"));
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Points the child's XDG data directory into the test folder, so what it stores there is
        // deleted by Dispose.
        start.Environment["XDG_DATA_HOME"] = _data;
        return Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
    }

    private static (int Exit, string Output) Finish(Process process, int seconds)
    {
        // Both pipes are read while the process runs. A child that fills a pipe nobody reads would
        // block and never exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not end within {seconds} s");
        }

        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// Without a hash the result is "none: " and the whole output, which puts the game's own text
    /// into the failed comparison.
    /// </summary>
    private static string HashOf(string output) => HashField().Match(output) is { Success: true } m ? m.Groups[1].Value : "none: " + output;

    private static int FreePort()
    {
        // Binding to port 0 lets the system choose a free UDP port. The probe is disposed on
        // return, which releases the port for the host.
        using var probe = new System.Net.Sockets.UdpClient(0);
        return ((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    [GeneratedRegex("\"hash\":\"([0-9a-f]{16})\"")]
    private static partial Regex HashField();

    [GeneratedRegex("\"replay\":\"([^\"]+)\"")]
    private static partial Regex ReplayPath();
}
