using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The fighter selection: a grid of the selectable fighters with a hover cursor per player, 3D previews, and the choice of both fighters.</summary>
/// <remarks>
/// A player has chosen once the configuration holds their fighter, so a fighter set from outside
/// (set-player-two in the story) counts as chosen. While player one has not chosen, the by-index
/// try-select chooses for player one only when player one's hover index is that index. Each frame the
/// cursor update moves the cursor of the first player still choosing: the right request first, else the
/// left one, each cleared when used. When both players have chosen, the next step runs.
/// </remarks>
public class FighterSelectionScreen : FrameworkScreen
{
    private static bool s_cursorLeftRequest;
    private static bool s_cursorRightRequest;

    private readonly bool[] _chosenHere = new bool[3];
    private int _pointerCell = -1;
    private Button? _followedFocus;

    static FighterSelectionScreen() => ClassWideState.Register(static () =>
    {
        s_cursorLeftRequest = false;
        s_cursorRightRequest = false;
    });

    /// <summary>Process-wide request to move the choosing player's cursor one fighter to the left.</summary>
    public static bool CursorLeftRequest
    {
        get => s_cursorLeftRequest;
        set => s_cursorLeftRequest = value;
    }

    /// <summary>Process-wide request to move the choosing player's cursor one fighter to the right.</summary>
    public static bool CursorRightRequest
    {
        get => s_cursorRightRequest;
        set => s_cursorRightRequest = value;
    }

    /// <summary>The fighters offered, in grid order; chosen by fight mode when the screen is shown.</summary>
    public List<FighterRecord> SelectableFighters { get; } = new();

    public int Player1HoverIndex { get; private set; }

    public int Player2HoverIndex { get; private set; }

    /// <summary>Set once both fighters are chosen; the screen then ignores further choices.</summary>
    public bool IsClosing { get; protected set; }

    public bool Player1Chosen => Config.Player1 is not null;

    public bool Player2Chosen => Config.Player2 is not null;

    /// <summary>The player whose cursor the shared controls drive now: 1, 2, or 0 when both have chosen.</summary>
    public int ChoosingPlayer => !Player1Chosen ? 1 : !Player2Chosen ? 2 : 0;

    /// <summary>The grid, previews and panels; refreshed when anything they show changes.</summary>
    public FighterSelectionView? View { get; set; }

    /// <summary>The screen-shown hook, the selectable list by fight mode, both players back to choosing, cursors on the first fighters.</summary>
    public override void OnShow()
    {
        base.OnShow();
        ChooseSelectableFighters();
        IsClosing = false;
        Array.Clear(_chosenHere);
        Framework.SetPlayer1(null);
        Framework.SetPlayer2(null);
        Player1HoverIndex = 0;
        Player2HoverIndex = Math.Min(1, SelectableFighters.Count - 1);
        View?.Open(this);
        _followedFocus = World.Ui.Focused;
    }

    /// <summary>A lost focus comes back on the cell under the choosing player's cursor, so it never drags the cursor away.</summary>
    protected override Button? FallbackFocus =>
        View is { } view && ChoosingPlayer != 0 && HoverIndexOf(ChoosingPlayer) < view.Cells.Count ? view.Cells[HoverIndexOf(ChoosingPlayer)].Button : base.FallbackFocus;

    public override void OnHide() => View?.Close();

    /// <summary>Chooses for the player who is choosing; while player one has not chosen, only when player one's cursor is on <paramref name="index"/>.</summary>
    public void TrySelectCharacter(int index)
    {
        if (IsClosing || !IsValid(index))
        {
            return;
        }

        if (!Player1Chosen)
        {
            if (Player1HoverIndex == index)
            {
                Choose(1, index);
            }

            return;
        }

        if (!Player2Chosen && Player2HoverIndex == index)
        {
            Choose(2, index);
        }
    }

    /// <summary>Chooses fighter <paramref name="index"/> for player <paramref name="player"/> (1 or 2), moving that player's cursor onto it; a player who has chosen keeps the choice.</summary>
    public void TrySelectCharacter(int index, int player)
    {
        if (IsClosing || !IsValid(index) || player is < 1 or > 2 || (player == 1 ? Player1Chosen : Player2Chosen))
        {
            return;
        }

        SetHoverIndex(player, index);
        Choose(player, index);
    }

