/*
 * Feeds damaged inputs to the game and records how each run ends. Run splits the seeds over the
 * workers; for each seed JsonMutator builds the mutant, Place writes it and gives the matching
 * arguments, RunOnce starts the process, and Judge turns exit code, time and output into a fault
 * text or null. The workers add to one Tally, which locks itself, and otherwise write to their own
 * folders, apart from kept mutants, whose names carry kind and seed. Replays and saves run the
 * given build itself, while content kinds overwrite a file of the game and so need a copy per
 * worker.
 */
using System.Diagnostics;
using System.Globalization;

namespace ArenaSaga.InputFuzz;

/// <summary>Runs the game once per mutant, a few at a time, each worker in a folder of its own, and judges every run.</summary>
internal sealed class GameRunner(string game, string scratch, int workers)
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(10);

    public Tally Run(string kind, byte[] original, int count)
    {
        var tally = new Tally();
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, worker =>
        {
            string folder = Path.Combine(scratch, "worker-" + worker.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(folder);
            string copy = kind.StartsWith("content/", StringComparison.Ordinal) ? GameCopy(folder) : game;
            // Worker w takes seeds w, w + workers and so on, so no seed is run twice: with 10
            // mutants and 4 workers, worker 1 runs 1, 5 and 9.
            for (int seed = worker; seed < count; seed += workers)
            {
                byte[] mutant = JsonMutator.Mutate(original, seed);
                (string input, string[] arguments) = Place(kind, mutant, folder, copy);
                (int exit, double seconds, string output) = RunOnce(copy, folder, arguments);
                string? fault = Judge(exit, seconds, output, tally);
                tally.Add(exit, seconds, fault is null ? null : $"seed {seed}: {fault}");
                if (fault is not null)
                {
                    // The slash in a kind would name a subfolder, so content/moves.json with seed
                    // 17 is kept as content-moves.json-17.json.
                    File.WriteAllBytes(Path.Combine(scratch, kind.Replace('/', '-') + "-" + seed.ToString(CultureInfo.InvariantCulture) + ".json"), mutant);
                }

                if (kind.StartsWith("content/", StringComparison.Ordinal))
                {
                    // The copy outlives this call and serves the next content kind, so a mutant
                    // left here would damage those runs too.
                    File.WriteAllBytes(input, original);
                }
            }
        });
        return tally;
    }

    /// <summary>Writes the mutant where the game will read it; the arguments that make it read it.</summary>
    private static (string Input, string[] Arguments) Place(string kind, byte[] mutant, string folder, string copy)
    {
        // The copies a broken save is kept aside as would fill the disk over thousands of runs.
        foreach (string left in Directory.GetFiles(folder, "prefs.json*"))
        {
            // The pattern also matches prefs.json itself, so replay and content runs begin without
            // a save from an earlier run.
            File.Delete(left);
        }

        string prefs = Path.Combine(folder, "prefs.json");
        switch (kind)
        {
            case "replay":
                string replay = Path.Combine(folder, "fight.json");
                File.WriteAllBytes(replay, mutant);
                return (replay, ["--replay", replay, "--headless", "--prefs", prefs]);
            case "save":
                File.WriteAllBytes(prefs, mutant);
                return (prefs, ["--headless", "--frames", "2", "--prefs", prefs]);
            default:
                string file = Path.Combine(copy, kind);
                File.WriteAllBytes(file, mutant);
                return (file, ["--headless", "--frames", "2", "--prefs", prefs]);
        }
    }

    private static (int Exit, double Seconds, string Output) RunOnce(string copy, string folder, string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(copy, "ArenaSaga")) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using Process process = Process.Start(start)!;
        // Both pipes are drained while the game runs; a full pipe would block its writes and make
        // a healthy run look like a hang.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_limit))
        {
            process.Kill(entireProcessTree: true);
            // Kill does not wait, and the next run reuses this folder, so the process has to be
            // gone first.
            process.WaitForExit();
            // Exit -1 marks a timeout, which Judge tests for first; what the game had printed is
            // dropped.
            return (-1, clock.Elapsed.TotalSeconds, "");
        }

        return (process.ExitCode, clock.Elapsed.TotalSeconds, output.Result + errors.Result);
    }

    /// <summary>What is wrong with the run, or null when it ended as it should.</summary>
    private static string? Judge(int exit, double seconds, string output, Tally tally)
    {
        if (exit == -1)
        {
            return $"no end within {s_limit.TotalSeconds} s";
        }

        if (exit is not (0 or 1 or 2))
        {
            return "exit code " + exit.ToString(CultureInfo.InvariantCulture) + ": " + FirstLine(output);
        }

        // Checked before the lines below, which would report a trace only as an unknown message.
        if (output.Contains("   at ", StringComparison.Ordinal) || output.Contains("Unhandled exception", StringComparison.Ordinal))
        {
            return "a stack trace: " + FirstLine(output);
        }

        foreach (string line in output.Split('\n'))
        {
            tally.SeeLine(line.Length);
            if (line.Length >= 400)
            {
                return "a line of " + line.Length.ToString(CultureInfo.InvariantCulture) + " characters: " + line[..120];
            }

            if (line.Any(char.IsControl))
            {
                // Split has taken out each \n, so any line ending replaced here is one character
                // and the length still bounds the slice.
                return "a control character in: " + line.ReplaceLineEndings(" ")[..System.Math.Min(line.Length, 120)];
            }

            if (!Lines.IsKnown(line))
            {
                return "a line that is not one of the game's messages: " + line[..System.Math.Min(line.Length, 120)];
            }
        }

        return null;
    }

    private static string FirstLine(string output) => output.Split('\n').FirstOrDefault(line => line.Length > 0) ?? "";

    private string GameCopy(string folder)
    {
        string copy = Path.Combine(folder, "game");
        // Made once per worker folder, then reused by later kinds.
        if (!Directory.Exists(copy))
        {
            foreach (string file in Directory.GetFiles(game, "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(copy, Path.GetRelativePath(game, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        return copy;
    }
}
