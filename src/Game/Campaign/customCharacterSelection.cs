using System.Collections;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fighters;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Campaign;

/// <summary>The fighter shop on the fighter selection: browses the fighters one by one, sells locked ones through its dialogs, grants coins, and hands the chosen fighter to the framework.</summary>
/// <remarks>
/// The Select button keeps one binding, which chooses the fighter the shop shows at the moment of the press.
/// Browsing raises the framework's cursor requests so its hover cursor stays on the fighter shown; a cursor
/// moved on the framework's grid (pointer or keys) brings the shop along.
/// </remarks>
public sealed class customCharacterSelection : Behaviour
{
    public TextLabel? totalCoinsText;

    /// <summary>The browsed fighter's price beside the coin icon.</summary>
    public TextLabel? Price;

    /// <summary>The plate holding the price; shown for a fighter on sale only.</summary>
    public SceneObject? pricePlate;

    /// <summary>The price inside the confirm dialog.</summary>
    public TextLabel? rPrice;

    public SceneObject? buybtn;
    public SceneObject? SelectionControls;
    public SceneObject? SelectBtn;
    public SceneObject? nocashD;
    public SceneObject? confirmD;
    public SceneObject? unlockedD;
    public SceneObject? preArrow;
    public SceneObject? nextArrow;
    public SceneObject? selectionPanel;
    public SceneObject? highlightpanel;
    public SceneObject? highlightedGoBtn;
    public bool showpanel = true;
    public SceneObject? cashAdded;
    public PlayerStatsDisplay? P1;
    public PlayerStatsDisplay? P2;

    /// <summary>The fighter selection this shop sells on.</summary>
    public FighterSelectionScreen? Screen;

    /// <summary>Seconds of the coin credit's three steps: credit, refresh, notice hidden.</summary>
    public float CashNoticeSeconds = 0.3f;

    private bool playerSelected;
    private int id;
    private CharacterProperties? p;
    private CharacterProperties? _browsed;
    private Action? _selectBinding;
    private DecimalLabel _coinsShown;

    /// <summary>Index of the browsed fighter in the selectable list.</summary>
    public int BrowsedIndex => id;

    /// <summary>The record refreshed last (the opponent's right after opening).</summary>
    public CharacterProperties? Current => p;

    public bool PlayerSelected => playerSelected;

    private int FighterCount => Screen?.SelectableFighters.Count ?? 0;

    /// <summary>The button the shop's keys come back to: Buy while the browsed fighter is for sale, else Select.</summary>
    public Button? MainAction => ButtonOf(buybtn is { ActiveSelf: true } ? buybtn : SelectBtn);

    /// <summary>Starts a visit of the shop: the first-play highlight, fighter 0 owned, fighter 0 browsed, the opponent's panel filled.</summary>
    public void Open()
    {
        id = 0;
        playerSelected = false;
        HideDialogs();
        if (showpanel && Services.Prefs.ReadInt(PrefKeys.Played, 0) != 1)
        {
            highlightpanel?.SetActive(true);
        }

        Services.Prefs.WriteInt(FrameworkKeys.FighterOwned(0), 1);
        Services.Prefs.Flush();
        updateStats(1);
        if (Screen is not null && LevelManager.Cid < FighterCount && Screen.SelectableFighters[LevelManager.Cid].Properties is { } opponent)
        {
            p = opponent;
            p.chkcars();
            P2?.updatestats(p);
        }

        World.Ui.Focus(MainAction);
    }

