/*
 * Two command-line helpers for examining the ladder's results. LadderTrace replays one scripted
 * match and prints a line per fighting step, while LadderPair plays two hand-written AI profiles
 * against each other and prints the first one's win rate. Both repeat the seed and roster formulas
 * of LadderDriver.CountWins, so a change there must be made here too for the matches to stay
 * comparable.
 */
using ArenaSaga.Fighting.Simulation;
namespace ArenaSaga.Benchmarks.Ladder;
public static class LadderTrace
{
    public static int Run(string[] args)
    {
        var strategy = Enum.Parse<Strategy>(args[1]);
        var level = Enum.Parse<AiDifficulty>(args[2]);
        int i = int.Parse(args[3]);
        int steps = args.Length > 4 ? int.Parse(args[4]) : 2000;
        var roster = LadderDriver.LoadRoster();
        int seed = 1000 + i;
        // The computer always sits on side 1, the seat CountWins gives it for odd indexes, so an
        // odd index sets up the same match as the ladder does.
        var setup = new MatchSetup(roster[(i / roster.Count + i + 1) % roster.Count], roster[i % roster.Count], 3, 60f);
        var sim = new FightSimulation(setup);
        var session = new FightSession(sim, new ScriptedStrategy(0, strategy, seed), new ComputerOpponent(1, setup, AiProfile.For(level), seed));
        for (int s = 0; s < steps && !sim.IsMatchOver; s++)
        {
            session.StepOnce();
            // Steps outside these phases print nothing but still use up the step limit.
            if (sim.Phase != FightPhase.Fighting && sim.Phase != FightPhase.Fight) continue;
            var a = sim.PlayerOne; var b = sim.PlayerTwo;
            string ev = "";
            for (int e = 0; e < sim.Events.Count; e++) ev += " " + sim.Events[e].Kind + "(" + sim.Events[e].Fighter + ")";
            // The gap is signed: 1500 units show as 1.5, and the number turns negative once B
            // stands left of A.
            Console.WriteLine($"{sim.Frame,5} d={(b.XUnits - a.XUnits) / 1000.0,5:0.00} A:{a.State,-11}{a.Move,-12}{a.MoveFrame,3} {a.Health,4} | B:{b.State,-11}{b.Move,-12}{b.MoveFrame,3} {b.Health,4} {(b.IsCrouching ? "c" : " ")}{ev}");
        }
        Console.WriteLine($"winner {sim.MatchWinner}");
        return 0;
    }
}
public static class LadderPair
{
    static AiProfile Parse(string s)
    {
        // Expects twelve comma-separated integers in exactly the order assigned below; fewer throw
        // an index error, and extra ones are ignored.
        var v = s.Split(',').Select(int.Parse).ToArray();
        return new AiProfile { ReactionFrames = v[0], GuardPercent = v[1], LowGuardPercent = v[2], PunishPercent = v[3], ComboPercent = v[4], SpacingPercent = v[5], AttackPercent = v[6], RagePercent = v[7], ThrowPercent = v[8], JumpPercent = v[9], PlanFrames = v[10], ReadPercent = v[11] };
    }
    public static int Run(string[] args)
    {
        var a = Parse(args[1]); var b = Parse(args[2]);
        int n = args.Length > 3 ? int.Parse(args[3]) : 100;
        var roster = LadderDriver.LoadRoster();
        int wins = 0;
        Parallel.For(0, n, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            int seed = 1000 + i; int side = i & 1;
            var mine = roster[i % roster.Count]; var theirs = roster[(i / roster.Count + i + 1) % roster.Count];
            var setup = side == 0 ? new MatchSetup(mine, theirs, 3, 60f) : new MatchSetup(theirs, mine, 3, 60f);
            // The second profile's seed uses the same formula as the ladder's column against the
            // level below.
            var t = new ComputerOpponent(side, setup, a, seed); var o = new ComputerOpponent(1 - side, setup, b, seed * 7 + 3);
            int w = side == 0 ? LadderDriver.PlayMatch(setup, t, o) : LadderDriver.PlayMatch(setup, o, t);
            if (w == side) Interlocked.Increment(ref wins);
        });
        // Integer division cuts the fraction off, so 2 wins of 3 print as 66 %.
        Console.WriteLine($"{wins * 100 / n} %");
        return 0;
    }
}
