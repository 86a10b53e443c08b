using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Campaign;

/// <summary>The panel menu: main menu, robot carousel and shop, level selection, graphics settings and the loading panel, all on one object.</summary>
/// <remarks>
/// Its only own state is <see cref="RobotIndex"/>; money, bought robots, level locks and the graphics choice are
/// read from the preference store when needed. Purchases, the graphics choice and the chosen level are written
/// without a flush; the next flush of any writer makes them durable.
/// </remarks>
public sealed class CANVASMANAGER : Behaviour
{
    /// <summary>The graphics levels of the low, medium and high buttons, in button order.</summary>
    public static readonly int[] GraphicsLevels = { 1, 3, 5 };

    public SceneObject? MainMenuPanel;
    public SceneObject? CharacterscreenPanel;
    public SceneObject? LevelSelectionPanel;
    public SceneObject? SettingScreenPanel;
    public SceneObject? LoadingScreenPanel;

    /// <summary>The low, medium and high quality buttons, in that order.</summary>
    public Image[] GraphicsButton = Array.Empty<Image>();

    /// <summary>Entry 0: a button's normal picture; entry 1: the chosen button's picture.</summary>
    public Texture[] GraphicsSprite = Array.Empty<Texture>();

    public SceneObject[] Robot = Array.Empty<SceneObject>();
    public SceneObject[] RobotLocks = Array.Empty<SceneObject>();
    public int RobotIndex;
    public int[] RobotPrices = Array.Empty<int>();
    public SceneObject? SelectButton;
    public SceneObject? BuyButton;
    public Button[] Levels = Array.Empty<Button>();
    public SceneObject[] LevelLocks = Array.Empty<SceneObject>();
    public TextLabel? Coin;
    public TextLabel? RobotPriceText;
    public TextLabel? Daimond;

    /// <summary>The arena-coin balance that pays for robots, shown beside the price (read as the purchase reads it).</summary>
    public TextLabel? PurseText;

    /// <summary>The mission rewards the village's tally credits ("Coins"), a purse of its own beside the village coins.</summary>
    public TextLabel? MissionCoinsText;

    /// <summary>The name of each robot, shown in <see cref="RobotNameText"/> when the robot is shown.</summary>
    public string[] RobotNames = Array.Empty<string>();
    public TextLabel? RobotNameText;

    /// <summary>Runs when <see cref="back"/> is used on the panel's main menu.</summary>
    public Action? LeaveMenu;

    private DecimalLabel _priceShown;
    private DecimalLabel _coinShown;
    private DecimalLabel _diamondShown;
    private DecimalLabel _purseShown;
    private DecimalLabel _missionShown;

    public void Play() => Swap(MainMenuPanel, CharacterscreenPanel);

    public void RobotSelection() => Swap(MainMenuPanel, CharacterscreenPanel);

    public void setting() => SettingScreenPanel?.SetActive(true);

    /// <summary>Takes the robot shown and moves on to the levels; the choice is kept under "SelectedRobot" for the village.</summary>
    public void Select()
    {
        Prefs.SetInt(PrefKeys.SelectedRobot, RobotIndex);
        Prefs.Save();
        Swap(CharacterscreenPanel, LevelSelectionPanel);
    }

    public void OpenURL(string address) => UrlOpener.Open(address);

    public void SetRobot(int J)
    {
        for (int i = 0; i < Robot.Length; i++)
        {
            Robot[i].SetActive(false);
        }

        Robot[J].SetActive(true);
        RobotIndex = J;
        if (RobotNameText is not null && J < RobotNames.Length)
        {
            RobotNameText.Text = RobotNames[J];
        }

        BuyCheck();
    }

    public void NextRobot() => SetRobot(RobotIndex >= Robot.Length - 1 ? 0 : RobotIndex + 1);

    public void PrevRobot() => SetRobot(RobotIndex <= 0 ? Robot.Length - 1 : RobotIndex - 1);

    public void BuyCheck()
    {
        bool owned = Prefs.GetInt(PrefKeys.RobotOwned(RobotIndex), 0) == 1;
        BuyButton?.SetActive(!owned);
        SelectButton?.SetActive(owned);
    }