    /// <summary>Refreshes the shop; <paramref name="pl"/> 1 reloads the browsed fighter's record first.</summary>
    public void updateStats(int pl)
    {
        if (pl == 1 && Screen is not null && id < FighterCount && Screen.SelectableFighters[id].Properties is { } browsed)
        {
            p = browsed;
            _browsed = browsed;
            p.chkcars();
            P1?.updatestats(p);
        }

        _coinsShown.Show(totalCoinsText, CoinPurse.Balance(Services.Prefs));
        if (p is null)
        {
            return;
        }

        if (!p.Locked || playerSelected)
        {
            SelectBtn?.SetActive(true);
            BindSelect();
            buybtn?.SetActive(false);
        }
        else
        {
            SelectBtn?.SetActive(false);
            buybtn?.SetActive(true);
        }

        pricePlate?.SetActive(p.Locked && !playerSelected);
        if (Price is not null)
        {
            Price.Text = p.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void PreChr()
    {
        FighterSelectionScreen.CursorLeftRequest = true;
        if (id >= 1)
        {
            id--;
        }

        updateStats(1);
        CampaignAdverts.Request();
    }

    public void NextChr()
    {
        FighterSelectionScreen.CursorRightRequest = true;
        if (id < FighterCount - 1)
        {
            id++;
        }

        updateStats(1);
        CampaignAdverts.Request();
    }

    public void Buy()
    {
        updateStats(1);
        SelectionControls?.SetActive(false);
        int cost = p?.Price ?? 0;
        if (rPrice is not null)
        {
            rPrice.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        (CoinPurse.Balance(Services.Prefs) < cost ? nocashD : confirmD)?.SetActive(true);
    }

    public void NoCashOk()
    {
        nocashD?.SetActive(false);
        SelectionControls?.SetActive(true);
        buybtn?.SetActive(true);
    }

    public void NoConfirm()
    {
        confirmD?.SetActive(false);
        SelectionControls?.SetActive(true);
        buybtn?.SetActive(true);
    }

    /// <summary>Buys the browsed fighter; the balance is checked again here, so a purchase never takes it below 0.</summary>
    public void YesConfirm()
    {
        confirmD?.SetActive(false);
        updateStats(1);
        if (p is null || !CoinPurse.TrySpend(Services.Prefs, p.Price))
        {
            nocashD?.SetActive(true);
            return;
        }

        unlockedD?.SetActive(true);
        Services.Prefs.WriteInt(FrameworkKeys.FighterOwned(p.CharacterId), 1);
        Services.Prefs.Flush();
        _coinsShown.Show(totalCoinsText, CoinPurse.Balance(Services.Prefs));
        updateStats(1);
    }

    public void Unlockedoks()
    {
        unlockedD?.SetActive(false);
        buybtn?.SetActive(false);
        SelectionControls?.SetActive(true);
        World.Ui.Focus(ButtonOf(SelectBtn));
    }

    /// <summary>Grants 1000 coins through the <see cref="AddCash"/> routine; each press starts its own, so two quick presses add 2000.</summary>
    public void Add1000Coins() => StartRoutine(AddCash(1000));

    /// <summary>The first-play highlight's Go: the free fighter for player one.</summary>
    public void GoWithFreeFighter() => Screen?.TrySelectCharacter(0, 1);

    /// <summary>Credits the coins at once and saves, shows the notice, refreshes, then hides the notice.</summary>
    public IEnumerator AddCash(int value)
    {
        CoinPurse.CreditCoins(Services.Prefs, value);
        Services.Prefs.Flush();
        cashAdded?.SetActive(true);
        yield return Wait.Seconds(CashNoticeSeconds);
        updateStats(1);
        yield return Wait.Seconds(0.5f);
        cashAdded?.SetActive(false);
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>Marks that a player has been selected.</summary>
    public void Select()
    {
        playerSelected = true;
        CampaignAdverts.Request();
    }

    protected override void OnPhysicsStep()
    {
        int last = FighterCount - 1;
        if (id <= 0)
        {
            preArrow?.SetActive(false);
            nextArrow?.SetActive(true);
        }
        else if (id >= last)
        {
            nextArrow?.SetActive(false);
            preArrow?.SetActive(true);
        }
        else
        {
            preArrow?.SetActive(true);
            nextArrow?.SetActive(true);
        }
    }

    protected override void OnFrame()
    {
        // B (or the pad's north button) buys the fighter on show, as the Buy button does.
        if (buybtn is { ActiveInHierarchy: true } && World.Ui.TopModal is null && (Input.WentDown(Key.B) || Input.WentDown(GamepadButton.FaceNorth)))
        {
            Buy();
        }

        // A cursor moved on the grid (pointer or keys) brings the shop to that fighter; never while a dialog is open,
        // so a purchase being confirmed stays the fighter it was offered for.
        bool dialogOpen = SelectionControls is { ActiveSelf: false };
        if (dialogOpen || Screen is not { IsShown: true, Player1Chosen: false } screen || FighterSelectionScreen.CursorLeftRequest || FighterSelectionScreen.CursorRightRequest)
        {
            return;
        }

        if (screen.Player1HoverIndex != id && screen.Player1HoverIndex < FighterCount)
        {
            id = screen.Player1HoverIndex;
            updateStats(1);
        }
    }

    /// <summary>The Select button's one binding: the framework's try-select with the fighter shown at the press.</summary>
    private void BindSelect()
    {
        if (_selectBinding is not null || SelectBtn is null)
        {
            return;
        }

        _selectBinding = PressSelect;
        Button button = SelectBtn.GetComponentInChildren<Button>() ?? SelectBtn.AddComponent<Button>();
        button.AddListener(_selectBinding);
        button.AddListener(Select);
    }

    private void PressSelect()
    {
        if (Screen is null || _browsed is null)
        {
            return;
        }

        // By player number, so a press never depends on where the framework's hover cursor has got to.
        Screen.TrySelectCharacter(_browsed.CharacterId, Screen.Player1Chosen ? 2 : 1);
    }

    private static Button? ButtonOf(SceneObject? holder) => holder?.GetComponentInChildren<Button>();

    private void HideDialogs()
    {
        nocashD?.SetActive(false);
        confirmD?.SetActive(false);
        unlockedD?.SetActive(false);
        cashAdded?.SetActive(false);
        highlightpanel?.SetActive(false);
        SelectionControls?.SetActive(true);
    }
}
