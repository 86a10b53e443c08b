using System.Diagnostics;
using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Text;
using ArenaSaga.FontFuzz;

// Loads thousands of damaged copies of a font through the game's font reader and counts how each ends:
// loaded, refused with a reason, an unexpected exception, or a crash of the process. A crash cannot be
// caught, so the fonts are loaded by worker processes; a worker that dies is restarted after the font
// that killed it.
//
//   dotnet run -c Release --project bench/FontFuzz -- [--count 10000] [--workers 4] [--font PATH]
const string DefaultFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

if (args.Length >= 3 && args[0] == "--worker")
{
    return Worker.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture));
}

int count = Option("--count", 10_000);
int workers = Option("--workers", System.Math.Max(1, Environment.ProcessorCount / 2));
string font = OptionText("--font", DefaultFont);
var clock = Stopwatch.StartNew();
var tally = new Tally();
var ranges = new List<Task>();
for (int w = 0; w < workers; w++)
{
    int from = (int)((long)count * w / workers);
    int to = (int)((long)count * (w + 1) / workers);
    ranges.Add(Task.Run(() => Supervisor.RunRange(font, from, to, tally)));
}

Task.WaitAll([.. ranges]);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{count} damaged fonts from {Path.GetFileName(font)} in {clock.Elapsed.TotalSeconds:0} s: {tally.Loaded} loaded, {tally.Refused} refused, {tally.Unexpected} unexpected exceptions, {tally.Crashes} crashes"));
foreach (string line in tally.Notes)
{
    Console.WriteLine("  " + line);
}

return tally.Crashes == 0 && tally.Unexpected == 0 ? 0 : 1;

int Option(string name, int fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
}

string OptionText(string name, string fallback)
{
    int at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : fallback;
}

/// <summary>What the workers reported, summed.</summary>
internal sealed class Tally
{
    private readonly object _gate = new();

    public int Loaded { get; private set; }

    public int Refused { get; private set; }

    public int Unexpected { get; private set; }

    public int Crashes { get; private set; }

    public List<string> Notes { get; } = new();

    public void Add(string outcome, int seed, string detail)
    {
        lock (_gate)
        {
            switch (outcome)
            {
                case "loaded": Loaded++; break;
                case "refused": Refused++; break;
                case "crash": Crashes++; Notes.Add($"seed {seed}: the process died ({detail})"); break;
                default: Unexpected++; Notes.Add($"seed {seed}: {detail}"); break;
            }
        }
    }
}

/// <summary>Runs a worker over a range of seeds and restarts it after a seed that killed it.</summary>
internal static class Supervisor
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    public static void RunRange(string font, int from, int to, Tally tally)
    {
        int next = from;
        while (next < to)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            {
                start.ArgumentList.Add(typeof(Supervisor).Assembly.Location);
            }

            foreach (string argument in new[] { "--worker", font, next.ToString(CultureInfo.InvariantCulture), to.ToString(CultureInfo.InvariantCulture) })
            {
                start.ArgumentList.Add(argument);
            }

            using Process worker = Process.Start(start)!;
            worker.ErrorDataReceived += (_, _) => { };
            worker.BeginErrorReadLine();
            while (true)
            {
                Task<string?> reading = worker.StandardOutput.ReadLineAsync();
                if (!reading.Wait(s_patience))
                {
                    // One font held the worker far longer than any font takes: a hang counts as a crash.
                    worker.Kill(entireProcessTree: true);
                    worker.WaitForExit();
                    tally.Add("crash", next, "no answer within " + s_patience.TotalSeconds + " s");
                    next++;
                    break;
                }

                if (reading.Result is not string line)
                {
                    worker.WaitForExit();
                    if (worker.ExitCode != 0 && next < to)
                    {
                        tally.Add("crash", next, "exit code " + worker.ExitCode);
                        next++;
                    }

                    break;
                }

                string[] parts = line.Split(' ', 3);
                next = int.Parse(parts[0], CultureInfo.InvariantCulture) + 1;
                tally.Add(parts[1], next - 1, parts.Length > 2 ? parts[2] : "");
            }
        }
    }
}

/// <summary>Loads the damaged fonts of one range of seeds and prints one line per font: seed, outcome, detail.</summary>
internal static class Worker
{
    public static int Run(string fontPath, int from, int to)
    {
        byte[] original = File.ReadAllBytes(fontPath);
        string scratch = Path.Combine(Path.GetTempPath(), "font-fuzz-" + Environment.ProcessId + ".ttf");
        try
        {
            for (int seed = from; seed < to; seed++)
            {
                File.WriteAllBytes(scratch, FontMutator.Mutate(original, seed));
                Console.Out.WriteLine(seed.ToString(CultureInfo.InvariantCulture) + " " + Outcome(scratch));
                Console.Out.Flush();
            }
        }
        finally
        {
            File.Delete(scratch);
        }

        return 0;
    }

    private static string Outcome(string path)
    {
        try
        {
            Font.Load(path);
            if (!ReferenceEquals(Font.LoadDefault(null, path, new DevLog()), Font.BuiltIn))
            {
                return "loaded";
            }

            return "unexpected the font loaded by name but not as the system font";
        }
        catch (InvalidDataException)
        {
            // A refused font must also leave the game on its pixel font when it is the system font.
            return ReferenceEquals(Font.LoadDefault(null, path, new DevLog()), Font.BuiltIn) ? "refused" : "unexpected a refused font was used as the system font";
        }
        catch (Exception error)
        {
            return "unexpected " + error.GetType().Name + ": " + error.Message.ReplaceLineEndings(" ");
        }
    }
}
