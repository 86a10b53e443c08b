/*
 * Carries the outcome of one demo match from the simulation to a line of JSON. Of copies the
 * scores, clock and state hash out of the simulation once its match is over, so later steps do not
 * change the numbers held here. ToJsonLine then writes those values in a fixed order, with helpers
 * for the fighters and the winner.
 */
using System.Text;
using System.Text.Json;

namespace ArenaSaga.Fighting.Simulation;

/// <summary>The outcome of one demo fight, writable as one JSON line.</summary>
public sealed class DemoResult
{
    public required int Seed { get; init; }

    public required DemoFighter PlayerOne { get; init; }

    public required DemoFighter PlayerTwo { get; init; }

    public required DemoStage Stage { get; init; }

    public required int RoundsWonByPlayerOne { get; init; }

    public required int RoundsWonByPlayerTwo { get; init; }

    /// <summary>0 for player one, 1 for player two, −1 for a drawn match.</summary>
    public required int Winner { get; init; }

    /// <summary>Seconds left on the clock when the fight ended.</summary>
    public required float SecondsLeft { get; init; }

    public required int RoundsPlayed { get; init; }

    /// <summary>
    /// Taken from the simulation's Frame, which also counts the steps frozen by hit stop and those
    /// of intros and round ends, so it is more than fighting time.
    /// </summary>
    public required long Steps { get; init; }

    /// <summary>A fingerprint of the final state: the same seed and fighters always give the same value.</summary>
    public required ulong StateHash { get; init; }

    /// <summary>The outcome of a finished simulation between the two fighters on the stage.</summary>
    public static DemoResult Of(FightSimulation simulation, DemoFighter one, DemoFighter two, DemoStage stage, int seed)
    {
        // The match must be over by now: while it runs MatchWinner is −1, which would read here as
        // a draw.
        ArgumentNullException.ThrowIfNull(simulation);
        return new DemoResult
        {
            Seed = seed,
            PlayerOne = one,
            PlayerTwo = two,
            Stage = stage,
            RoundsWonByPlayerOne = simulation.PlayerOne.RoundsWon,
            RoundsWonByPlayerTwo = simulation.PlayerTwo.RoundsWon,
            Winner = simulation.MatchWinner,
            SecondsLeft = simulation.FightTimer,
            RoundsPlayed = simulation.Round,
            Steps = simulation.Frame,
            StateHash = simulation.ComputeStateHash(),
        };
    }

    /// <summary>
    /// One line of JSON: {"seed":…,"fighters":[{"id":…,"name":…},…],"stage":{…},"roundsWon":[…,…],
    /// "winner":0|1|-1,"winnerName":…|null,"secondsLeft":…,"rounds":…,"steps":…,"hash":"…"}.
    /// </summary>
    public string ToJsonLine()
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is read, which flushes its
        // buffered bytes; without that ToArray could miss some or all of the JSON.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("seed", Seed);
            json.WriteStartArray("fighters");
            WriteFighter(json, PlayerOne);
            WriteFighter(json, PlayerTwo);
            json.WriteEndArray();
            json.WriteStartObject("stage");
            json.WriteNumber("id", Stage.Id);
            json.WriteString("name", Stage.Name);
            json.WriteEndObject();
            json.WriteStartArray("roundsWon");
            json.WriteNumberValue(RoundsWonByPlayerOne);
            json.WriteNumberValue(RoundsWonByPlayerTwo);
            json.WriteEndArray();
            WriteWinner(json);
            // Three decimals keep the float's tail out of the line: 100 steps left at 60 per
            // second is 1.6666…, written as 1.667.
            json.WriteNumber("secondsLeft", Math.Round(SecondsLeft, 3));
            json.WriteNumber("rounds", RoundsPlayed);
            json.WriteNumber("steps", Steps);
            // Written as text because many JSON readers hold numbers as doubles, which are exact
            // only up to 2^53. The x16 format pads to 16 digits, so 255 becomes 00000000000000ff.
            json.WriteString("hash", StateHash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private void WriteWinner(Utf8JsonWriter json)
    {
        json.WriteNumber("winner", Winner);
        // A draw has no name to give, so winnerName is an explicit null and the key is present in
        // every line.
        if (Winner < 0)
        {
            json.WriteNull("winnerName");
        }
        else
        {
            json.WriteString("winnerName", Winner == 0 ? PlayerOne.Name : PlayerTwo.Name);
        }
    }

    private static void WriteFighter(Utf8JsonWriter json, DemoFighter fighter)
    {
        json.WriteStartObject();
        json.WriteNumber("id", fighter.Id);
        json.WriteString("name", fighter.Name);
        json.WriteEndObject();
    }
}
