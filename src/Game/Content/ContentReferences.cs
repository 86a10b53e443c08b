using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.ContentTables;

/// <summary>Checks every reference between the content tables at start-up, so a renamed entry stops the game with a message instead of a fight.</summary>
/// <remarks>
/// Fighters refer to move sets by name ("moveSet") or else through their build (a move set always holds every move, which the move
/// file's reader checks); stage music is checked against the sound library as each stage is read. A later
/// table registers its names in <see cref="Tables"/> and checks its references in <see cref="Check"/>, as the
/// levels do with their opponents and stages.
/// </remarks>
public static class ContentReferences
{
    /// <summary>Throws a <see cref="ContentException"/> naming the file, entry and field of the first broken reference.</summary>
    public static void Check(GameContent content, MoveLibrary moves, string folder = "content")
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(moves);
        ContentLinks links = Tables(content, moves, folder);
        string fighters = folder + "/" + FighterContent.FileName;
        foreach (FighterDefinition fighter in content.Fighters)
        {
            CheckFighter(links, fighters, fighter);
        }

        string levels = folder + "/" + LevelContent.FileName;
        foreach (LevelDefinition level in content.Levels)
        {
            string entry = Entry(level.Number - 1, level.Name);
            links.Require("fighters", levels, entry, "opponent", level.Opponent);
            links.Require("stages", levels, entry, "stage", level.Stage);
        }
    }

    private static ContentLinks Tables(GameContent content, MoveLibrary moves, string folder)
    {
        var links = new ContentLinks();
        var setNames = new List<string>(moves.Sets.Count);
        foreach (MoveSet set in moves.Sets)
        {
            setNames.Add(set.Name);
        }

        links.AddTable("move sets", folder + "/" + FightMoves.FileName, setNames);
        links.AddTable("fighters", folder + "/" + FighterContent.FileName, content.Fighters.Count);
        links.AddTable("stages", folder + "/" + StageContent.FileName, content.Stages.Count);
        return links;
    }

    private static void CheckFighter(ContentLinks links, string file, FighterDefinition fighter)
    {
        if (fighter.MoveSet is { } own)
        {
            links.Require("move sets", file, Entry(fighter.Id, fighter.Name), "moveSet", own, $"it names the move set \"{own}\"");
            return;
        }

        string set = FighterStyle.Of(fighter.Appearance).MoveSet;
        links.Require("move sets", file, Entry(fighter.Id, fighter.Name), "body", set, $"its build fights with the move set \"{set}\"");
    }

    private static string Entry(int id, string name) => $"entry {id} ({Engine.Core.ShownText.Quoted(name, 40)})";
}
