namespace ArenaSaga.Fighting.Simulation;

/// <summary>Who fights: a style from the move library, the three shop stats (0–100) and the body's reach.</summary>
public sealed class FighterSetup
{
    public FighterSetup(MoveSet moves, int health, int stamina, int power, int reachPercent = 100)
    {
        ArgumentNullException.ThrowIfNull(moves);
        Moves = moves;
        Health = CheckStat(health, nameof(health));
        Stamina = CheckStat(stamina, nameof(stamina));
        Power = CheckStat(power, nameof(power));
        if (reachPercent < MinReachPercent || reachPercent > MaxReachPercent)
        {
            throw new ArgumentOutOfRangeException(nameof(reachPercent), reachPercent,
                $"Reach must be from {MinReachPercent} to {MaxReachPercent} percent.");
        }

        ReachPercent = reachPercent;
    }

    public const int MinReachPercent = 80;

    public const int MaxReachPercent = 125;

    public MoveSet Moves { get; }

    /// <summary>Health stat 0–100: sets the health points.</summary>
    public int Health { get; }

    /// <summary>Stamina stat 0–100: sets the guard's endurance and how fast it recovers.</summary>
    public int Stamina { get; }

    /// <summary>Power stat 0–100: scales the damage and guard damage dealt.</summary>
    public int Power { get; }

    /// <summary>Proportions: hit boxes reach this percent of the style's forward distance and width.</summary>
    public int ReachPercent { get; }

    private static int CheckStat(int value, string name)
    {
        if (value < 0 || value > 100)
        {
            throw new ArgumentOutOfRangeException(name, value, "Fighter stats are from 0 to 100.");
        }

        return value;
    }
}
