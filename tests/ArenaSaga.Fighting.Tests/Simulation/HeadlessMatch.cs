using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>Plays computer-against-computer matches headless, step by step, to their end.</summary>
internal static class HeadlessMatch
{
    /// <summary>A fight that runs this many times its nominal length has a fault; it is stopped with an error.</summary>
    private const int StepLimitFactor = 40;

    /// <summary>Plays one whole match between the two fighters on the stage, both sides at the given difficulty.</summary>
    public static FightOutcome RunMatch(MatchFighter one, MatchFighter two, RosterEntry stage, int seed,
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
                throw new InvalidOperationException($"The match with seed {seed} did not end within {limit} steps.");
            }

            session.StepOnce();
        }

        return FightOutcome.Of(simulation, new RosterEntry(one.Id, one.Name), new RosterEntry(two.Id, two.Name), stage, seed);
    }

    /// <summary>Plays a match between two fighters and a stage picked from the lists by the seed (different fighters when there are two or more).</summary>
    public static FightOutcome RunRandomMatch(IReadOnlyList<MatchFighter> fighters, IReadOnlyList<RosterEntry> stages,
        int seed, int roundsPerMatch, float roundSeconds)
    {
        ArgumentNullException.ThrowIfNull(fighters);
        ArgumentNullException.ThrowIfNull(stages);
        if (fighters.Count == 0 || stages.Count == 0)
        {
            throw new ArgumentException("A match needs at least one fighter and one stage.");
        }

        var random = new DeterministicRandom(seed);
        int first = random.Next(fighters.Count);
        int second = fighters.Count == 1 ? first : (first + 1 + random.Next(fighters.Count - 1)) % fighters.Count;
        RosterEntry stage = stages[random.Next(stages.Count)];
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
