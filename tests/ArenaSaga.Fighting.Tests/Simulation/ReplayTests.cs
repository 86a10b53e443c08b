/*
 * Proves that a recorded fight survives being saved and loaded, and that unusable files are
 * refused. The main test runs a match between two computer opponents, hashes the state after each
 * step, then replays the loaded file and compares hash by hash. The refusal tests start from valid
 * JSON of a one-step recording, damage one detail and expect a ReplayException from
 * FightRecordingFile.Read. NewRecording gives all but the oversize test the same starting data,
 * and the texts that the theory rows search for depend on its values.
 */
using System.Text;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class ReplayTests
{
    private static MoveLibrary Library => ContentMoves.Library;

    [Fact]
    public void A_saved_fight_plays_back_with_the_state_hash_of_every_step()
    {
        FightRecording recording = NewRecording();
        MatchSetup setup = recording.CreateSetup(Library);
        var live = new FightSimulation(setup);
        (IFighterController one, IFighterController two) = recording.Record(
            new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Expert), 11),
            new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Normal), 12));
        // The session must drive the controllers that Record returned. Stepping it with the bare
        // opponents would leave the recording without inputs.
        var session = new FightSession(live, one, two);
        var hashes = new List<ulong>();
        while (!live.IsMatchOver)
        {
            session.StepOnce();
            hashes.Add(live.ComputeStateHash());
        }

        using var file = new MemoryStream();
        FightRecordingFile.Write(recording, file);
        // Writing leaves the stream at its end, so it is rewound or the reader would find nothing.
        file.Position = 0;
        FightRecording loaded = FightRecordingFile.Read(file, Library);
        Assert.Equal(hashes.Count, loaded.Steps);

        // The second fight is set up from the loaded recording, so the seed, rounds and fighters
        // have to come through the file as well as the inputs.
        var replay = new FightSimulation(loaded.CreateSetup(Library));
        (IFighterController back1, IFighterController back2) = loaded.PlayBack();
        var replaySession = new FightSession(replay, back1, back2);
        // Bounded by the number of recorded steps and not by the end of the match, so a replay
        // that drifts apart cannot run on. The first differing step fails, counted from 1.
        for (int step = 0; step < hashes.Count; step++)
        {
            replaySession.StepOnce();
            Assert.True(hashes[step] == replay.ComputeStateHash(), $"step {step + 1} differs");
        }

        Assert.True(replay.IsMatchOver);
        Assert.Equal(live.MatchWinner, replay.MatchWinner);
    }

    /// <summary>
    /// Each row gives a text to find, its replacement and a part of the expected message. VERSION
    /// stands for the library's version, which an attribute cannot hold because it is not a
    /// constant.
    /// </summary>
    [Theory]
    [InlineData("\"content\": \"VERSION\"", "\"content\": \"0123456789abcdef\"", "other fight content")]
    [InlineData("\"moveSet\": \"balanced\"", "\"moveSet\": \"secret\"", "\"secret\"")]
    [InlineData("\"health\": 50", "\"health\": 500", "\"health\"")]
    [InlineData("\"rounds\": 3", "\"rounds\": 0", "\"rounds\"")]
    [InlineData("\"inputs\": \"", "\"inputs\": \"*", "base64")]
    [InlineData("\"format\": 1", "\"format\": 2", "format")]
    [InlineData("{", "[", "not valid JSON")]
    public void A_broken_or_foreign_replay_is_refused_with_a_clear_message(string find, string replace, string message)
    {
        FightRecording recording = NewRecording();
        (IFighterController one, _) = recording.Record(new Idle(), new Idle());
        one.NextInput(new SnapshotHistory());
        using var file = new MemoryStream();
        FightRecordingFile.Write(recording, file);
        string json = Encoding.UTF8.GetString(file.ToArray()).Replace("VERSION", Library.Version, StringComparison.Ordinal);
        // If the text is not found, the JSON stays valid, Read succeeds and Assert.Throws fails. A
        // change in the written layout therefore shows up here instead of passing unnoticed.
        json = json.Replace(find.Replace("VERSION", Library.Version, StringComparison.Ordinal), replace, StringComparison.Ordinal);

        ReplayException error = Assert.Throws<ReplayException>(() =>
            FightRecordingFile.Read(new MemoryStream(Encoding.UTF8.GetBytes(json)), Library));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>Hostile texts: refused with a message of one short line that shows no raw control character.</summary>
    [Theory]
    [InlineData("\"moveSet\": \"balanced\"", "\"moveSet\": \"\\ud800\"")]
    [InlineData("\"content\": \"VERSION\"", "\"content\": \"\\udc00x\"")]
    [InlineData("\"inputs\": \"", "\"inputs\": \"\\ud800")]
    [InlineData("\"moveSet\": \"balanced\"", "\"moveSet\": \"\\u001b[2J\\nforged line\"")]
    [InlineData("\"moveSet\": \"balanced\"", "\"moveSet\": \"LONG\"")]
    [InlineData("\"content\": \"VERSION\"", "\"content\": \"LONG\"")]
    [InlineData("\"seed\"", "\"LONG\": 1, \"\\u001b\": [}, \"seed\"")]
    [InlineData("\"moveSet\": \"balanced\"", "\"moveSet\": \"\u001b\"")]
    public void Bad_text_in_a_replay_is_refused_in_one_short_escaped_line(string find, string replace)
    {
        // LONG grows into three million characters here, so a message that quoted the value in
        // full would break the length limit checked below.
        string json = SavedJson().Replace(find.Replace("VERSION", Library.Version, StringComparison.Ordinal),
            replace.Replace("LONG", new string('m', 3_000_000), StringComparison.Ordinal), StringComparison.Ordinal);

        AssertRefusedInOneShortLine(Encoding.UTF8.GetBytes(json));
    }

    [Fact]
    public void Invalid_utf8_in_a_text_is_refused_and_a_byte_order_mark_is_not()
    {
        byte[] good = Encoding.UTF8.GetBytes(SavedJson());
        // EF BB BF is the UTF-8 byte order mark. The one step read back also confirms that
        // SavedJson records a single step.
        Assert.Equal(1, FightRecordingFile.Read(new MemoryStream([0xEF, 0xBB, 0xBF, .. good]), Library).Steps);

        byte[] bad = good.ToArray();
        // Overwrites the second "a" of "balanced" with 0xFF, a byte that no valid UTF-8 text
        // contains. The surrounding JSON stays intact, so the bad text is the only fault.
        bad[good.AsSpan().IndexOf("balanced"u8) + 3] = 0xFF;
        AssertRefusedInOneShortLine(bad);
    }

    [Fact]
    public void A_file_larger_than_any_replay_is_refused_before_it_is_parsed()
    {
        // One byte over the limit. Zero bytes are not JSON either, so the message is checked to
        // show that the size was the reason for the refusal.
        var huge = new MemoryStream(new byte[FightRecordingFile.MaxBytes + 1]);
        ReplayException error = Assert.Throws<ReplayException>(() => FightRecordingFile.Read(huge, Library));
        Assert.Contains("larger than", error.Message, StringComparison.Ordinal);
    }

    private static void AssertRefusedInOneShortLine(byte[] file)
    {
        ReplayException error = Assert.Throws<ReplayException>(() => FightRecordingFile.Read(new MemoryStream(file), Library));
        // The range includes both ends, so an empty message fails too. Line breaks and escape
        // characters count as control characters, which keeps the message to one raw line.
        Assert.InRange(error.Message.Length, 1, 399);
        Assert.DoesNotContain(error.Message, char.IsControl);
    }

    /// <summary>A saved one-step recording of the current moves.</summary>
    private static string SavedJson()
    {
        FightRecording recording = NewRecording();
        (IFighterController one, IFighterController two) = recording.Record(new Idle(), new Idle());
        // With no session involved, one call on each recorded controller makes up the single step.
        one.NextInput(new SnapshotHistory());
        two.NextInput(new SnapshotHistory());
        using var file = new MemoryStream();
        FightRecordingFile.Write(recording, file);
        return Encoding.UTF8.GetString(file.ToArray());
    }

    /// <summary>
    /// The two fighters differ in move set and stats, so a row that replaces "balanced" or a health
    /// of 50 changes player one and leaves player two alone.
    /// </summary>
    private static FightRecording NewRecording() => new()
    {
        ContentVersion = Library.Version,
        Seed = 5,
        StageId = 2,
        RoundsPerMatch = 3,
        RoundSeconds = 60f,
        PlayerOne = RecordedFighter.Of(0, new FighterSetup(Library.Find("balanced"), 50, 50, 50)),
        PlayerTwo = RecordedFighter.Of(3, new FighterSetup(Library.Find("rook"), 60, 70, 55, 105)),
    };

    private sealed class Idle : IFighterController
    {
        public FighterInput NextInput(SnapshotHistory history) => FighterInput.None;
    }
}
