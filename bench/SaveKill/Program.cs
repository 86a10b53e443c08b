using System.Diagnostics;
using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;

// Kills a process that saves preferences over and over, at random moments, and checks after each kill
// that the save holds one whole generation of values: never a mix, never a broken file, never a value
// older than the last one seen. Between kills it checks that the next copy owns the save again (the
// lock died with its holder) and that no temporary file piles up.
//
//   dotnet run -c Release --project bench/SaveKill -- [--kills 300] [--keys 100]
const int MaxDelayMilliseconds = 60;

if (args.Length == 3 && args[0] == "--writer")
{
    return Writer(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
}

int kills = Option("--kills", 300);
int keys = Option("--keys", 100);
string folder = Path.Combine(Path.GetTempPath(), "save-kill-" + Guid.NewGuid().ToString("N"));
Directory.CreateDirectory(folder);
string path = Path.Combine(folder, "prefs.json");
var random = new Random(1);
int lastGeneration = 0;
int failures = 0;
var clock = Stopwatch.StartNew();
for (int kill = 0; kill < kills; kill++)
{
    using Process writer = StartWriter(path, keys);
    string? first = writer.StandardOutput.ReadLine();
    if (first != "owner")
    {
        failures++;
        Console.WriteLine($"kill {kill}: the writer did not own the save ({first ?? "no answer"})");
    }

    Thread.Sleep(random.Next(MaxDelayMilliseconds));
    writer.Kill(entireProcessTree: true);
    writer.WaitForExit();
    string? problem = Check(path, folder, keys, ref lastGeneration);
    if (problem is not null)
    {
        failures++;
        Console.WriteLine($"kill {kill}: {problem}");
    }
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{kills} kills during saves of {keys} keys in {clock.Elapsed.TotalSeconds:0} s: last generation {lastGeneration}, {failures} failures"));
Directory.Delete(folder, recursive: true);
return failures == 0 ? 0 : 1;

int Option(string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}

static string? Check(string path, string folder, int keys, ref int lastGeneration)
{
    if (Directory.GetFiles(folder, "prefs.json.broken-*").Length > 0)
    {
        return "the save was found broken and kept aside";
    }

    if (Directory.GetFiles(folder, "prefs.json.tmp*").Length > 1)
    {
        return "temporary files pile up";
    }

    using PreferenceStore store = PreferenceStore.Open(path, new DevLog());
    int generation = store.ReadInt("generation", 0);
    if (generation < lastGeneration)
    {
        return $"generation went back from {lastGeneration} to {generation}";
    }

    for (int i = 0; i < keys; i++)
    {
        int value = store.ReadInt("key" + i.ToString(CultureInfo.InvariantCulture), generation);
        if (value != generation)
        {
            return $"key{i} holds {value} in generation {generation}: a torn save";
        }
    }

    lastGeneration = generation;
    return null;
}

static Process StartWriter(string path, int keys)
{
    var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
    {
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
    }

    start.ArgumentList.Add("--writer");
    start.ArgumentList.Add(path);
    start.ArgumentList.Add(keys.ToString(CultureInfo.InvariantCulture));
    return Process.Start(start)!;
}

// Each round writes one new generation number under every key and flushes.
static int Writer(string path, int keys)
{
    using PreferenceStore store = PreferenceStore.Open(path, new DevLog());
    Console.Out.WriteLine(store.SavingDisabled ? "not owner" : "owner");
    Console.Out.Flush();
    int generation = store.ReadInt("generation", 0);
    while (true)
    {
        generation++;
        store.WriteInt("generation", generation);
        for (int i = 0; i < keys; i++)
        {
            store.WriteInt("key" + i.ToString(CultureInfo.InvariantCulture), generation);
        }

        store.Flush();
    }
}
