/*
 * Supplies fighters and moves to the simulation tests from the repository's content folder.
 * FindFile locates moves.json, the library is loaded from it on first use, and the shipped
 * fighters are then built from the same folder with that library. Both results are cached for the
 * whole test run, while Roster builds a new list on each call.
 */
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>The shipped content/moves.json, found by walking up from the test binaries to the repository.</summary>
internal static class ContentMoves
{
    /// <summary>
    /// Lazy also keeps an exception thrown by its factory, so after a failed load each later access
    /// throws the same one again.
    /// </summary>
    private static readonly Lazy<MoveLibrary> s_library = new(() => MoveLibrary.Load(FindFile()));

    public static MoveLibrary Library => s_library.Value;

    public static string FindFile()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "moves.json");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("content/moves.json not found above " + AppContext.BaseDirectory);
    }

    private static readonly Lazy<IReadOnlyList<MatchFighter>> s_shipped = new(LoadShipped);

    /// <summary>The shop's fighters as a fight builds them: their style and reach from the body, their stats.</summary>
    public static IReadOnlyList<MatchFighter> Shipped => s_shipped.Value;

    /// <summary>
    /// First throws when no fighter has this name, and takes the earlier one when two share it.
    /// </summary>
    public static MatchFighter ShippedFighter(string name) => Shipped.First(f => f.Name == name);

    private static IReadOnlyList<MatchFighter> LoadShipped()
    {
        string folder = Path.GetDirectoryName(FindFile())!;
        var fighters = new List<MatchFighter>();
        foreach (FighterDefinition fighter in GameContent.Load(folder).Fighters)
        {
            FighterStyle style = FighterStyle.Of(fighter.Appearance);
            // A move set named by the fighter wins; without one, the set of the style derived from
            // the appearance is used. Reach comes from the style either way.
            var setup = new FighterSetup(Library.Find(fighter.MoveSet ?? style.MoveSet), fighter.Health, fighter.Stamina,
                fighter.Power, style.ReachPercent);
            // The count before adding serves as the index, so fighters are numbered from 0 in
            // content order.
            fighters.Add(new MatchFighter(fighters.Count, fighter.Name, setup));
        }

        return fighters;
    }

    /// <summary>Six fighters like the shop's: one per style and two more with other stats and reach.</summary>
    public static IReadOnlyList<MatchFighter> Roster() => new[]
    {
        new MatchFighter(0, "Balanced", new FighterSetup(Library.Find("balanced"), 50, 50, 50)),
        new MatchFighter(1, "Heavy", new FighterSetup(Library.Find("heavy"), 85, 60, 85, 105)),
        new MatchFighter(2, "Fast", new FighterSetup(Library.Find("fast"), 40, 70, 45, 95)),
        new MatchFighter(3, "Long", new FighterSetup(Library.Find("long"), 55, 50, 55, 110)),
        new MatchFighter(4, "Veteran", new FighterSetup(Library.Find("balanced"), 70, 75, 70)),
        new MatchFighter(5, "Titan", new FighterSetup(Library.Find("heavy"), 95, 85, 95, 110)),
    };
}
