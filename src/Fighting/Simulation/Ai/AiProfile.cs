namespace ArenaSaga.Fighting.Simulation;

/// <summary>The tendencies of a computer opponent; chances are percentages rolled once per situation.</summary>
public sealed class AiProfile
{
    /// <summary>How many steps old the snapshot is that the opponent decides from.</summary>
    public int ReactionFrames { get; init; }

    /// <summary>Chance to guard an attack it sees coming.</summary>
    public int GuardPercent { get; init; }

    /// <summary>Chance, when guarding a low attack, to crouch for it instead of guarding standing.</summary>
    public int LowGuardPercent { get; init; }

    /// <summary>Chance to hit back when the other fighter is stuck in a move's recovery.</summary>
    public int PunishPercent { get; init; }

    /// <summary>Chance to follow an attack with the next ones of a chain.</summary>
    public int ComboPercent { get; init; }

    /// <summary>Chance to walk to its preferred distance rather than drift.</summary>
    public int SpacingPercent { get; init; }

    /// <summary>Chance to attack when a plan is made in range.</summary>
    public int AttackPercent { get; init; }

    /// <summary>Chance to use a full rage gauge when an opening shows.</summary>
    public int RagePercent { get; init; }

    /// <summary>Chance to throw a guarding fighter that is close.</summary>
    public int ThrowPercent { get; init; }

    /// <summary>Chance to jump in when a plan is made from afar.</summary>
    public int JumpPercent { get; init; }

    /// <summary>Chance to act on what it has read: a habit of the other player, or the frame data after guarding.</summary>
    public int ReadPercent { get; init; }

    /// <summary>Chance to see a jump coming over it and guard it from the side it lands on.</summary>
    public int CrossUpReadPercent { get; init; }

    /// <summary>Chance to read a jump that lands in front: guard it and crouch for the landing when deep, hit the landing when short.</summary>
    public int JumpReadPercent { get; init; }

    /// <summary>Chance, when a throw looks likely (a dash in from throwing distance), to time a break for it.</summary>
    public int ThrowReadPercent { get; init; }

    /// <summary>Steps a neutral plan (walk, wait, guard) lasts before the next one is made.</summary>
    public int PlanFrames { get; init; }

    /// <summary>The profile of a difficulty level.</summary>
    public static AiProfile For(AiDifficulty difficulty) => difficulty switch
    {
        AiDifficulty.Beginner => Make(13, 46, 36, 35, 38, 55, 40, 56, 16, 9, 20, 35, 20, 25, 15),
        AiDifficulty.Easy => Make(12, 52, 42, 42, 45, 60, 42, 62, 20, 8, 18, 45, 35, 40, 30),
        AiDifficulty.Normal => Make(11, 63, 55, 58, 60, 70, 45, 75, 27, 7, 15, 62, 55, 55, 50),
        AiDifficulty.Hard => Make(10, 73, 66, 74, 76, 78, 48, 85, 34, 6, 12, 78, 70, 65, 68),
        AiDifficulty.Expert => Make(7, 84, 78, 90, 90, 85, 50, 95, 40, 5, 10, 95, 90, 80, 85),
        _ => throw new ArgumentOutOfRangeException(nameof(difficulty), difficulty, "Unknown difficulty."),
    };

    /// <summary>
    /// Gentler than the lowest level, for a player's very first fight: it sees late, guards and punishes seldom
    /// and leaves long gaps, so pressing buttons wins. It stands outside the levels, so the ladder keeps its steps.
    /// </summary>
    public static AiProfile Newcomer { get; } = Make(16, 34, 24, 20, 24, 48, 34, 44, 10, 6, 26, 15, 8, 12, 5);

    /// <summary>The difficulty of a campaign level: two levels per step, level 1 the easiest, 10 the hardest.</summary>
    public static AiDifficulty DifficultyForLevel(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, 10);
        return (AiDifficulty)((level - 1) / 2);
    }

    private static AiProfile Make(int reaction, int guard, int lowGuard, int punish, int combo, int spacing,
        int attack, int rage, int throwChance, int jump, int plan, int read, int crossUpRead, int throwRead, int jumpRead) => new()
        {
            JumpReadPercent = jumpRead,
            CrossUpReadPercent = crossUpRead,
            ThrowReadPercent = throwRead,
            ReactionFrames = reaction,
            GuardPercent = guard,
            LowGuardPercent = lowGuard,
            PunishPercent = punish,
            ComboPercent = combo,
            SpacingPercent = spacing,
            AttackPercent = attack,
            RagePercent = rage,
            ThrowPercent = throwChance,
            JumpPercent = jump,
            PlanFrames = plan,
            ReadPercent = read,
        };
}
