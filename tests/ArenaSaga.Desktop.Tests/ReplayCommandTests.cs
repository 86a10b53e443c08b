/*
 * Records a short fight between two computer opponents in this process, then hands the saved file
 * to the game executable and checks its exit code and output. The simulation's final state hash is
 * the link between the two: the child must print the one computed here. The refusal cases alter
 * the recording's content version or cut its inputs short. Files live in a folder made and deleted
 * for each test.
 */
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Desktop.Tests;

/// <summary>--replay FILE plays a saved fight headless to the result it had, and refuses a replay made with other content.</summary>
public sealed class ReplayCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "arena-saga-replay-" + Guid.NewGuid().ToString("N"));

    public ReplayCommandTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_saved_fight_replays_headless_to_its_result_and_other_content_is_refused()
    {
        MoveLibrary library = MoveLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", "moves.json"));
        (string path, ulong hash) = Record(library, library.Version, "fight.json");

        (int exitCode, string output) = GameProcess.Run("--replay", path, "--headless");
        Assert.True(exitCode == 0, output);
        // The hash is matched as 16 lower-case hex digits with leading zeros, so 255 would read
        // 00000000000000ff.
        Assert.Contains("\"hash\":\"" + hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture) + "\"", output, StringComparison.Ordinal);

        (string foreign, _) = Record(library, "0000000000000000", "foreign.json");
        (int refused, string message) = GameProcess.Run("--replay", foreign, "--headless");
        Assert.Equal(1, refused);
        Assert.Contains("other fight content", message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_replay_that_ends_before_its_fight_is_refused_alike_in_the_window_and_headless()
    {
        MoveLibrary library = MoveLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", "moves.json"));
        (string path, _) = Record(library, library.Version, "full.json");
        string json = File.ReadAllText(path);
        // The searched text is 11 characters long, so adding 11 lands on the first character after
        // the opening quote of the inputs.
        int inputs = json.IndexOf("\"inputs\": \"", StringComparison.Ordinal) + 11;
        string cut = Path.Combine(_folder, "cut.json");
        // Only the first 400 input characters stay. The quote and brace close the string and the
        // object again, so the file fails for its length and not as broken JSON. The 150 steps
        // expected below belong to this 400; change them together.
        File.WriteAllText(cut, json[..(inputs + 400)] + "\"\n}\n");

        (int headless, string headlessOutput) = GameProcess.Run("--replay", cut, "--headless");
        (int window, string windowOutput) = GameProcess.Run("--replay", cut);

        Assert.Equal(1, headless);
        Assert.Equal(1, window);
        Assert.Contains("ends after 150 steps, before its fight does", headlessOutput, StringComparison.Ordinal);
        // Equal output shows that the windowed run stops with the same message.
        Assert.Equal(headlessOutput, windowOutput);
    }

    /// <summary>Records a computer fight and saves it; returns the file and the fight's final state hash.</summary>
    private (string Path, ulong Hash) Record(MoveLibrary library, string contentVersion, string name)
    {
        var recording = new FightRecording
        {
            ContentVersion = contentVersion,
            Seed = 9,
            StageId = 0,
            RoundsPerMatch = 1,
            RoundSeconds = 30f,
            PlayerOne = RecordedFighter.Of(0, new FighterSetup(library.Find("balanced"), 75, 70, 75)),
            PlayerTwo = RecordedFighter.Of(5, new FighterSetup(library.Find("titan"), 75, 60, 90, 118)),
        };
        MatchSetup setup = recording.CreateSetup(library);
        // The fight is always simulated with the given library, whatever version the recording
        // carries, so a foreign file differs from a good one only in its label.
        var simulation = new FightSimulation(setup);
        (IFighterController one, IFighterController two) = recording.Record(
            new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), 1),
            new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Normal), 2));
        var session = new FightSession(simulation, one, two);
        // The match is stepped to its end before anything is written, so the file holds the whole
        // fight and the hash describes its final state.
        while (!simulation.IsMatchOver)
        {
            session.StepOnce();
        }

        string path = Path.Combine(_folder, name);
        // The block closes the file before the path is returned, so the child process finds it
        // complete.
        using (FileStream file = File.Create(path))
        {
            FightRecordingFile.Write(recording, file);
        }

        return (path, simulation.ComputeStateHash());
    }
}
