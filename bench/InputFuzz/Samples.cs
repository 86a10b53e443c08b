/*
 * Builds in memory the two valid inputs that mutation starts from. Replay plays a whole match
 * between two computer opponents, records it and returns the written recording as bytes. Save
 * needs no game data: it writes one flat JSON object of whole numbers and ends it with a newline.
 */
using System.Text.Json;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.InputFuzz;

/// <summary>The good files the mutants are made from: a replay of a real fight of the game's moves, and a save like the game writes.</summary>
internal static class Samples
{
    public static byte[] Replay(string game)
    {
        // The moves come from the build under test, so the version stored in the recording is that
        // of the same build.
        MoveLibrary library = MoveLibrary.Load(Path.Combine(game, "content", "moves.json"));
        var recording = new FightRecording
        {
            ContentVersion = library.Version,
            Seed = 7,
            StageId = 1,
            RoundsPerMatch = 1,
            RoundSeconds = 20f,
            PlayerOne = RecordedFighter.Of(0, new FighterSetup(library.Find("balanced"), 75, 70, 75)),
            PlayerTwo = RecordedFighter.Of(5, new FighterSetup(library.Find("titan"), 75, 60, 90, 118)),
        };
        MatchSetup setup = recording.CreateSetup(library);
        var simulation = new FightSimulation(setup);
        (IFighterController one, IFighterController two) = recording.Record(
            new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), 1),
            new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Normal), 2));
        // The session is driven by the controllers Record returned, not by the two opponents
        // passed to it, and the recording is written only once the match is over.
        var session = new FightSession(simulation, one, two);
        while (!simulation.IsMatchOver)
        {
            session.StepOnce();
        }

        using var file = new MemoryStream();
        FightRecordingFile.Write(recording, file);
        return file.ToArray();
    }

    public static byte[] Save()
    {
        using var file = new MemoryStream();
        using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach ((string key, int value) in new[]
            {
                ("coins", 2500), ("uLevels", 4), ("levelStars1", 3), ("levelStars2", 2), ("levelStars3", 1), ("u1", 1), ("u3", 1),
                ("xp0", 420), ("robot2", 1), ("adventureLevel", 2), ("quality", 2), ("autoQuality", 0), ("fw.music", 1),
                ("fw.sound", 1), ("fw.musicVolume", 80), ("fw.difficulty", 1), ("fw.controlsShown", 1),
            })
            {
                json.WriteNumber(key, value);
            }

            json.WriteEndObject();
        }

        // The writer buffers and flushes to the stream when disposed, so its block has to close
        // before the newline is added.
        file.Write("\n"u8);
        return file.ToArray();
    }
}
