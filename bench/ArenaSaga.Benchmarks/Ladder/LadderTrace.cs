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
        var setup = new MatchSetup(roster[(i / roster.Count + i + 1) % roster.Count], roster[i % roster.Count], 3, 60f);
        var sim = new FightSimulation(setup);
        var session = new FightSession(sim, new ScriptedStrategy(0, strategy, seed), new ComputerOpponent(1, setup, AiProfile.For(level), seed));
        for (int s = 0; s < steps && !sim.IsMatchOver; s++)
        {
            session.StepOnce();
            if (sim.Phase != FightPhase.Fighting && sim.Phase != FightPhase.Fight) continue;
            var a = sim.PlayerOne; var b = sim.PlayerTwo;
            string ev = "";
            for (int e = 0; e < sim.Events.Count; e++) ev += " " + sim.Events[e].Kind + "(" + sim.Events[e].Fighter + ")";
            Console.WriteLine($"{sim.Frame,5} d={(b.XUnits - a.XUnits) / 1000.0,5:0.00} A:{a.State,-11}{a.Move,-12}{a.MoveFrame,3} {a.Health,4} | B:{b.State,-11}{b.Move,-12}{b.MoveFrame,3} {b.Health,4} {(b.IsCrouching ? "c" : " ")}{ev}");
        }
        Console.WriteLine($"winner {sim.MatchWinner}");
        return 0;
    }
}
