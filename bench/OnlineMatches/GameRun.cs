using System.Diagnostics;
using System.Text.Json;

namespace ArenaSaga.OnlineMatches;

/// <summary>One running copy of the game: its arguments, its own data folder, and what it printed.</summary>
internal sealed class GameRun : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    public GameRun(string game, string dataFolder, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(game);
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["XDG_DATA_HOME"] = dataFolder;
        start.Environment["XDG_CONFIG_HOME"] = dataFolder;
        start.Environment.Remove("DISPLAY");
        _process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the end; false (and the process killed) when it takes longer.</summary>
    public bool Wait(TimeSpan limit)
    {
        if (_process.WaitForExit(limit))
        {
            _process.WaitForExit();
            return true;
        }

        _process.Kill(entireProcessTree: true);
        return false;
    }

    /// <summary>Ends the process at once, with no chance to say goodbye, as a crash would.</summary>
    public void KillHard() => _process.Kill(entireProcessTree: true);

    public int ExitCode => _process.ExitCode;

    public string Errors => _errors.Result;

    /// <summary>The last JSON line printed, or null.</summary>
    public JsonElement? Result
    {
        get
        {
            string[] lines = _output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            for (int i = lines.Length - 1; i >= 0; i--)
            {
                if (lines[i].StartsWith('{'))
                {
                    return JsonDocument.Parse(lines[i]).RootElement.Clone();
                }
            }

            return null;
        }
    }

    public void Dispose() => _process.Dispose();
}
