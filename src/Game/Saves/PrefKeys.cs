using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Game.Saves;

/// <summary>Every key the game keeps in the preference store beside the framework's (<c>FrameworkKeys</c>): one catalogue, each key a separate value.</summary>
/// <remarks>
/// Several front ends use near-identical names for similar things ("coins", "Coins", "Coin"); they are
/// distinct values and nothing merges them. Composite keys are a prefix followed by plain decimal digits.
/// The strings are in players' saves: renaming one orphans their progress.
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

    // Options: how far the pointer and the right stick turn the village camera, in percent (25 to 400, 100 by default)
    public const string LookSensitivity = "LookSensitivity";

    /// <summary>"levelStars" + level number, e.g. "levelStars3".</summary>
    public static string LevelStars(int level) => NumberedKeys.Compose(LevelStarsPrefix, level);

    /// <summary>"Robot" + carousel index.</summary>
    public static string RobotOwned(int index) => NumberedKeys.Compose(RobotOwnedPrefix, index);
}
