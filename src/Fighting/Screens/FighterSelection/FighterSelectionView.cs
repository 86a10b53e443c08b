/*
 * Mirrors the state of a FighterSelectionScreen onto the selection widgets. Open fills the cells,
 * resets the remembered state and forces a first refresh; Refresh then compares the screen with
 * that memory and redraws only on a difference. The cell and side steps read the remembered hover
 * and chosen fighters, so Refresh stores those before calling them. Sides are indexed 0 and 1
 * here, while the screen numbers its players 1 and 2. Close hides the previews and sends the
 * camera home.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>What the fighter selection shows: the grid cells, the cursors, the two info panels, the 3D previews and the prompt.</summary>
/// <remarks>Refreshing compares what is shown with the screen's state and touches only what changed.</remarks>
public sealed class FighterSelectionView
{
    private static readonly Color[] s_playerColours = { UiPalette.PlayerOne, UiPalette.PlayerTwo };

    /// <summary>
    /// Last drawn cursor cell per side, with -1 for none.
    /// </summary>
    private readonly int[] _hover = { -1, -1 };
    /// <summary>
    /// Last drawn choice per side; null means the side has not chosen yet, which lets its hover
    /// decide what is shown.
    /// </summary>
    private readonly FighterRecord?[] _chosen = new FighterRecord?[2];
    private int _choosing = -1;
    private bool _closing;

    /// <summary>
    /// Panels needs an entry for both sides, and each cell needs two Frames and two Tags, because
    /// the refresh steps index them by side. Previews and camera may be null; the view then works
    /// without them.
    /// </summary>
    public FighterSelectionView(List<FighterCell> cells, FighterInfoPanel[] panels, TextLabel prompt, FighterPreviewStage? previews, MenuCameraRig? camera)
    {
        Cells = cells;
        Panels = panels;
        Prompt = prompt;
        Previews = previews;
        Camera = camera;
    }

    public List<FighterCell> Cells { get; }

    public FighterInfoPanel[] Panels { get; }

    public TextLabel Prompt { get; }

    public FighterPreviewStage? Previews { get; }

    public MenuCameraRig? Camera { get; }

    /// <summary>Fills the cells with the selectable fighters, shows the previews and turns the camera to them.</summary>
    public void Open(FighterSelectionScreen screen)
    {
        for (int i = 0; i < Cells.Count; i++)
        {
            FighterCell cell = Cells[i];
            bool used = i < screen.SelectableFighters.Count;
            // The switch acts on the button's parent, so that whole holder disappears and not just
            // the button. Each button therefore needs a parent. With 12 cells and 10 fighters,
            // cells 10 and 11 are hidden; fighters beyond the last cell get none.
            cell.Button.Transform.Parent!.SceneObject.SetActive(used);
            if (used)
            {
                FighterRecord fighter = screen.SelectableFighters[i];
                cell.Portrait.Texture = fighter.LargePortrait;
                cell.Name.Text = fighter.Name;
            }
        }

        Array.Fill(_hover, -1);
        Array.Clear(_chosen);
        // No player number is -1, so the Refresh below sees a difference and draws everything,
        // even if the screen's state equals that of the last opening.
        _choosing = -1;
        Panels[0].Forget();
        Panels[1].Forget();
        Previews?.SceneObject.SetActive(true);
        // The camera gets its position and target from the preview stage, so without one it stays
        // where it is.
        if (Previews is not null)
        {
            Camera?.Show(Previews.CameraPosition, Previews.CameraTarget);
        }

        Refresh(screen);
    }

    public void Close()
    {
        Previews?.SceneObject.SetActive(false);
        Camera?.ShowHome();
    }

    /// <summary>A side is choosing while its cursor is its own to move: the side whose turn it is, or player two at any time in local versus.</summary>
    private static bool IsChoosing(FighterSelectionScreen screen, int side) =>
        screen.ChoosingPlayer == side + 1 || (side == 1 && screen.Framework.Player2Control == PlayerControl.Human && !screen.Player2Chosen);

    /// <summary>The grid cell under the pointer, or -1.</summary>
    public int HoveredCell()
    {
        for (int i = 0; i < Cells.Count; i++)
        {
            if (Cells[i].Button.IsHovered)
            {
                return i;
            }
        }

        return -1;
    }

    public void Refresh(FighterSelectionScreen screen)
    {
        // Whatever should trigger a redraw must be compared here or in the loop below. The control
        // kind and fight mode are only read during a redraw and do not start one.
        bool changed = screen.ChoosingPlayer != _choosing || screen.IsClosing != _closing;
        for (int side = 0; side < 2; side++)
        {
            FighterRecord? chosen = side == 0 ? screen.Config.Player1 : screen.Config.Player2;
            int hover = screen.HoverIndexOf(side + 1);
            // The loop goes on after a difference, since both sides' memory must be current before
            // the cells are redrawn.
            if (hover != _hover[side] || chosen != _chosen[side])
            {
                changed = true;
                _hover[side] = hover;
                _chosen[side] = chosen;
            }
        }

        if (!changed)
        {
            return;
        }

        _choosing = screen.ChoosingPlayer;
        _closing = screen.IsClosing;
        RefreshCells(screen);
        RefreshSides(screen);
        Prompt.Text = PromptFor(screen);
    }

    private void RefreshCells(FighterSelectionScreen screen)
    {
        for (int i = 0; i < Cells.Count; i++)
        {
            FighterCell cell = Cells[i];
            for (int side = 0; side < 2; side++)
            {
                // Player two's cursor stays hidden against a computer until the choice passes to
                // it: with ChoosingPlayer 1 and no human second player, only side 0 shows a
                // cursor.
                bool cursorShown = side == 0 || screen.ChoosingPlayer == 2 || screen.Framework.Player2Control == PlayerControl.Human;
                bool here = cursorShown && _chosen[side] is null && _hover[side] == i;
                // IndexOf gives -1 for a fighter outside the list, which matches no cell, so such
                // a choice marks nothing in the grid.
                bool chosenHere = _chosen[side] is { } chosen && screen.SelectableFighters.IndexOf(chosen) == i;
                cell.Frames[side].SceneObject.SetActive(here || chosenHere);
                // Full colour marks a settled choice, and 0.75 alpha a cursor still moving.
                cell.Frames[side].Color = chosenHere ? s_playerColours[side] : s_playerColours[side].WithAlpha(0.75f);
                cell.Tags[side].SceneObject.SetActive(here || chosenHere);
            }
        }
    }

    private void RefreshSides(FighterSelectionScreen screen)
    {
        for (int side = 0; side < 2; side++)
        {
            // A settled choice wins over the hover, so moving the pointer afterwards does not
            // change the panel or the preview.
            FighterRecord? shown = _chosen[side] ?? HoveredFighter(screen, _hover[side]);
            Panels[side].ShowFighter(shown);
            Panels[side].State.Text = _chosen[side] is not null ? "READY!" : IsChoosing(screen, side) ? "CHOOSING..." : "WAITING";
            Panels[side].State.Color = _chosen[side] is not null ? UiPalette.Leaf : UiPalette.TextSoft;
            Previews?.Show(side, shown);
        }

        // Human control is tested first, so a training fight with a human second player reads
        // "PLAYER 2" and not "PARTNER".
        Panels[1].Role.Text = screen.Framework.Player2Control == PlayerControl.Human ? "PLAYER 2"
            : screen.Framework.Mode == FightMode.Training ? "PARTNER" : "COMPUTER";
    }

    /// <summary>
    /// Turns the no-hover index -1, or one past the list, into null instead of an exception.
    /// </summary>
    private static FighterRecord? HoveredFighter(FighterSelectionScreen screen, int index) =>
        index >= 0 && index < screen.SelectableFighters.Count ? screen.SelectableFighters[index] : null;

    private static string PromptFor(FighterSelectionScreen screen)
    {
        if (screen.IsClosing || screen.ChoosingPlayer == 0)
        {
            return "GET READY!";
        }

        if (screen.Framework.Player2Control == PlayerControl.Human)
        {
            // Both humans may choose at once, so the plural text shows while player one is
            // choosing and player two is undecided. If player two settles first, it narrows to
            // player one; once ChoosingPlayer is 2, it addresses player two.
            return screen.ChoosingPlayer == 1 && !screen.Player2Chosen ? "PLAYERS, CHOOSE YOUR FIGHTERS" : screen.ChoosingPlayer == 1 ? "PLAYER 1, CHOOSE YOUR FIGHTER" : "PLAYER 2, CHOOSE YOUR FIGHTER";
        }

        return screen.ChoosingPlayer == 1 ? "CHOOSE YOUR FIGHTER" : "CHOOSE YOUR OPPONENT";
    }
}