    public void BuyRobot()
    {
        // The balance is read at the moment of paying; a price above it buys nothing, so it never goes below zero.
        int coins = Prefs.GetInt(PrefKeys.FighterCoins, 0);
        int price = RobotPrices[RobotIndex];
        if (coins < price)
        {
            return;
        }

        Prefs.SetInt(PrefKeys.FighterCoins, coins - price);
        Prefs.SetInt(PrefKeys.RobotOwned(RobotIndex), 1);
        BuyCheck();
    }

    public void SetGraphics(int i)
    {
        GraphicsQuality.Set(World, i, applyExpensiveChanges: true);
        if (ShowGraphics(i))
        {
            Prefs.SetInt(PrefKeys.SelectedGraphics, i);
        }
    }

    /// <summary>Gives the button of level <paramref name="i"/> the chosen look and the others the normal one; false when no button has that level.</summary>
    private bool ShowGraphics(int i)
    {
        for (int b = 0; b < GraphicsButton.Length; b++)
        {
            GraphicsButton[b].Texture = GraphicsSprite[0];
        }

        int chosen = Array.IndexOf(GraphicsLevels, i);
        if (chosen >= 0 && chosen < GraphicsButton.Length)
        {
            GraphicsButton[chosen].Texture = GraphicsSprite[1];
        }

        return chosen >= 0;
    }

    /// <summary>A graphics button pressed by the player: their own pick, which the automatic adapter then leaves alone.</summary>
    public void PickGraphics(int i)
    {
        QualityChoice.PickByHand();
        SetGraphics(i);
    }

    public void SetLevel(int i)
    {
        Prefs.SetInt(PrefKeys.PanelLevel, i);
        LoadingScreenPanel?.SetActive(true);
    }

    public void back()
    {
        if (IsActive(SettingScreenPanel))
        {
            SettingScreenPanel!.SetActive(false);
        }
        else if (IsActive(CharacterscreenPanel))
        {
            Swap(CharacterscreenPanel, MainMenuPanel);
        }
        else if (IsActive(LevelSelectionPanel))
        {
            Swap(LevelSelectionPanel, CharacterscreenPanel);
        }
        else if (IsActive(MainMenuPanel))
        {
            if (LeaveMenu is not null)
            {
                LeaveMenu();
            }
            else
            {
                World.Quit();
            }
        }
    }

    protected override void OnFirstActivation()
    {
        // Robot 0 is the player's from the start, as fighter 0 is in the fighter shop.
        if (Prefs.GetInt(PrefKeys.RobotOwned(0), 0) != 1)
        {
            Prefs.SetInt(PrefKeys.RobotOwned(0), 1);
        }

        // A stored index that names no robot (a shorter robot list than when it was stored) starts at robot 0.
        int stored = Prefs.GetInt(PrefKeys.SelectedRobot, 0);
        RobotIndex = stored >= 0 && stored < Robot.Length ? stored : 0;
        SetRobot(RobotIndex);
        for (int k = 0; k < Prefs.GetInt(PrefKeys.LevelLocks, 1) && k < Levels.Length; k++)
        {
            Levels[k].Interactable = true;
            if (k < LevelLocks.Length)
            {
                LevelLocks[k].SetActive(false);
            }
        }

        // Opening the panel changes no level: a hand-picked level is re-applied as it stands, otherwise the buttons only show the level in force.
        if (QualityChoice.IsHandPicked)
        {
            SetGraphics(Prefs.GetInt(PrefKeys.SelectedGraphics, 5));
        }
        else
        {
            ShowGraphics(Quality.Level);
        }
    }

    protected override void OnFrame()
    {
        _priceShown.Show(RobotPriceText, RobotPrices[RobotIndex]);
        _coinShown.Show(Coin, Prefs.GetInt(PrefKeys.PanelCoins, 0));
        _diamondShown.Show(Daimond, Prefs.GetInt(PrefKeys.PanelDiamonds, 0));
        _purseShown.Show(PurseText, Prefs.GetInt(PrefKeys.FighterCoins, 0));
        _missionShown.Show(MissionCoinsText, Prefs.GetInt(PrefKeys.ControllerCoins, 0));
    }

    private static bool IsActive(SceneObject? panel) => panel is not null && panel.ActiveInHierarchy;

    private static void Swap(SceneObject? hide, SceneObject? show)
    {
        hide?.SetActive(false);
        show?.SetActive(true);
    }
}
