/*
 * Creates the widgets of the key binding page and hands them to a ControlsPage component, which
 * does the work once the page opens. Build makes a table of buttons whose presses call the page's
 * AskFor with a player and an action, player 0 standing for the pad, and WaitingDialog adds the
 * prompt that AskFor shows. The captions stay blank here, because the page writes the stored
 * bindings on the buttons when it opens. The page and its dialog both start hidden.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fight.Controls;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the controls page over the options panel: a row per fight action with player one's key, player two's key and the pad's button.</summary>
public static class ControlsPageBuilder
{
    /// <summary>
    /// The row number doubles as the action index for both players' keys, so the order has to
    /// follow FightKeyBindings.ActionNames; s_padActionOfRow needs one entry per row as well.
    /// </summary>
    private static readonly string[] s_rows = { "LEFT", "RIGHT", "UP / JUMP", "DOWN / CROUCH", "PUNCH", "KICK", "GUARD", "RAGE" };

    /// <summary>The pad action of each row (an index into <see cref="PadBindings.ActionNames"/>), or -1 where the stick and d-pad move.</summary>
    private static readonly int[] s_padActionOfRow = { -1, -1, 0, -1, 1, 2, 3, 4 };

    private const float RowTop = 54f;
    private const float RowStep = 41f;
    private static readonly Vector2 s_cell = new(196f, 36f);
    /// <summary>
    /// The left edges of the two player columns and the pad column: a cell is 196 wide, so 300 +
    /// 196 + a gap of 20 gives 516, and the same again gives 732.
    /// </summary>
    private static readonly float[] s_columns = { 300f, 516f, 732f };

    /// <summary>
    /// Expects screen.Panel to be set already, since the page hides that panel on opening and shows
    /// it again on closing; a null panel is simply left out of the switch.
    /// </summary>
    public static ControlsPage Build(OptionsScreen screen, Transform content)
    {
        RectTransform holder = UiFactory.CreateElement("ControlsPage", content, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        ControlsPage page = holder.SceneObject.AddComponent<ControlsPage>();
        page.OptionsPanel = screen.Panel?.SceneObject;
        Transform panel = UiKit.Panel("Panel", holder.Transform, new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(980f, 480f), UiPalette.Panel).Transform;
        Header(panel, 40f, "ACTION", TextAnchor.MiddleLeft, 220f);
        string[] heads = { "PLAYER 1", "PLAYER 2", "PAD" };
        for (int c = 0; c < heads.Length; c++)
        {
            Header(panel, s_columns[c], heads[c], TextAnchor.MiddleCenter, s_cell.X);
        }

        page.KeyButtons = new[] { new Button[s_rows.Length], new Button[s_rows.Length] };
        // Indexed by pad action and not by row, because the page looks up its captions and its
        // focus by action: PUNCH is row 4 but fills slot 1.
        page.PadButtons = new Button[PadBindings.ActionNames.Length];
        for (int row = 0; row < s_rows.Length; row++)
        {
            float y = RowTop + row * RowStep;
            UiKit.Label(s_rows[row] + " Label", panel, Vector2.Zero, new Vector2(40f, y), new Vector2(240f, s_cell.Y), s_rows[row], 22f, UiPalette.Text, TextAnchor.MiddleLeft);
            for (int player = 1; player <= 2; player++)
            {
                // The press handler runs long after the loops end and would see the final values
                // of the loop variables, so it captures copies made in this pass.
                int action = row;
                int who = player;
                page.KeyButtons[player - 1][row] = Cell(panel, "P" + player + " " + FightKeyBindings.ActionNames[row], s_columns[player - 1], y, () => page.AskFor(who, action));
            }

            int padAction = s_padActionOfRow[row];
            if (padAction < 0)
            {
                // Movement on the pad can't be rebound, so these rows show a plain label and add
                // nothing to PadButtons.
                UiKit.Label("Pad " + s_rows[row], panel, Vector2.Zero, new Vector2(s_columns[2], y), s_cell, "STICK / D-PAD", 18f, UiPalette.TextDim);
                continue;
            }

            page.PadButtons[padAction] = Cell(panel, "Pad " + PadBindings.ActionNames[padAction], s_columns[2], y, () => page.AskFor(0, padAction));
        }

        var bottom = new Vector2(240f, 52f);
        UiKit.MenuButton("Defaults", panel, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-140f, -16f), bottom), new ButtonFace("DEFAULTS", UiPalette.Violet, 24f), page.ResetDefaults);
        UiKit.MenuButton("Done", panel, new UiSpot(new Vector2(0.5f, 1f), new Vector2(140f, -16f), bottom), new ButtonFace("DONE", UiPalette.Slate, 24f), page.Close);
        WaitingDialog(page, holder.Transform);
        // Hidden until the screen's ShowControls opens it; the page counts as shown by this active
        // flag, which also decides what Esc closes first.
        holder.SceneObject.SetActive(false);
        return page;
    }

    private static void Header(Transform panel, float x, string text, TextAnchor anchor, float width) =>
        UiKit.OutlinedLabel(text + " Header", panel, Vector2.Zero, new Vector2(x, 14f), new Vector2(width, 34f), text, 22f, UiPalette.Gold, 1.5f).Anchor = anchor;

    private static Button Cell(Transform panel, string name, float x, float y, Action press) =>
        UiKit.MenuButton(name, panel, new UiSpot(Vector2.Zero, new Vector2(x, y), s_cell), new ButtonFace("", UiPalette.Slate, 20f), press);

    /// <summary>The dialog that holds the menus while the page waits for the new key.</summary>
    private static void WaitingDialog(ControlsPage page, Transform holder)
    {
        // A child of the page's holder, so closing the page takes the dialog out of view too.
        RectTransform dialog = UiFactory.CreateElement("Waiting", holder, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        UiKit.Dimmer(dialog.Transform, UiPalette.Night.WithAlpha(0.6f));
        Image box = UiKit.Panel("Box", dialog.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720f, 120f), UiPalette.PanelLight);
        // Empty until AskFor writes the prompt for the chosen player and action.
        page.WaitingText = UiKit.Label("Text", box.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(680f, 80f), "", 24f, UiPalette.Text);
        dialog.SceneObject.AddComponent<ModalDialog>();
        dialog.SceneObject.SetActive(false);
        page.Waiting = dialog.SceneObject;
    }
}
