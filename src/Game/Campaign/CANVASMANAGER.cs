using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Saves;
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
        Services.Prefs.WriteInt(PrefKeys.SelectedRobot, RobotIndex);
        Services.Prefs.Flush();
        Swap(CharacterscreenPanel, LevelSelectionPanel);
    }

    public void OpenURL(string address) => UrlOpener.Open(address, Services.Log);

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
        bool owned = Services.Prefs.ReadInt(PrefKeys.RobotOwned(RobotIndex), 0) == 1;
        BuyButton?.SetActive(!owned);
        SelectButton?.SetActive(owned);
    }

    public void BuyRobot()
    {
        // The robot shop reads an unwritten arena balance as 0, where the fighter shop starts players on 500.
        if (!Services.Prefs.TrySpend(PrefKeys.FighterCoins, RobotPrices[RobotIndex], 0))
        {
            return;
        }

        Services.Prefs.WriteInt(PrefKeys.RobotOwned(RobotIndex), 1);
        BuyCheck();
    }

    public void SetGraphics(int i)
    {
        ApplyGraphics(World, i);
        ShowGraphics(i);
    }

    /// <summary>Gives the button of level <paramref name="i"/> the chosen look and the others the normal one.</summary>
    private void ShowGraphics(int i)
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
    }

    /// <summary>Sets graphics level <paramref name="i"/> with its expensive changes and keeps it when it is one the settings offer.</summary>
    public static void ApplyGraphics(World world, int i)
    {
        GraphicsQuality.Set(world, i, applyExpensiveChanges: true);
        if (Array.IndexOf(GraphicsLevels, i) >= 0)
        {
            world.Services.Prefs.WriteInt(PrefKeys.SelectedGraphics, i);
        }
    }

    /// <summary>The player's own pick of a graphics level, from this panel or the options: applied, kept, and left alone by the adapter.</summary>
    public static void PickGraphicsLevel(World world, int i)
    {
        QualityChoice.PickByHand(world.Services.Prefs);
        ApplyGraphics(world, i);
    }

    /// <summary>A graphics button pressed by the player: their own pick, which the automatic adapter then leaves alone.</summary>
    public void PickGraphics(int i)
    {
        QualityChoice.PickByHand(Services.Prefs);
        SetGraphics(i);
    }

    public void SetLevel(int i)
    {
        Services.Prefs.WriteInt(PrefKeys.PanelLevel, i);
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
        if (Services.Prefs.ReadInt(PrefKeys.RobotOwned(0), 0) != 1)
        {
            Services.Prefs.WriteInt(PrefKeys.RobotOwned(0), 1);
        }

        // A stored index that names no robot (a shorter robot list than when it was stored) starts at robot 0.
        int stored = Services.Prefs.ReadInt(PrefKeys.SelectedRobot, 0);
        RobotIndex = stored >= 0 && stored < Robot.Length ? stored : 0;
        SetRobot(RobotIndex);
        for (int k = 0; k < Services.Prefs.ReadInt(PrefKeys.LevelLocks, 1) && k < Levels.Length; k++)
        {
            Levels[k].Interactable = true;
            if (k < LevelLocks.Length)
            {
                LevelLocks[k].SetActive(false);
            }
        }

        // Opening the panel changes no level: a hand-picked level is re-applied as it stands, otherwise the buttons only show the level in force.
        if (QualityChoice.IsHandPicked(Services.Prefs))
        {
            SetGraphics(Services.Prefs.ReadInt(PrefKeys.SelectedGraphics, 5));
        }
        else
        {
            ShowGraphics(Services.Quality.Level);
        }
    }

    protected override void OnFrame()
    {
        _priceShown.Show(RobotPriceText, RobotPrices[RobotIndex]);
        _coinShown.Show(Coin, Services.Prefs.ReadInt(PrefKeys.PanelCoins, 0));
        _diamondShown.Show(Daimond, Services.Prefs.ReadInt(PrefKeys.PanelDiamonds, 0));
        _purseShown.Show(PurseText, Services.Prefs.ReadInt(PrefKeys.FighterCoins, 0));
        _missionShown.Show(MissionCoinsText, Services.Prefs.ReadInt(PrefKeys.ControllerCoins, 0));
    }

    private static bool IsActive(SceneObject? panel) => panel is not null && panel.ActiveInHierarchy;

    private static void Swap(SceneObject? hide, SceneObject? show)
    {
        hide?.SetActive(false);
        show?.SetActive(true);
    }
}
