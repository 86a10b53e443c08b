using System.Globalization;
using System.Text;
using System.Text.Json;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Flow;

/// <summary>How a match ended: the winner or a draw, the seconds left and the rounds each side won, and for a simulated match who fought where, how long, and a fingerprint of its final state.</summary>
/// <param name="Player1Won">Whether player one won the match (false for a draw or a fight left before its end).</param>
/// <param name="WasDrawn">Whether the match ended with no winner.</param>
/// <param name="SecondsLeft">The round timer when the fight ended.</param>
/// <param name="Player1Rounds">Rounds player one won.</param>
/// <param name="Player2Rounds">Rounds player two won.</param>
public sealed record FightOutcome(bool Player1Won, bool WasDrawn, float SecondsLeft, int Player1Rounds = 0, int Player2Rounds = 0)
{
    /// <summary>The seed of the computer opponents (or of the recorded fight).</summary>
    public int Seed { get; init; }

    public RosterEntry PlayerOne { get; init; }

    public RosterEntry PlayerTwo { get; init; }

    public RosterEntry Stage { get; init; }

    /// <summary>0 for player one, 1 for player two, −1 for a drawn match.</summary>
    public int Winner => WasDrawn ? -1 : Player1Won ? 0 : 1;

    public int RoundsPlayed { get; init; }

    /// <summary>Simulation steps the match took.</summary>
    public long Steps { get; init; }

    /// <summary>A fingerprint of the final state: the same seed, fighters and inputs always give the same value.</summary>
    public ulong StateHash { get; init; }

    /// <summary>The outcome of a finished simulation between the two fighters on the stage.</summary>
    public static FightOutcome Of(FightSimulation simulation, RosterEntry one, RosterEntry two, RosterEntry stage, int seed)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        return new FightOutcome(simulation.MatchWinner == 0, simulation.MatchWinner < 0, simulation.FightTimer, simulation.PlayerOne.RoundsWon, simulation.PlayerTwo.RoundsWon)
        {
            Seed = seed,
            PlayerOne = one,
            PlayerTwo = two,
            Stage = stage,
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
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteNumber("seed", Seed);
            json.WriteStartArray("fighters");
            WriteEntry(json, PlayerOne);
            WriteEntry(json, PlayerTwo);
            json.WriteEndArray();
            json.WritePropertyName("stage");
            WriteEntry(json, Stage);
            json.WriteStartArray("roundsWon");
            json.WriteNumberValue(Player1Rounds);
            json.WriteNumberValue(Player2Rounds);
            json.WriteEndArray();
            WriteWinner(json);
            json.WriteNumber("secondsLeft", Math.Round(SecondsLeft, 3));
            json.WriteNumber("rounds", RoundsPlayed);
            json.WriteNumber("steps", Steps);
            json.WriteString("hash", StateHash.ToString("x16", CultureInfo.InvariantCulture));
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private void WriteWinner(Utf8JsonWriter json)
    {
        json.WriteNumber("winner", Winner);
        if (Winner < 0)
        {
            json.WriteNull("winnerName");
        }
        else
        {
            json.WriteString("winnerName", Winner == 0 ? PlayerOne.Name : PlayerTwo.Name);
        }
    }

    private static void WriteEntry(Utf8JsonWriter json, RosterEntry entry)
    {
        json.WriteStartObject();
        json.WriteNumber("id", entry.Id);
        json.WriteString("name", entry.Name);
        json.WriteEndObject();
    }
}
