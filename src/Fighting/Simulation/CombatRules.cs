namespace ArenaSaga.Fighting.Simulation;

/// <summary>The fixed rules of contact that are the same for every style: combo limits, stun times, rage.</summary>
public static class CombatRules
{
    /// <summary>A full rage gauge in gauge units.</summary>
    public const int RageMax = 1000;

    /// <summary>Hits a launched fighter can take before it falls untouchable to the floor.</summary>
    public const int MaxJuggle = 3;

    /// <summary>Hit-stun lost per earlier hit of the same combo, so no chain of links is endless.</summary>
    public const int HitStunDecay = 3;

    public const int MinHitStun = 4;

    /// <summary>Combo damage never drops below this percent of a hit's damage.</summary>
    public const int MinComboScaling = 30;

    public const int KnockDownFrames = 32;

    /// <summary>Getting up; the fighter cannot be hit or thrown meanwhile.</summary>
    public const int WakeUpFrames = 16;

    /// <summary>Helpless frames after a guard breaks.</summary>
    public const int StaggerFrames = 50;

    public const int ThrowBreakFrames = 14;

    /// <summary>Steps after the other fighter passes over during which a guard to either side holds.</summary>
    public const int CrossUpLeniencyFrames = 1;

    /// <summary>Guard and punch pressed within this many steps of each other make a throw.</summary>
    public const int ThrowChordFrames = 3;

    /// <summary>Steps a grabbed fighter has to answer with a throw of its own and break free.</summary>
    public const int ThrowTechFrames = 9;

    /// <summary>A hit on a move still winding up: extra hit-stun and damage.</summary>
    public const int CounterHitStun = 6;

    public const int CounterDamagePercent = 125;

    /// <summary>Earliest step of a knock-down from which a guard press gets the fighter up.</summary>
    public const int QuickRiseFrames = 12;

    /// <summary>Extra steps on the floor while down is held at the end of a knock-down.</summary>
    public const int DelayedRiseFrames = 24;

    /// <summary>Steps without guarding before guard endurance starts to come back.</summary>
    public const int GuardRestFrames = 30;

    /// <summary>Guard endurance spent per step of holding the guard.</summary>
    public const int GuardHoldDrain = 1;

    /// <summary>Upward speed (units per step) of a fighter hit in the air by a move that does not launch.</summary>
    public const int JugglePopUp = 500;

    public const int JugglePopBack = 200;

    /// <summary>Upward speed given to a fighter knocked out by a hit that would not knock down.</summary>
    public const int KnockOutLaunchUp = 650;

    public const int KnockOutLaunchBack = 350;

    /// <summary>Damage percent of the n-th hit of a combo (1-based): full for two hits, then 15 less per hit.</summary>
    public static int ComboScaling(int hitNumber) => hitNumber <= 2
        ? 100
        : Math.Max(MinComboScaling, 100 - 15 * (hitNumber - 2));

    /// <summary>Hit-stun of the n-th hit of a combo.</summary>
    public static int HitStunFor(int baseStun, int hitNumber) =>
        Math.Max(MinHitStun, baseStun - HitStunDecay * (hitNumber - 1));

    /// <summary>Rage gained by a defender for damage taken: losing 40 % of full health fills the gauge.</summary>
    public static int RageForDamageTaken(int damage, int defenderMaxHealth) =>
        damage * RageMax * 5 / 2 / defenderMaxHealth;

    /// <summary>Rage gained by an attacker for damage dealt: dealing 80 % of a full health fills the gauge.</summary>
    public static int RageForDamageDealt(int damage, int defenderMaxHealth) =>
        damage * RageMax * 5 / 4 / defenderMaxHealth;
}
