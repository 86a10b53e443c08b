/*
 * Keeps one controller alive across scene loads and exposes the player's settings and progress as
 * integers in the preference store. Getters read the store on each call and setters write through
 * to it, so the store is the source of truth and the private fields only record past reads.
 * OnCreate decides which controller survives, and it must run before the Coins default and the
 * public addresses are filled in. LoadQuality then maps the stored choice to an engine level
 * through GraphicsQuality.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Shell;

/// <summary>The application's long-lived controller: typed settings over the preference store and the three quality presets.</summary>
public sealed class AppController : Behaviour
{
    /// <summary>
    /// Copied into DC when the live controller is created; a later change here no longer reaches
    /// Coins.
    /// </summary>
    public int DefaultCoins = 500;
    /// <summary>The store's app-details page of this game (application identifier games.arenasaga).</summary>
    public const string RateUsAddress = "https://play.google.com/store/apps/details?id=games.arenasaga";

    public string RateUsAndroid = RateUsAddress;
    public string RateUsIphone = "https://apps.apple.com/app/id0000000000";
    public string MoreGamesAndroid = "https://play.google.com/store/apps/developer?id=Arena+Saga+Games";
    public string MoreGamesIphone = "https://apps.apple.com/developer/id0000000000";
    /// <summary>
    /// Engine level indices, not the stored choice: with these defaults a stored 2 selects level 3.
    /// </summary>
    public int LowIndex = 1;
    public int MedIndex = 3;
    public int HighIndex = 5;

    /// <summary>
    /// A setter leaves these untouched: after reading Coins as 500 and storing 600, LastRead still
    /// reports 500 until Coins is read again.
    /// </summary>
    private int coins;
    private int highScore;
    private int selectedLevel;
    private int selectedVehicle;
    private int selectedCharacter;
    private int selectedWeapon;
    private int unlockedLevels;
    private int quality;
    private int masterVol;
    private int musicVol;
    private int sfxVol;

    /// <summary>
    /// Static values outlive any scene, so a reset callback is registered to clear them; afterwards
    /// the next controller created can become the live one.
    /// </summary>
    static AppController() => ClassWideState.Register(static () =>
    {
        Instance = null;
        DC = 0;
    });

    /// <summary>The default of <see cref="Coins"/>: the first controller's <see cref="DefaultCoins"/>.</summary>
    public static int DC { get; set; }

    /// <summary>The live controller.</summary>
    public static AppController? Instance { get; private set; }

    /// <summary>The live controller's own scene object.</summary>
    public SceneObject? instance { get; private set; }

    /// <summary>
    /// Both addresses stay empty until OnCreate fills them, and remain empty on a rejected
    /// duplicate.
    /// </summary>
    public string RateUs { get; private set; } = "";
    public string MoreGames { get; private set; } = "";

    /// <summary>
    /// DC is only the fallback for a missing key, and it is 0 until a controller has been created.
    /// </summary>
    public int Coins { get => coins = Services.Prefs.ReadInt(PrefKeys.ControllerCoins, DC); set => Store(PrefKeys.ControllerCoins, value); }
    public int HighScore { get => highScore = Services.Prefs.ReadInt(PrefKeys.HighScore, 0); set => Store(PrefKeys.HighScore, value); }
    public int SelectedVehicle { get => selectedVehicle = Services.Prefs.ReadInt(PrefKeys.SelectedVehicle, 1); set => Store(PrefKeys.SelectedVehicle, value); }
    public int SelectedCharacter { get => selectedCharacter = Services.Prefs.ReadInt(PrefKeys.SelectedCharacter, 1); set => Store(PrefKeys.SelectedCharacter, value); }
    public int SelectedWeapon { get => selectedWeapon = Services.Prefs.ReadInt(PrefKeys.SelectedWeapon, 1); set => Store(PrefKeys.SelectedWeapon, value); }
    public int SelectedLevel { get => selectedLevel = Services.Prefs.ReadInt(PrefKeys.SelectedLevel, 1); set => Store(PrefKeys.SelectedLevel, value); }
    public int UnlockedLevels { get => unlockedLevels = Services.Prefs.ReadInt(PrefKeys.UnlockedLevels, 1); set => Store(PrefKeys.UnlockedLevels, value); }
    public int Quality { get => quality = Services.Prefs.ReadInt(PrefKeys.Quality, 3); set => Store(PrefKeys.Quality, value); }
    public int MasterVol { get => masterVol = Services.Prefs.ReadInt(PrefKeys.MasterVol, 0); set => Store(PrefKeys.MasterVol, value); }
    public int MusicVol { get => musicVol = Services.Prefs.ReadInt(PrefKeys.MusicVol, 0); set => Store(PrefKeys.MusicVol, value); }
    public int SfxVol { get => sfxVol = Services.Prefs.ReadInt(PrefKeys.SfxVol, 0); set => Store(PrefKeys.SfxVol, value); }

    /// <summary>What the private getter fields hold (the value each getter read last), for inspection.</summary>
    public (int Coins, int HighScore, int SelectedLevel, int Quality) LastRead => (coins, highScore, selectedLevel, quality);

    protected override void OnCreate()
    {
        // The existence check matters because a destroyed controller still leaves a non-null
        // reference here.
        if (Instance is null || !World.Exists(Instance.SceneObject))
        {
            instance = SceneObject;
            Instance = this;
            SceneObject.KeepAcrossLoads();
        }
        else
        {
            World.Destroy(SceneObject);
            // Leaving here keeps a duplicate from replacing DC with its own DefaultCoins.
            return;
        }

        DC = DefaultCoins;
        MoreGames = MoreGamesAndroid;
        RateUs = RateUsAndroid;
    }

    /// <summary>Applies the stored quality choice: 1 low, 2 medium, anything else high.</summary>
    public void LoadQuality()
    {
        quality = Services.Prefs.ReadInt(PrefKeys.Quality, 3);
        // Level indices come from the live controller, even when another instance is called; with
        // none alive this throws before any level is set.
        AppController live = Instance ?? throw new InvalidOperationException("LoadQuality needs a live AppController.");
        switch (quality)
        {
            case 1:
                GraphicsQuality.Set(World, live.LowIndex, applyExpensiveChanges: true);
                break;
            case 2:
                GraphicsQuality.Set(World, live.MedIndex, applyExpensiveChanges: false);
                break;
            // A missing key reads as 3 and lands here, as does any out-of-range value such as 0 or
            // 7.
            default:
                GraphicsQuality.Set(World, live.HighIndex, applyExpensiveChanges: true);
                break;
        }
    }

    /// <summary>
    /// Values are stored as given, with no range check, and flushed on every write, so setting
    /// several properties flushes once for each.
    /// </summary>
    private void Store(string key, int value)
    {
        Services.Prefs.WriteInt(key, value);
        Services.Prefs.Flush();
    }
}
