/*
 * Plays one match between a headless host and a windowed guest, both started from the shell script
 * that DrivenGame runs. The script waits for lines in the window's log before it types the address
 * and again before it ends the run. Afterwards the host's printed result supplies the step count
 * and hash that the window's log has to repeat.
 */
using System.Text.RegularExpressions;

namespace ArenaSaga.Desktop.Tests;

/// <summary>The online screen in the window: joining a headless host by typing its address, the match, and the same end on both sides.</summary>
public sealed partial class OnlineWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-online-window-" + Guid.NewGuid().ToString("N"));

    public OnlineWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_window_joins_a_headless_host_by_typed_address_and_both_end_the_match_on_the_same_state()
    {
        int port = FreePort();
        string log = Path.Combine(_folder, "window.log");
        string hostOut = Path.Combine(_folder, "host.json");
        string game = DrivenGame.Quote(Path.Combine(AppContext.BaseDirectory, "ArenaSaga.dll"));
        string shown = Path.Combine(_folder, "joined.png");
        // The lines helper prints 0 while the log does not exist yet, so the numeric comparison in
        // wait_lines still works. The host runs in the background with an empty DISPLAY and writes
        // to its own file. The last step stops the window, which would otherwise stay open, and
        // then waits for the host so that its result is complete.
        var steps = new List<string>
        {
            "lines() { n=$(grep -c \"$2\" \"$1\" 2>/dev/null); echo \"${n:-0}\"; }",
            "wait_lines() { for i in $(seq 900); do [ \"$(lines \"$1\" \"$2\")\" -ge \"$3\" ] && return 0; sleep 0.1; done; echo \"never logged: $2\"; return 1; }",
            $"XDG_DATA_HOME={DrivenGame.Quote(_folder)} DISPLAY= dotnet {game} --headless --host {port} --round-seconds 5 > {DrivenGame.Quote(hostOut)} 2>&1 & host=$!",
            $"wait_lines {DrivenGame.Quote(log)} 'screen Online' 1; sleep 1",
            "xdotool key Down; sleep 0.4; xdotool key Return; sleep 0.6",
            $"xdotool type --delay 60 '127.0.0.1:{port}'; sleep 0.3; xdotool key Return; sleep 3",
            $"import -window root {DrivenGame.Quote(shown)}",
            "xdotool key Return",
            $"wait_lines {DrivenGame.Quote(log)} 'online match' 1",
            "kill $game; wait $host",
        };

        (_, string output) = DrivenGame.Run(steps, "--scene", "Arena", "--screen", "Online", "--no-ads", "--log", log,
            "--prefs", Path.Combine(_folder, "prefs.json"));

        // Can be read now because the script's last step waited for the host to exit.
        string host = File.ReadAllText(hostOut);
        string window = File.ReadAllText(log);
        Assert.True(File.Exists(shown), output);
        Match hostHash = Field().Match(host);
        Assert.True(hostHash.Success, "the host printed no result: " + host + output);
        Assert.Contains("\"outcome\":\"completed\"", host, StringComparison.Ordinal);
        // Step and hash are both taken from the host, so the window must have finished on the same
        // step as well as in the same state.
        Assert.Contains($"online match 1 Completed: step {Steps().Match(host).Groups[1].Value}, hash {hostHash.Groups[1].Value}", window, StringComparison.Ordinal);
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free UDP port, released again when the probe is disposed.
        using var probe = new System.Net.Sockets.UdpClient(0);
        return ((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    [GeneratedRegex("\"hash\":\"([0-9a-f]{16})\"")]
    private static partial Regex Field();

    [GeneratedRegex("\"steps\":(\\d+)")]
    private static partial Regex Steps();
}