    /// <summary>Puts a player's hover cursor on a fighter (clamped to the grid).</summary>
    public void SetHoverIndex(int player, int index)
    {
        int clamped = Math.Clamp(index, 0, Math.Max(0, SelectableFighters.Count - 1));
        if (player == 1)
        {
            Player1HoverIndex = clamped;
        }
        else if (player == 2)
        {
            Player2HoverIndex = clamped;
        }
    }

    /// <summary>The hover index of player 1 or 2.</summary>
    public int HoverIndexOf(int player) => player == 1 ? Player1HoverIndex : Player2HoverIndex;

    /// <summary>The cursor update for a player still choosing: the right request first, else the left one; the request used is cleared.</summary>
    public void UpdateCursor(int player)
    {
        if (s_cursorRightRequest)
        {
            s_cursorRightRequest = false;
            SetHoverIndex(player, HoverIndexOf(player) + 1);
        }
        else if (s_cursorLeftRequest)
        {
            s_cursorLeftRequest = false;
            SetHoverIndex(player, HoverIndexOf(player) - 1);
        }
    }

    /// <summary>Fills <see cref="SelectableFighters"/>; every fighter of the configuration in every mode.</summary>
    protected virtual void ChooseSelectableFighters()
    {
        SelectableFighters.Clear();
        for (int i = 0; i < Config.Fighters.Count; i++)
        {
            SelectableFighters.Add(Config.Fighters[i]);
        }
    }

    /// <summary>The step once both fighters are chosen: the story opening in the story, else the stage selection shortly after.</summary>
    protected virtual void GoToNextStep()
    {
        IsClosing = true;
        if (Framework.IsCampaign)
        {
            Framework.ShowStoryOpening(Config.ScreenFadeDuration);
        }
        else
        {
            Framework.DelaySynchronizedAction(Framework.ContinueToStageSelection, FightFramework.StageSelectionDelay);
        }
    }

    /// <summary>Leaves the screen: back to the stage selection in the story, to the versus screen in versus, else the main menu.</summary>
    public virtual void GoBack()
    {
        if (Framework.IsCampaign)
        {
            Framework.ShowStageSelection(Config.ScreenFadeDuration);
        }
        else if (Framework.Mode == FightMode.Versus)
        {
            Framework.ShowVersusMode(Config.ScreenFadeDuration);
        }
        else
        {
            Framework.ShowMainMenu();
        }
    }

