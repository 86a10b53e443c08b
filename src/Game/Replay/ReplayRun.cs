using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Game.Replay;

/// <summary>Plays a saved fight back headless (--replay FILE --headless, or with no display) and prints its result as one JSON line.</summary>
public static class ReplayRun
{
    /// <summary>Returns the exit code: 0 played, 1 when the file or the content cannot be used (the message says why).</summary>
    public static int Run(string path, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (Load(path, errors) is not { } loaded)
        {
            return 1;
        }

        output.WriteLine(loaded.Result.ToJsonLine());
        return 0;
    }

    /// <summary>Reads a saved fight and plays it through headless; null, with the reason written to <paramref name="errors"/>, when it cannot be used.</summary>
    /// <remarks>
    /// The window shows only a replay that passed this, so a file that ends before its fight does is refused
    /// the same way wherever it is played, and the result the window prints is the one found here.
    /// </remarks>
    public static (FightRecording Recording, FightOutcome Result)? Load(string path, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(errors);
        try
        {
            GameContent content = GameContent.Load(GameContent.DefaultDirectory);
            MoveLibrary library = FightMoves.Read();
            FightRecording recording = ReadFile(path, library);
            return (recording, Play(recording, library, content));
        }
        catch (Exception error) when (error is ReplayException or IOException or UnauthorizedAccessException
            or ContentException or MoveDataException)
        {
            errors.WriteLine($"error: {ShownText.Of(path, 200)}: {error.Message}");
            return null;
        }
    }

    /// <summary>Opens only a regular file: a FIFO would block the open, a device could be read for ever.</summary>
    private static FightRecording ReadFile(string path, MoveLibrary library)
    {
        (FileKind kind, _) = FileProbe.Probe(path);
        if (kind != FileKind.Regular)
        {
            throw new ReplayException(kind == FileKind.Missing ? "The replay file does not exist." : "The replay is not a regular file (a folder, a device or a FIFO); it was not opened.");
        }

        using FileStream stream = File.OpenRead(path);
        return FightRecordingFile.Read(stream, library);
    }

    /// <summary>Runs the recorded fight to its end and describes it as the demo does.</summary>
    public static FightOutcome Play(FightRecording recording, MoveLibrary library, GameContent content)
    {
        ArgumentNullException.ThrowIfNull(recording);
        ArgumentNullException.ThrowIfNull(library);
        ArgumentNullException.ThrowIfNull(content);
        MatchSetup setup = recording.CreateSetup(library);
        var simulation = new FightSimulation(setup);
        (IFighterController one, IFighterController two) = recording.PlayBack();
        var session = new FightSession(simulation, one, two);
        while (!simulation.IsMatchOver && simulation.Frame < recording.Steps)
        {
            session.StepOnce();
        }

        if (!simulation.IsMatchOver)
        {
            throw new ReplayException($"The replay ends after {recording.Steps} steps, before its fight does.");
        }

        return FightOutcome.Of(simulation,
            new RosterEntry(recording.PlayerOne.Id, FighterName(content, recording.PlayerOne.Id)),
            new RosterEntry(recording.PlayerTwo.Id, FighterName(content, recording.PlayerTwo.Id)),
            new RosterEntry(recording.StageId, StageName(content, recording.StageId)), recording.Seed);
    }

    private static string FighterName(GameContent content, int id)
    {
        foreach (FighterDefinition fighter in content.Fighters)
        {
            if (fighter.Id == id)
            {
                return fighter.Name;
            }
        }

        return "Fighter " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string StageName(GameContent content, int id)
    {
        foreach (StageDefinition stage in content.Stages)
        {
            if (stage.Id == id)
            {
                return stage.Name;
            }
        }

        return "Stage " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
