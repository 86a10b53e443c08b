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

        try
        {
            output.WriteLine(Play(loaded.Recording, loaded.Library, loaded.Content).ToJsonLine());
            return 0;
        }
        catch (ReplayException error)
        {
            errors.WriteLine($"error: {path}: {error.Message}");
            return 1;
        }
    }

    /// <summary>Reads a saved fight and the content it needs; null, with the reason written to <paramref name="errors"/>, when it cannot be used.</summary>
    public static (FightRecording Recording, MoveLibrary Library, GameContent Content)? Load(string path, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(errors);
        try
        {
            GameContent content = GameContent.Load(GameContent.DefaultDirectory);
            MoveLibrary library = FightMoves.Read();
            using FileStream stream = File.OpenRead(path);
            return (FightRecordingFile.Read(stream, library), library, content);
        }
        catch (Exception error) when (error is ReplayException or IOException or UnauthorizedAccessException
            or ContentException or MoveDataException)
        {
            errors.WriteLine($"error: {path}: {error.Message}");
            return null;
        }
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
