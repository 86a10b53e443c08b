namespace ArenaSaga.Fighting.Simulation;

/// <summary>How the shop stats (0–100) become fight numbers; one place so the tuning is easy to read.</summary>
public static class FighterStats
{
    /// <summary>Health points: 700 at stat 0, 1000 at 50, 1300 at 100.</summary>
    public static int MaxHealth(int health) => 700 + health * 6;

    /// <summary>Damage multiplier in percent: 80 at stat 0, 100 at 50, 120 at 100.</summary>
    public static int DamagePercent(int power) => 80 + power * 2 / 5;

    /// <summary>Guard endurance: 600 at stat 0, 1000 at 50, 1400 at 100.</summary>
    public static int MaxGuard(int stamina) => 600 + stamina * 8;

    /// <summary>Guard endurance regained per step once the guard has rested: 4 at stat 0 up to 9 at 100.</summary>
    public static int GuardRegen(int stamina) => 4 + stamina / 20;

    /// <summary>Applies a percent to a value, rounding toward zero, at least 1 when both are positive.</summary>
    internal static int Scale(int value, int percent)
    {
        int scaled = value * percent / 100;
        return value > 0 && percent > 0 && scaled == 0 ? 1 : scaled;
    }

    /// <summary>Scales a hit box's forward offset and width by the fighter's reach.</summary>
    internal static HitBox ScaleReach(in HitBox box, int reachPercent) => new(
        box.CentreX * reachPercent / 100,
        box.CentreY,
        box.HalfWidth * reachPercent / 100,
        box.HalfHeight);
}
