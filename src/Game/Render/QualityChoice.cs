using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Render;

/// <summary>Whether the graphics level is the player's own pick or left to the automatic adapter, kept under "AutoQuality".</summary>
/// <remarks>
/// A level stored by the game itself (the settings panel applying its stored default on first opening) is
/// not a pick: only a press on a quality button is. Any screen that lets the player choose a level calls
/// <see cref="PickByHand"/>; the adapter then only measures, so a hand-picked level is never changed behind
/// the player's back. A pick lives under "SelectedGraphics" and is applied again at every start
/// (<see cref="ApplyPick"/>), after the controller's own stored level.
/// </remarks>
public static class QualityChoice
{
    private const int Automatic = 1;
    private const int ByHand = 0;

    public static bool IsHandPicked(PreferenceStore prefs) => prefs.ReadInt(PrefKeys.AutoQuality, Automatic) == ByHand;

    public static void PickByHand(PreferenceStore prefs) => prefs.WriteInt(PrefKeys.AutoQuality, ByHand);

    public static void LeaveToAdapter(PreferenceStore prefs) => prefs.WriteInt(PrefKeys.AutoQuality, Automatic);

    /// <summary>Applies the player's hand-picked level, if there is one; returns whether it did.</summary>
    public static bool ApplyPick(World world)
    {
        PreferenceStore prefs = world.Services.Prefs;
        if (!IsHandPicked(prefs) || !prefs.HasKey(PrefKeys.SelectedGraphics))
        {
            return false;
        }

        GraphicsQuality.Set(world, prefs.ReadInt(PrefKeys.SelectedGraphics, 5), applyExpensiveChanges: true);
        return true;
    }
}
