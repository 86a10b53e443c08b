/*
 * Creates a menu screen of the type the caller names and fills it from a list of entries. Build
 * places the fixed parts and has AddEntries turn the list into buttons, which land in the screen's
 * EntryButtons in list order. That order carries meaning: the first button gets the default focus,
 * and the screen's Esc handling focuses the last.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the main menu: title, the entries (one column, or two when there are more than six) and the key hints.</summary>
public static class MainMenuScreenBuilder
{
    private const float ColumnTop = 232f;

    public static T Build<T>(ScreenBuildContext context, IReadOnlyList<MainMenuEntry>? entries = null)
        where T : MainMenuScreen, new()
    {
        // A null list means the framework's entries; an empty list is kept and gives a menu
        // without buttons.
        entries ??= MainMenuEntry.Defaults;
        T screen = context.CreateScreen<T>("MainMenuScreen");
        UiKit.Backdrop(screen.Transform);
        RectTransform content = UiFactory.CreateElement("Content", screen.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.EntranceContent = content;
        UiKit.Title("Title", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1000f, 130f), context.Config.Title, 100f, UiPalette.Gold);
        UiKit.OutlinedLabel("Subtitle", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 164f), new Vector2(800f, 36f), "CHOOSE YOUR GAME", 24f, UiPalette.Text, 2f);
        AddEntries(screen, content.Transform, entries);
        UiKit.HintBand("Hints", content.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -56f), 760f, "Arrows to move  -  Enter to choose  -  Esc to go back");
        screen.CornerArea = UiFactory.CreateElement("Corner", screen.Transform, new Vector2(1f, 0f), new Vector2(-24f, 24f), new Vector2(320f, 120f)).Transform;
        // Has to follow AddEntries, which fills EntryButtons; with no entries there is no default
        // focus.
        screen.DefaultFocus = screen.EntryButtons.Count > 0 ? screen.EntryButtons[0] : null;
        return screen;
    }

    private static void AddEntries(MainMenuScreen screen, Transform parent, IReadOnlyList<MainMenuEntry> entries)
    {
        bool twoColumns = entries.Count > 6;
        // Halves round up, so 7 entries give 4 rows: four buttons in the first column and three in
        // the second.
        int rows = twoColumns ? (entries.Count + 1) / 2 : entries.Count;
        // More than five rows switch to the tighter layout: five rows step by 76, six by 66.
        float height = rows > 5 ? 54f : 60f;
        float step = height + (rows > 5 ? 12f : 16f);
        var size = new Vector2(twoColumns ? 350f : 400f, height);
        float panelWidth = twoColumns ? 780f : 460f;
        // A step includes the gap under its button, so five rows give 5 * 76 + 28 = 408, which
        // leaves 22 units both above the first button and below the last.
        UiKit.Panel("EntryPanel", parent, new Vector2(0.5f, 0f), new Vector2(0f, ColumnTop - 22f), new Vector2(panelWidth, rows * step + 28f), UiPalette.Panel.WithAlpha(0.72f));
        for (int i = 0; i < entries.Count; i++)
        {
            MainMenuEntry entry = entries[i];
            // The first column fills downwards before the second: with 4 rows, index 5 lands in
            // column 1, row 1.
            int column = twoColumns ? i / rows : 0;
            int row = twoColumns ? i % rows : i;
            float x = twoColumns ? (column == 0 ? -190f : 190f) : 0f;
            var position = new Vector2(x, ColumnTop + row * step);
            Button button = UiKit.MenuButton("Entry " + entry.Caption, parent, new UiSpot(new Vector2(0.5f, 0f), position, size), new ButtonFace(entry.Caption, entry.Color), () => entry.Run(screen));
            screen.EntryButtons.Add(button);
        }
    }
}
