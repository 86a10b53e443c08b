namespace ArenaSaga.Fighting.Simulation;

/// <summary>Everything a fight is started from: the two fighters, rounds per match, round time, training.</summary>
public sealed class MatchSetup
{
    public MatchSetup(FighterSetup playerOne, FighterSetup playerTwo, int roundsPerMatch, float roundSeconds)
    {
        ArgumentNullException.ThrowIfNull(playerOne);
        ArgumentNullException.ThrowIfNull(playerTwo);
        if (roundsPerMatch < 1 || roundsPerMatch > MaxRounds)
        {
            throw new ArgumentOutOfRangeException(nameof(roundsPerMatch), roundsPerMatch,
                $"A match is best of 1 to {MaxRounds} rounds.");
        }

        if (!float.IsFinite(roundSeconds) || roundSeconds < 1f || roundSeconds > MaxRoundSeconds)
        {
            throw new ArgumentOutOfRangeException(nameof(roundSeconds), roundSeconds,
                $"A round lasts 1 to {MaxRoundSeconds} seconds.");
        }

        PlayerOne = playerOne;
        PlayerTwo = playerTwo;
        RoundsPerMatch = roundsPerMatch;
        RoundSeconds = roundSeconds;
    }

    public const int MaxRounds = 9;

    public const float MaxRoundSeconds = 999f;

    public FighterSetup PlayerOne { get; }

    public FighterSetup PlayerTwo { get; }

    /// <summary>The match is best of this many rounds.</summary>
    public int RoundsPerMatch { get; }

    /// <summary>Round wins that take the match (a drawn round counts as a win for both).</summary>
    public int RoundsToWin => RoundsPerMatch / 2 + 1;

    public float RoundSeconds { get; }

    /// <summary>The round clock in steps.</summary>
    public int RoundFrames => Math.Max(1, Units.StepsFromSeconds(RoundSeconds));

    /// <summary>Training: no intro, the clock stands still, nobody is knocked out; health, guard and rage refill after a second unhit.</summary>
    public bool Training { get; init; }

    /// <summary>Distance from the arena centre to each wall, units.</summary>
    public int ArenaHalfWidth { get; init; } = Units.FromMetres(5.0);

    /// <summary>Distance between the fighters at the start of each round, units.</summary>
    public int StartDistance { get; init; } = Units.FromMetres(2.2);

    public FighterSetup Get(int index) => index == 0 ? PlayerOne : PlayerTwo;
}
