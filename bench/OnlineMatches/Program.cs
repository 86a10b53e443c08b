/*
 * Tests online play by starting pairs of the game as separate processes on this machine and
 * reading the JSON line each prints. In matches mode, Matches runs PlayOne for each index in
 * parallel, gathers one MatchReport per match and prints a table by network. In kill mode, Kill
 * runs pairs one at a time, kills one side and times how long the other takes to end. Text and
 * Number read the JSON fields and turn missing ones into null or 0. The exit code is 0 only when
 * no check failed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using ArenaSaga.OnlineMatches;

// Two headless copies of the game play online matches over the loopback, on simulated networks.
//   dotnet run -c Release --project bench/OnlineMatches -- matches [count] [parallel]   every match checked: same final hash on both
//       sides, rounds played, rollbacks where there is latency, and each side's saved replay reproducing the hash
//   dotnet run -c Release --project bench/OnlineMatches -- kill [count]                 one side killed mid-match: how soon the other ends
// The game is the Release build of src/Desktop (build it first), or the dll given by ARENA_GAME.
string game = Environment.GetEnvironmentVariable("ARENA_GAME") ?? FindGame();
string mode = args.Length > 0 ? args[0] : "matches";
// A count that is missing, not a number or below 1 falls back to 10 kills or 200 matches, so the
// averages further down have at least one entry.
int count = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : mode == "kill" ? 10 : 200;
int parallel = args.Length > 2 && int.TryParse(args[2], out int p) && p > 0 ? p : 10;
string root = Path.Combine(Path.GetTempPath(), "arena-online-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
Directory.CreateDirectory(root);
return mode == "kill" ? Kill(game, root, count) : Matches(game, root, count, parallel);

static int Matches(string game, string root, int count, int parallel)
{
    (int Rtt, int Loss)[] networks = [.. from rtt in new[] { 0, 60, 150, 250 } from loss in new[] { 0, 5, 10 } select (rtt, loss)];
    var results = new ConcurrentBag<MatchReport>();
    var clock = Stopwatch.StartNew();
    Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
    {
        (int rtt, int loss) = networks[i % networks.Length];
        results.Add(PlayOne(game, root, i, rtt, 20, loss));
    });

    Console.WriteLine($"{count} online matches, best of 3, 20 s rounds, jitter +-20 ms, {parallel} at a time, {clock.Elapsed.TotalMinutes:0.0} min");
    Console.WriteLine();
    Console.WriteLine("| round trip | loss | matches | completed | desyncs | hashes differ | replays differ | steps (mean) | rollbacks per side (mean) | steps rolled back per side (mean) | stalls per side (mean) | measured round trip ms (mean) | bytes/s per side (max) |");
    Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|");
    foreach (IGrouping<(int, int), MatchReport> group in results.GroupBy(r => (r.Rtt, r.Loss)).OrderBy(g => g.Key))
    {
        MatchReport[] g = [.. group];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {group.Key.Item1} ms | {group.Key.Item2} % | {g.Length} | {g.Count(r => r.Completed)} | {g.Count(r => r.Desync)} | {g.Count(r => r.HashesDiffer)} | {g.Count(r => r.ReplayDiffers)} | {g.Average(r => r.Steps):0} | {g.Average(r => r.Rollbacks):0.0} | {g.Average(r => r.RolledBack):0.0} | {g.Average(r => r.Stalls):0.0} | {g.Average(r => r.MeasuredRtt):0} | {g.Max(r => r.BytesPerSecond):0} |"));
    }

    MatchReport[] all = [.. results];
    // Rollbacks is the mean of both sides, so one side rolling back is enough; with no such match
    // at all the test is true.
    bool latencyRolledBack = all.Where(r => r.Rtt > 0 && r.Completed).All(r => r.Rollbacks > 0);
    // A best of 3 needs two won rounds, so a full match has at least 2. Reports without a result
    // keep Completed false and count here too.
    int failures = all.Count(r => !r.Completed || r.Desync || r.HashesDiffer || r.ReplayDiffers || r.Rounds < 2);
    Console.WriteLine();
    Console.WriteLine($"failures: {failures}; every match with latency rolled back: {latencyRolledBack}");
    foreach (MatchReport r in all.Where(r => r.Problem is not null))
    {
        Console.WriteLine($"match {r.Index}: {r.Problem}");
    }

    return failures == 0 && latencyRolledBack ? 0 : 1;
}

static MatchReport PlayOne(string game, string root, int i, int rtt, int jitter, int loss)
{
    string folder = Path.Combine(root, "match-" + i.ToString(CultureInfo.InvariantCulture));
    Directory.CreateDirectory(folder);
    // Below the system's range of ephemeral ports (32768 and up), so a client's port never takes a host's.
    int port = 20000 + Environment.ProcessId % 50 * 200 + i % 200;
    string link = string.Create(CultureInfo.InvariantCulture, $"{rtt},{jitter},{loss}");
    string seed = (i + 1).ToString(CultureInfo.InvariantCulture);
    using var host = new GameRun(game, folder, "--headless", "--host", port.ToString(CultureInfo.InvariantCulture), "--seed", seed,
        "--fighter", (i % 6).ToString(CultureInfo.InvariantCulture), "--stage", (i % 4).ToString(CultureInfo.InvariantCulture),
        "--round-seconds", "20", "--simulate-link", link);
    // Gives the host time to open its port before the guest joins.
    Thread.Sleep(400);
    // The guest's fighter is offset from the host's by one more every six matches: match 0 pairs 0
    // with 1, match 6 pairs 0 with 2, and 36 matches cover all 36 pairs.
    using var guest = new GameRun(game, folder, "--headless", "--join", "127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture),
        "--seed", seed, "--fighter", ((i / 6 + i + 1) % 6).ToString(CultureInfo.InvariantCulture), "--simulate-link", link);
    // The single & makes both waits run. With && a guest that timed out would leave the host
    // running, since Wait is also what kills a late process.
    bool ended = guest.Wait(TimeSpan.FromMinutes(5)) & host.Wait(TimeSpan.FromMinutes(1));
    var report = new MatchReport { Index = i, Rtt = rtt, Loss = loss };
    if (!ended || host.Result is not { } h || guest.Result is not { } g)
    {
        report.Problem = $"no result (exit {(host.HasExited ? host.ExitCode : -1)}/{(guest.HasExited ? guest.ExitCode : -1)}): {host.Errors.Trim()} | {guest.Errors.Trim()}";
        return report;
    }

    report.Completed = Text(h, "outcome") == "completed" && Text(g, "outcome") == "completed" && host.ExitCode == 0 && guest.ExitCode == 0;
    report.Desync = Text(h, "outcome") == "out-of-sync" || Text(g, "outcome") == "out-of-sync";
    report.HashesDiffer = Text(h, "hash") != Text(g, "hash") || Number(h, "steps") != Number(g, "steps");
    report.Steps = Number(h, "steps");
    report.Rounds = (int)Number(h, "rounds");
    report.Rollbacks = (Number(h, "rollbacks") + Number(g, "rollbacks")) / 2.0;
    report.RolledBack = (Number(h, "rolledBackSteps") + Number(g, "rolledBackSteps")) / 2.0;
    report.Stalls = (Number(h, "stalls") + Number(g, "stalls")) / 2.0;
    report.MeasuredRtt = (Number(h, "roundTripMs") + Number(g, "roundTripMs")) / 2.0;
    report.BytesPerSecond = Math.Max(Number(h, "bytesPerSecond"), Number(g, "bytesPerSecond"));
    // Each side names its own replay, and both are compared with the host's hash, so the guest's
    // file has to reproduce the host's result. A replay that hangs or prints no JSON counts as
    // differing.
    foreach (JsonElement side in new[] { h, g })
    {
        using var replay = new GameRun(game, folder, "--headless", "--replay", Text(side, "replay")!);
        if (!replay.Wait(TimeSpan.FromMinutes(2)) || replay.Result is not { } r || Text(r, "hash") != Text(h, "hash"))
        {
            report.ReplayDiffers = true;
        }
    }

    if (!report.Completed || report.HashesDiffer || report.ReplayDiffers)
    {
        report.Problem = $"{Text(h, "outcome")}/{Text(g, "outcome")} hashes {Text(h, "hash")}/{Text(g, "hash")} replay differs {report.ReplayDiffers}";
    }
    else
    {
        // Comes after the replays have been played from their files; the folder of a match with a
        // noted problem stays.
        Directory.Delete(folder, recursive: true);
    }

    return report;
}

static int Kill(string game, string root, int count)
{
    var ends = new List<double>();
    int failures = 0;
    for (int i = 0; i < count; i++)
    {
        string folder = Path.Combine(root, "kill-" + i.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        // Each process id modulo 50 has a block of 200 ports, counted down here from its top: id
        // 1234 has 26800 to 26999, so kill 0 uses 26999 and kill 1 uses 26998.
        int port = 20000 + Environment.ProcessId % 50 * 200 + 199 - i % 100;
        using var host = new GameRun(game, folder, "--headless", "--host", port.ToString(CultureInfo.InvariantCulture), "--simulate-link", "60,20,5");
        Thread.Sleep(400);
        using var guest = new GameRun(game, folder, "--headless", "--join", "127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture), "--simulate-link", "60,20,5");
        // The kill comes 8 to 12 seconds after the guest starts, the delay growing by a second per
        // run and starting over every fifth.
        Thread.Sleep(TimeSpan.FromSeconds(8 + i % 5));
        bool killHost = i % 2 == 0;
        GameRun victim = killHost ? host : guest;
        GameRun survivor = killHost ? guest : host;
        var clock = Stopwatch.StartNew();
        victim.KillHard();
        // The wait is longer than the 3 seconds allowed, so a slow survivor is still timed. One
        // that needs more than 10 is killed, has no line, and adds about 10 s to the figures for
        // mean and maximum.
        bool ended = survivor.Wait(TimeSpan.FromSeconds(10));
        double seconds = clock.Elapsed.TotalSeconds;
        victim.Wait(TimeSpan.FromSeconds(5));
        JsonElement? line = ended ? survivor.Result : null;
        bool ok = ended && seconds <= 3.0 && survivor.ExitCode == 0 && line is { } l && Text(l, "outcome") == "peer-gone";
        failures += ok ? 0 : 1;
        ends.Add(seconds);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"killed the {(killHost ? "host" : "guest")}: the {(killHost ? "guest" : "host")} ended after {seconds:0.00} s, exit {(ended ? survivor.ExitCode : -1)}, \"{survivor.Errors.Trim().Split('\n').LastOrDefault()}\"{(ok ? "" : "  <-- FAILED")}"));
    }

    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count} kills: survivor ended within {ends.Max():0.00} s at most (mean {ends.Average():0.00} s); failures: {failures}"));
    return failures == 0 ? 0 : 1;
}

// The element must be a JSON object, which Result ensures by taking only lines that start with a
// brace.
static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

static double Number(JsonElement e, string name) => e.TryGetProperty(name, out JsonElement v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;

static string FindGame()
{
    // Climbs from the folder of this program to the root, so the working directory does not
    // matter.
    for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        string candidate = Path.Combine(dir.FullName, "src", "Desktop", "bin", "Release", "net10.0", "ArenaSaga.dll");
        if (File.Exists(candidate))
        {
            return candidate;
        }
    }

    throw new FileNotFoundException("build the game first: dotnet build -c Release src/Desktop");
}

namespace ArenaSaga.OnlineMatches
{
    /// <summary>What one match showed.</summary>
    internal sealed class MatchReport
    {
        public int Index;
        public int Rtt;
        public int Loss;
        public bool Completed;
        public bool Desync;
        public bool HashesDiffer;
        public bool ReplayDiffers;
        /// <summary>
        /// Steps and Rounds are the host's figures; the numbers below them are means of both sides,
        /// except BytesPerSecond, which is the larger of the two.
        /// </summary>
        public double Steps;
        public int Rounds;
        public double Rollbacks;
        public double RolledBack;
        public double Stalls;
        public double MeasuredRtt;
        public double BytesPerSecond;
        public string? Problem;
    }
}
