using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.Online;
using ArenaSaga.OnlineFuzz;

// Sends random and mutated packets at a running host while an honest guest plays a whole match with it.
//   dotnet run -c Release --project bench/OnlineFuzz -- [packets]
// The host is a headless copy of the game (the Release build of src/Desktop, or the dll given by ARENA_GAME). The guest plays
// through a proxy; besides its real packets the host gets, from the guest's own address, random bytes, cut and lengthened copies,
// repeats and late copies of the guest's packets, and from a stranger's address random bytes and copies of the guest's packets.
// Passing means: the host finishes the match, prints the same final hash as the guest, and exits 0.
int total = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 100_000;
string game = Environment.GetEnvironmentVariable("ARENA_GAME") ?? Find(Path.Combine("src", "Desktop", "bin", "Release", "net10.0", "ArenaSaga.dll"));
string content = Find("content");
int port = 24000 + Environment.ProcessId % 1000;
string data = Path.Combine(Path.GetTempPath(), "arena-fuzz-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
foreach (string a in new[] { game, "--headless", "--host", port.ToString(CultureInfo.InvariantCulture), "--round-seconds", "20", "--seed", "9" })
{
    start.ArgumentList.Add(a);
}

start.Environment["XDG_DATA_HOME"] = data;
using Process host = Process.Start(start)!;
Task<string> hostOutput = host.StandardOutput.ReadToEndAsync();
Task<string> hostErrors = host.StandardError.ReadToEndAsync();
Thread.Sleep(1500);

MoveLibrary library = MoveLibrary.Load(Path.Combine(content, "moves.json"));
using var proxy = new PacketProxy(port);
using OnlineLink link = OnlineLink.Join(IPAddress.Loopback, proxy.Port, PeerVersion.Of(library));
var guestFighter = new RecordedFighter(1, "heavy", 85, 60, 85, 105);
var lobby = new OnlineLobby(link, library);
lobby.Choose(guestFighter, _ => throw new InvalidOperationException());
var clock = Stopwatch.StartNew();
while (!lobby.IsDone && clock.Elapsed.TotalSeconds < 20)
{
    lobby.Update();
    Thread.Sleep(1);
}

if (lobby.Terms is not { } terms)
{
    Console.WriteLine("no match: " + lobby.Failure + " / host: " + hostErrors.Result);
    return 1;
}

MatchSetup setup = terms.CreateSetup(library);
var match = new OnlineMatch(link, terms, library, new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Hard), 5), 2);
var random = new Random(23);
var late = new Queue<(double Due, byte[] Packet)>();
long sent = 0;
long asPeer = 0;
double last = 0;
clock.Restart();
while (match.End is null && clock.Elapsed.TotalMinutes < 5)
{
    double now = clock.Elapsed.TotalSeconds;
    match.Update(now - last);
    last = now;

    // Spread the packets over about a match's length: roughly forty seconds.
    long due = Math.Min(total, (long)(now / 40.0 * total) + 1);
    while (sent < due)
    {
        sent++;
        byte[]? real = proxy.RecentPacket(random);
        switch (random.Next(8))
        {
            case 0:
                proxy.SendAsPeer(RandomBytes(random));
                asPeer++;
                break;
            case 1 when real is not null:
                proxy.SendAsPeer(real[..random.Next(real.Length)]);
                asPeer++;
                break;
            case 2 when real is not null:
                proxy.SendAsPeer([.. real, .. RandomBytes(random, 40)]);
                asPeer++;
                break;
            case 3 when real is not null:
                proxy.SendAsPeer(real);
                asPeer++;
                break;
            case 4 when real is not null:
                late.Enqueue((now + 0.05 + random.NextDouble() * 0.5, real));
                break;
            case 5 when real is not null:
                byte[] flipped = (byte[])real.Clone();
                flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                proxy.SendAsStranger(flipped);
                break;
            case 6 when real is not null:
                proxy.SendAsStranger(real);
                break;
            default:
                proxy.SendAsStranger(RandomBytes(random));
                break;
        }
    }

    while (late.Count > 0 && late.Peek().Due <= now)
    {
        proxy.SendAsPeer(late.Dequeue().Packet);
        asPeer++;
    }

    Thread.Sleep(1);
}

ulong guestHash = match.Simulation.ComputeStateHash();
bool hostEnded = host.WaitForExit(TimeSpan.FromSeconds(20));
string hostLine = hostOutput.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
string hostHash = "";
string hostOutcome = "";
if (hostLine.StartsWith('{'))
{
    using JsonDocument doc = JsonDocument.Parse(hostLine);
    hostHash = doc.RootElement.GetProperty("hash").GetString() ?? "";
    hostOutcome = doc.RootElement.GetProperty("outcome").GetString() ?? "";
}

string guestHashText = guestHash.ToString("x16", CultureInfo.InvariantCulture);
bool passed = hostEnded && host.ExitCode == 0 && match.End == OnlineEnd.Completed && hostOutcome == "completed" && hostHash == guestHashText;
Console.WriteLine($"fuzz: {sent} packets at the host ({asPeer} from the guest's address, {sent - asPeer} from another), "
    + $"{proxy.Forwarded} real packets forwarded; match {match.End} after {match.Simulation.Frame} steps, "
    + $"host {hostOutcome} (exit {(hostEnded ? host.ExitCode : -1)}), hashes host {hostHash} guest {guestHashText}: {(passed ? "PASSED" : "FAILED")}");
if (!passed)
{
    Console.WriteLine(hostErrors.Result);
}

Directory.Delete(data, recursive: true);
return passed ? 0 : 1;

static byte[] RandomBytes(Random random, int max = 600)
{
    byte[] bytes = new byte[random.Next(0, max + 1)];
    random.NextBytes(bytes);
    return bytes;
}

static string Find(string relative)
{
    for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        string candidate = Path.Combine(dir.FullName, relative);
        if (File.Exists(candidate) || Directory.Exists(candidate))
        {
            return candidate;
        }
    }

    throw new FileNotFoundException(relative + " not found; build the game first (dotnet build -c Release src/Desktop)");
}
