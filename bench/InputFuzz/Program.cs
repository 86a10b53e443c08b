using System.Diagnostics;
using System.Globalization;
using ArenaSaga.InputFuzz;

// Runs the game on thousands of damaged inputs (a saved replay, a save, each content file) and checks how
// every run ends: exit code 0, 1 or 2 only, within ten seconds, no stack trace, and each message of the
// game one line of fewer than 400 characters with no control character. A run that breaks a rule is
// listed with its seed, and its input is kept in the scratch folder to replay by hand.
//
//   dotnet publish src/Desktop -c Release -o /tmp/arena-game
//   dotnet run -c Release --project bench/InputFuzz -- --game /tmp/arena-game [--replays 10000] [--saves 10000] [--content 1000] [--workers 4]
string game = Path.GetFullPath(Option("--game", "src/Desktop/bin/Release/net10.0"));
if (!File.Exists(Path.Combine(game, "ArenaSaga")))
{
    Console.Error.WriteLine($"no game build in {game}: publish src/Desktop there first, or give --game DIR");
    return 2;
}

int replays = int.Parse(Option("--replays", "10000"), CultureInfo.InvariantCulture);
int saves = int.Parse(Option("--saves", "10000"), CultureInfo.InvariantCulture);
int content = int.Parse(Option("--content", "1000"), CultureInfo.InvariantCulture);
int workers = int.Parse(Option("--workers", "4"), CultureInfo.InvariantCulture);
string scratch = Directory.CreateTempSubdirectory("arena-input-fuzz-").FullName;

var runner = new GameRunner(game, scratch, workers);
var kinds = new List<(string Name, byte[] Original, int Count)>
{
    ("replay", Samples.Replay(game), replays),
    ("save", Samples.Save(), saves),
};
foreach (string file in Directory.GetFiles(Path.Combine(game, "content"), "*.json").Order(StringComparer.Ordinal))
{
    kinds.Add(("content/" + Path.GetFileName(file), File.ReadAllBytes(file), content));
}

bool clean = true;
foreach ((string name, byte[] original, int count) in kinds)
{
    var clock = Stopwatch.StartNew();
    Tally tally = runner.Run(name, original, count);
    clean &= tally.Faults.Count == 0;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name}: {count} mutants in {clock.Elapsed.TotalSeconds:0} s; exit 0: {tally.Exits[0]}, 1: {tally.Exits[1]}, 2: {tally.Exits[2]}; slowest run {tally.Slowest:0.0} s; longest message {tally.LongestLine} characters; {tally.Faults.Count} faults"));
    foreach (string fault in tally.Faults.Take(20))
    {
        Console.WriteLine("  " + fault);
    }
}

Console.WriteLine(clean ? "no faults; scratch folder removed" : "inputs of the faults are kept in " + scratch);
if (clean)
{
    Directory.Delete(scratch, recursive: true);
}

return clean ? 0 : 1;

string Option(string name, string fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
}
