/*
 * Plays three kinds of scripted beginner against the first level's computer and prints how often
 * each wins. Run builds one shared setup from the level and the fighter roster, and Report plays
 * the fights, creating both controllers anew for each because they carry state from step to step.
 */
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Benchmarks.Ladder;

/// <summary>
/// Measures whether a new player can win campaign level 1: a button-masher with the starting fighter against
/// the level's opponent and computer, one round of the level's time, over fixed seeds.
/// Run: dotnet run -c Release --project bench/ArenaSaga.Benchmarks -- level1 [matches]
/// </summary>
public static class FirstLevelDriver
{
    public static int Run(string[] args)
    {
        // The first argument is the mode name, so the count is the second; a missing, unreadable
        // or non-positive one gives 200.
        int matches = args.Length > 1 && int.TryParse(args[1], out int n) && n > 0 ? n : 200;
        IReadOnlyList<FighterSetup> roster = LadderDriver.LoadRoster();
        LevelDefinition level = GameContent.Load(Path.GetDirectoryName(LadderDriver.ContentFile("levels.json"))!).Levels[0];
        AiProfile profile = MatchSetupFactory.ComputerProfile(level.Difficulty);
        var setup = new MatchSetup(roster[0], roster[level.Opponent], 1, level.Time);
        Console.WriteLine($"Level 1 \"{level.Name}\" ({level.Difficulty} computer, fighter {level.Opponent}, one {level.Time} s round), {matches} fights each:");
        Report("a masher pressing every other step", matches, setup, profile, (seed) => new ScriptedStrategy(0, Strategy.Masher, seed));
        Report("a newcomer mashing 4-6 presses a second, random directions", matches, setup, profile,
            (seed) => new CheapPlayer(0, setup, CheapStrategy.NewcomerMasher, seed));
        Report("a newcomer walking in and pressing J J K J K", matches, setup, profile,
            (seed) => new CheapPlayer(0, setup, CheapStrategy.NewcomerWalkIn, seed));
        return 0;
    }

    private static void Report(string player, int matches, MatchSetup setup, AiProfile profile, Func<int, IFighterController> make)
    {
        int playerWins = 0;
        int draws = 0;
        for (int i = 0; i < matches; i++)
        {
            // The same seeds serve each kind of player, so their rates are compared over the same
            // set of computer seeds.
            int seed = 1000 + i;
            int winner = LadderDriver.PlayMatch(setup, make(seed), new ComputerOpponent(1, setup, profile, seed));
            // Side 0 is the player and a negative winner is a draw. Draws stay in the total: 50
            // wins and 10 draws in 200 fights print as 25 %.
            playerWins += winner == 0 ? 1 : 0;
            draws += winner < 0 ? 1 : 0;
        }

        Console.WriteLine($"  {player}: won {100.0 * playerWins / matches:0} % ({playerWins} of {matches}, {draws} drawn)");
    }
}
