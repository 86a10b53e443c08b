/*
 * Run prints a table with one row per difficulty and one column per strategy, each cell filled by
 * CountWins. CountWins plays its matches in parallel through PlayMatch, and the opponent comes
 * from a factory delegate, so scripted players and weaker computer levels share one path.
 * Fighters, sides and seeds derive from the match index alone, so the order in which threads
 * finish cannot change who meets whom. The roster is loaded once, from the content folder that
 * FindContent locates, and is only read afterwards.
 */
using System.Diagnostics;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Benchmarks.Ladder;

/// <summary>
/// Measures the computer opponent headless: each difficulty against the one-trick strategies, and each
/// difficulty against the one below, over fixed seeds, rotating through the shipped fighters and sides.
/// Run: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- ladder [matches]
/// </summary>
public static class LadderDriver
{
    private const int RoundsPerMatch = 3;
    private const float RoundSeconds = 60f;

    public static int Run(string[] args)
    {
        // args[0] is the command word, so the count is args[1]; a missing, unreadable, zero or
        // negative count becomes 100, which also keeps Percent from dividing by zero.
        int matches = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 100;
        IReadOnlyList<FighterSetup> roster = LoadRoster();
        var clock = Stopwatch.StartNew();
        Console.WriteLine($"Computer wins of {matches} best-of-{RoundsPerMatch} matches ({RoundSeconds:0} s rounds), fighters and sides rotating");
        Console.WriteLine();
        Console.Write("| level    |");
        foreach (Strategy strategy in Enum.GetValues<Strategy>())
        {
            Console.Write($" {strategy,-10} |");
        }

        Console.WriteLine(" vs level below |");
        // The dashes follow the cell widths: 10 for the 8-wide level plus two spaces, 12 for a
        // 10-wide strategy cell, 16 for the last column.
        Console.WriteLine("|----------|" + string.Concat(Enumerable.Repeat("------------|", Enum.GetValues<Strategy>().Length)) + "----------------|");
        foreach (AiDifficulty level in Enum.GetValues<AiDifficulty>())
        {
            Console.Write($"| {level,-8} |");
            foreach (Strategy strategy in Enum.GetValues<Strategy>())
            {
                int wins = CountWins(matches, roster, level, (index, _, seed) => new ScriptedStrategy(index, strategy, seed));
                Console.Write($" {Percent(wins, matches),10} |");
            }

            // The lowest level has nothing below it, so its last cell is a dash and the
            // subtraction below is never reached for it.
            if (level == AiDifficulty.Beginner)
            {
                Console.WriteLine("        —       |");
                continue;
            }

            // Subtracting 1 needs the difficulty values to be consecutive and in rising order of
            // strength.
            AiDifficulty below = level - 1;
            // The weaker computer gets a seed of its own, 7003 against 1000 in match 0, so the two
            // sides do not start from the same number.
            int beatBelow = CountWins(matches, roster, level,
                (index, setup, seed) => new ComputerOpponent(index, setup, AiProfile.For(below), seed * 7 + 3));
            Console.WriteLine($" {Percent(beatBelow, matches),14} |");
        }

        Console.WriteLine();
        Console.WriteLine($"({clock.Elapsed.TotalSeconds:0.0} s)");
        return 0;
    }

    /// <summary>The six shipped fighters as the fight builds them: style from the body, stats from the shop.</summary>
    public static IReadOnlyList<FighterSetup> LoadRoster()
    {
        string content = FindContent();
        MoveLibrary library = MoveLibrary.Load(Path.Combine(content, "moves.json"));
        GameContent game = GameContent.Load(content);
        var roster = new List<FighterSetup>();
        foreach (FighterDefinition fighter in game.Fighters)
        {
            FighterStyle style = FighterStyle.Of(fighter.Appearance);
            // A move set named by the fighter wins over the one its body style implies; the reach
            // comes from the style either way.
            roster.Add(new FighterSetup(library.Find(fighter.MoveSet ?? style.MoveSet), fighter.Health, fighter.Stamina, fighter.Power,
                style.ReachPercent));
        }

        return roster;
    }

    /// <summary>The shipped fighters' names, in roster order.</summary>
    public static IReadOnlyList<string> LoadNames()
    {
        var names = new List<string>();
        foreach (FighterDefinition fighter in GameContent.Load(FindContent()).Fighters)
        {
            names.Add(fighter.Name);
        }

        return names;
    }

    /// <summary>Plays the matches in parallel, each fixed by its seed; the computer under test takes each side in turn.</summary>
    private static int CountWins(int matches, IReadOnlyList<FighterSetup> roster, AiDifficulty level,
        Func<int, MatchSetup, int, IFighterController> opponent)
    {
        int wins = 0;
        // The lambda runs on several threads at once, so each match builds its own setup,
        // controllers and simulation; only the roster and the win counter are shared.
        Parallel.For(0, matches, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            int seed = 1000 + i;
            int side = i & 1;
            FighterSetup mine = roster[i % roster.Count];
            // The opponent's offset grows by one after each full pass through the roster. With six
            // fighters, match 0 pairs 0 with 1, match 6 pairs 0 with 2, and match 30 pairs 0 with
            // itself.
            FighterSetup theirs = roster[(i / roster.Count + i + 1) % roster.Count];
            var setup = side == 0
                ? new MatchSetup(mine, theirs, RoundsPerMatch, RoundSeconds)
                : new MatchSetup(theirs, mine, RoundsPerMatch, RoundSeconds);
            IFighterController tested = new ComputerOpponent(side, setup, AiProfile.For(level), seed);
            IFighterController other = opponent(1 - side, setup, seed);
            // PlayMatch takes controllers in seat order and returns a seat number, so the tested
            // computer must be passed in the seat it was built for. A draw returns −1, matches
            // neither side and counts as no win.
            int winner = side == 0 ? PlayMatch(setup, tested, other) : PlayMatch(setup, other, tested);
            if (winner == side)
            {
                Interlocked.Increment(ref wins);
            }
        });
        return wins;
    }

    /// <summary>Plays one match to its end; returns the winner (0, 1, or −1 for a draw).</summary>
    public static int PlayMatch(MatchSetup setup, IFighterController one, IFighterController two)
    {
        var simulation = new FightSimulation(setup);
        var session = new FightSession(simulation, one, two);
        // There is no step limit here: the loop ends only when the simulation declares the match
        // over.
        while (!simulation.IsMatchOver)
        {
            session.StepOnce();
        }

        return simulation.MatchWinner;
    }

    /// <summary>
    /// 100.0 forces floating-point division, so 2 wins of 3 print as 67 %, not 66 %.
    /// </summary>
    private static string Percent(int wins, int matches) => $"{100.0 * wins / matches:0} %";

    /// <summary>A file of the shipped content/ folder.</summary>
    public static string ContentFile(string name) => Path.Combine(FindContent(), name);

    private static string FindContent()
    {
        // Climbs from the program's folder to the drive root, so it works from a build output
        // folder nested below the content. Looking for moves.json skips an unrelated folder that
        // is also named content.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "moves.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("content/ not found above " + AppContext.BaseDirectory);
    }
}
