using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Cameras;

/// <summary>The player's look sensitivity (set on the Options screen): a percentage kept under <see cref="Key"/> that scales how far the pointer and the right stick turn the view.</summary>
public static class LookSensitivity
{
    /// <summary>The preference key, a whole percentage (100 = the village camera's tuning).</summary>
    public const string Key = PrefKeys.LookSensitivity;

    public const int DefaultPercent = 100;
    public const int MinPercent = 25;
    public const int MaxPercent = 400;

    /// <summary>The stored percentage as a factor, kept within <see cref="MinPercent"/>..<see cref="MaxPercent"/> so a hand-edited save can neither freeze nor spin the view.</summary>
    public static float Factor(PreferenceStore prefs) => System.Math.Clamp(prefs.ReadInt(Key, DefaultPercent), MinPercent, MaxPercent) / 100f;
}
