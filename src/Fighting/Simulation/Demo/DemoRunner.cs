namespace ArenaSaga.Fighting.Simulation;

/// <summary>Plays computer-against-computer fights headless, for the attract mode and for checking balance.</summary>
public static class DemoRunner
{
    /// <summary>A fight that runs this many times its nominal length has a fault; it is stopped with an error.</summary>
    private const int StepLimitFactor = 40;

    /// <summary>Plays one whole match between the two fighters on the stage, both sides at the given difficulty.</summary>
    public static DemoResult RunMatch(DemoFighter one, DemoFighter two, DemoStage stage, int seed,
        int roundsPerMatch, float roundSeconds, AiDifficulty difficulty)
    {
        ArgumentNullException.ThrowIfNull(one);
        ArgumentNullException.ThrowIfNull(two);
        var setup = new MatchSetup(one.Setup, two.Setup, roundsPerMatch, roundSeconds);
        var simulation = new FightSimulation(setup);
        var session = new FightSession(simulation,
            new ComputerOpponent(0, setup, AiProfile.For(difficulty), seed),
            new ComputerOpponent(1, setup, AiProfile.For(difficulty), unchecked(seed * 31 + 17)));
        long limit = StepLimit(setup);
        while (!simulation.IsMatchOver)
        {
            if (simulation.Frame >= limit)
            {
                throw new InvalidOperationException($"Demo fight with seed {seed} did not end within {limit} steps.");
            }

            session.StepOnce();
        }

        return DemoResult.Of(simulation, one, two, stage, seed);
    }

    /// <summary>Plays a match between two fighters and a stage picked from the lists by the seed (different fighters when there are two or more).</summary>
    public static DemoResult RunRandomMatch(IReadOnlyList<DemoFighter> fighters, IReadOnlyList<DemoStage> stages,
        int seed, int roundsPerMatch, float roundSeconds)
    {
        ArgumentNullException.ThrowIfNull(fighters);
        ArgumentNullException.ThrowIfNull(stages);
        if (fighters.Count == 0 || stages.Count == 0)
        {
            throw new ArgumentException("The demo needs at least one fighter and one stage.");
        }

        var random = new DeterministicRandom(seed);
        int first = random.Next(fighters.Count);
        int second = fighters.Count == 1 ? first : (first + 1 + random.Next(fighters.Count - 1)) % fighters.Count;
        DemoStage stage = stages[random.Next(stages.Count)];
        var difficulty = (AiDifficulty)random.Next(5);
        return RunMatch(fighters[first], fighters[second], stage, seed, roundsPerMatch, roundSeconds, difficulty);
    }

    private static long StepLimit(MatchSetup setup)
    {
        int rounds = 2 * setup.RoundsToWin - 1;
        long perRound = RoundTiming.IntroFrames + RoundTiming.FightBannerFrames + setup.RoundFrames
            + RoundTiming.KnockOutFrames + RoundTiming.TimeUpFrames + RoundTiming.RoundEndFrames;
        return rounds * perRound * StepLimitFactor;
    }
}