    /// <summary>Esc takes back the last choice made on this screen, or leaves it.</summary>
    protected override void OnBack()
    {
        if (IsClosing)
        {
            return;
        }

        if (_chosenHere[2])
        {
            _chosenHere[2] = false;
            Framework.SetPlayer2(null);
        }
        else if (_chosenHere[1])
        {
            _chosenHere[1] = false;
            Framework.SetPlayer1(null);
        }
        else
        {
            GoBack();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        int player = ChoosingPlayer;
        if (player != 0 && !IsClosing)
        {
            UpdateCursor(player);
        }

        if (AcceptsInput && !IsClosing)
        {
            HandlePointer();
            HandleKeys();
        }

        View?.Refresh(this);
    }

    /// <summary>A click on a grid cell: the pointer's player hovers it and tries to choose it.</summary>
    public void OnCellClicked(int index)
    {
        int player = ChoosingPlayer;
        if (player == 0 || IsClosing)
        {
            return;
        }

        SetHoverIndex(player, index);
        TrySelectCharacter(index);
    }

    /// <summary>The pointer over a grid cell moves the choosing player's cursor there.</summary>
    public void OnCellHovered(int index)
    {
        int player = ChoosingPlayer;
        if (player != 0 && !IsClosing)
        {
            SetHoverIndex(player, index);
        }
    }

    private void HandlePointer()
    {
        int cell = View?.HoveredCell() ?? -1;
        if (cell != _pointerCell)
        {
            _pointerCell = cell;
            if (cell >= 0)
            {
                OnCellHovered(cell);
            }
        }
    }

    private bool IsValid(int index) => index >= 0 && index < SelectableFighters.Count;

    /// <summary>Whether a player may take fighter <paramref name="index"/> (a game can keep fighters not yet bought from being chosen); every fighter by default.</summary>
    protected virtual bool MayChoose(int player, int index) => true;

    private void Choose(int player, int index)
    {
        if (!MayChoose(player, index))
        {
            return;
        }

        FighterRecord fighter = SelectableFighters[index];
        if (player == 1)
        {
            Framework.SetPlayer1(fighter);
        }
        else
        {
            Framework.SetPlayer2(fighter);
        }

        _chosenHere[player] = true;
        Framework.PlaySound(SoundNames.Star);
        if (Player1Chosen && Player2Chosen)
        {
            GoToNextStep();
        }
    }

    /// <summary>
    /// Two players choosing at once each steer a cursor of their own (player one A / D / J on the first pad, player two
    /// the arrows / Enter on the second), so no menu focus is kept. One player choosing uses the menu focus like every
    /// screen: the arrows, the d-pad and the stick move it over the cells and buttons, Enter or the south button presses,
    /// and the cursor follows a focused cell; A / D and J still steer and pick directly.
    /// </summary>
    private void HandleKeys()
    {
        bool twoPlayers = Framework.Player2Control == PlayerControl.Human && ChoosingPlayer == 1 && !Player2Chosen;
        int shared = ChoosingPlayer;
        if (twoPlayers)
        {
            World.Ui.Focus(null);
            Steer(1, Key.A, Key.D, Key.J, Key.Space, Input.Pad(0));
            Steer(2, Key.Left, Key.Right, Key.Keypad1, Key.Enter, Input.Pad(1));
            return;
        }

        if (shared != 0)
        {
            Steer(shared, Key.A, Key.D, Key.J, Key.Space, null);
            FollowFocusedCell(shared);
        }
    }

    /// <summary>The focus moved onto a cell carries the choosing player's cursor there; a cursor moved otherwise (A / D, the shop) takes a focus that sits on the grid along.</summary>
    private void FollowFocusedCell(int player)
    {
        Button? focused = World.Ui.Focused;
        int cell = CellOf(focused);
        if (focused != _followedFocus)
        {
            _followedFocus = focused;
            if (cell >= 0)
            {
                SetHoverIndex(player, cell);
            }
        }
        else if (cell >= 0 && cell != HoverIndexOf(player) && View is not null && HoverIndexOf(player) < View.Cells.Count)
        {
            _followedFocus = View.Cells[HoverIndexOf(player)].Button;
            World.Ui.Focus(_followedFocus);
        }
    }

    private int CellOf(Button? button)
    {
        if (View is null || button is null)
        {
            return -1;
        }

        List<FighterCell> cells = View.Cells;
        for (int i = 0; i < cells.Count && i < SelectableFighters.Count; i++)
        {
            if (cells[i].Button == button)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Moves or picks with the player's keys and pad (d-pad or left stick steps, the south button picks).</summary>
    private void Steer(int player, Key left, Key right, Key select, Key alsoSelect, GamepadState? pad)
    {
        if ((player == 1 ? Player1Chosen : Player2Chosen) || IsClosing)
        {
            return;
        }

        if (Input.WentDown(left) || (pad is not null && (pad.WentDown(GamepadButton.DpadLeft) || pad.StickStep.X < 0f)))
        {
            SetHoverIndex(player, HoverIndexOf(player) - 1);
        }
        else if (Input.WentDown(right) || (pad is not null && (pad.WentDown(GamepadButton.DpadRight) || pad.StickStep.X > 0f)))
        {
            SetHoverIndex(player, HoverIndexOf(player) + 1);
        }
        else if (Input.WentDown(select) || Input.WentDown(alsoSelect) || (pad is not null && pad.WentDown(GamepadButton.FaceSouth)))
        {
            TrySelectCharacter(HoverIndexOf(player), player);
        }
    }
}
