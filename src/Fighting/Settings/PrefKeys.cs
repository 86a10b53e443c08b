using System.Globalization;

namespace ArenaSaga.Fighting.Settings;

/// <summary>Every key the game keeps in the preference store, the framework's and the fighters' included: one catalogue, each key a separate value.</summary>
/// <remarks>
/// Several front ends use near-identical names for similar things ("coins", "Coins", "Coin"); they are
/// distinct values and nothing merges them. Composite keys are a prefix followed by plain decimal digits.
/// </remarks>
public static class PrefKeys
{
    // Currency
    public const string FighterCoins = "coins";
    public const string ControllerCoins = "Coins";
    public const string PanelCoins = "Coin";
    public const string PanelDiamonds = "daimonds";

    // Campaign progress
    public const string UnlockedCampaignLevels = "uLevels";
    public const string LevelStarsPrefix = "levelStars";
    public const string Played = "played";

    // Fighters
    public const string FighterOwnedPrefix = "u";
    public const string FighterXpPrefix = "xp";

    // The fighting framework's settings (its options screen)
    public const string FrameworkMusic = "fw.music";
    public const string FrameworkSound = "fw.sound";
    public const string FrameworkMusicVolume = "fw.musicVolume";
    public const string FrameworkSoundVolume = "fw.soundVolume";
    public const string FrameworkDifficulty = "fw.difficulty";

    /// <summary>1 once the player has seen the card of fight keys (it shows over the first fight ever).</summary>
    public const string FrameworkControlsShown = "fw.controlsShown";

    // Rating prompt
    public const string RateYes = "RateYes";
    public const string RateNo = "RateNo";

    // Panel menu and robot shop
    public const string RobotOwnedPrefix = "Robot";
    public const string SelectedRobot = "SelectedRobot";
    public const string SelectedGraphics = "SelectedGraphics";
    public const string PanelLevel = "Level";
    public const string LevelLocks = "LevelLocks";
    public const string FinishedPanelLevel = "Levels";

    // Application controller
    public const string HighScore = "HighScore";
    public const string SelectedVehicle = "SelectedVehicle";
    public const string SelectedCharacter = "SelectedCharacter";
    public const string SelectedWeapon = "SelectedWeapon";
    public const string SelectedLevel = "SelectedLevel";
    public const string UnlockedLevels = "UnlockedLevels";
    public const string Quality = "Quality";
    public const string MasterVol = "MasterVol";
    public const string MusicVol = "MusicVol";
    public const string SfxVol = "SfxVol";

    // Automatic quality: 1 (or absent) lets the adapter follow the frame rate, 0 means the player picked a level by hand
    public const string AutoQuality = "AutoQuality";

    private static readonly Dictionary<(string, int), string> s_composite = new();

    /// <summary>"levelStars" + level number, e.g. "levelStars3".</summary>
    public static string LevelStars(int level) => Compose(LevelStarsPrefix, level);

    /// <summary>"u" + fighter id, e.g. "u0": 1 when the fighter is owned.</summary>
    public static string FighterOwned(int fighterId) => Compose(FighterOwnedPrefix, fighterId);

    /// <summary>"xp" + fighter id.</summary>
    public static string FighterXp(int fighterId) => Compose(FighterXpPrefix, fighterId);

    /// <summary>"Robot" + carousel index.</summary>
    public static string RobotOwned(int index) => Compose(RobotOwnedPrefix, index);

    /// <summary>A prefix and a number in plain decimal digits; each key string is made once and reused.</summary>
    public static string Compose(string prefix, int number)
    {
        lock (s_composite)
        {
            if (!s_composite.TryGetValue((prefix, number), out string? key))
            {
                key = prefix + number.ToString(CultureInfo.InvariantCulture);
                s_composite[(prefix, number)] = key;
            }

            return key;
        }
    }
}
