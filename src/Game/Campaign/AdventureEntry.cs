/*
 * Builds a new menu list from the one passed in, with one shared entry added behind each TRAINING
 * caption; that entry's callback starts an asynchronous scene load.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The main menu's ADVENTURE entry, which loads the "Adventure" scene (the panel menu), placed after TRAINING.</summary>
public static class AdventureEntry
{
    public const string SceneName = "Adventure";

    public static readonly MainMenuEntry Entry = new("ADVENTURE", static menu => menu.World.LoadSceneAsync(SceneName), UiPalette.Leaf);

    public static IReadOnlyList<MainMenuEntry> AddTo(IReadOnlyList<MainMenuEntry> entries)
    {
        var list = new List<MainMenuEntry>(entries.Count + 1);
        foreach (MainMenuEntry entry in entries)
        {
            list.Add(entry);
            if (entry.Caption == "TRAINING")
            {
                list.Add(Entry);
            }
        }

        // A list without a TRAINING caption gets the entry at its front, so an empty input returns
        // just this one.
        if (!list.Contains(Entry))
        {
            list.Insert(0, Entry);
        }

        return list;
    }
}
