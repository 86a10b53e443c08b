using ArenaSaga.Fighting.Fighters;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>How a fighter's body fights: a style of the move library and a reach, read from its proportions.</summary>
/// <remarks>
/// The figure and the fight agree: a broad build moves like the "heavy" style, a slight one like "fast",
/// long arms favour "long", everyone else is "balanced"; the reach follows the arm length and the height.
/// </remarks>
public readonly record struct FighterStyle(string MoveSet, int ReachPercent)
{
    public const string Balanced = "balanced";
    public const string Heavy = "heavy";
    public const string Fast = "fast";
    public const string Long = "long";

    public static FighterStyle Of(FighterAppearance look)
    {
        ArgumentNullException.ThrowIfNull(look);
        string set = look.Build >= 1.2f ? Heavy
            : look.Build <= 0.88f ? Fast
            : look.Arms >= 1.04f ? Long
            : Balanced;
        int reach = (int)MathF.Round(100f * look.Arms * look.Height);
        return new FighterStyle(set, Math.Clamp(reach, FighterSetup.MinReachPercent, FighterSetup.MaxReachPercent));
    }
}
