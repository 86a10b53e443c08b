using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Fighting.Fighters;

/// <summary>The shop and stats record carried by each fighter template: price, lock, id, stats and experience.</summary>
public sealed class CharacterProperties : Behaviour
{
    public int Price;

    /// <summary>True while the fighter is not bought; recomputed by <see cref="chkcars"/>.</summary>
    public bool Locked;

    /// <summary>The fighter's number: its index in the selectable fighter list, and part of its preference keys.</summary>
    public int CharacterId;

    public int health;
    public int stamina;
    public int power;

    /// <summary>Experience points, loaded by <see cref="chkcars"/>.</summary>
    public int xp;

    /// <summary>Reloads <see cref="xp"/> and <see cref="Locked"/> from the preference store; fighter 0 counts as bought by default.</summary>
    public void chkcars()
    {
        xp = Services.Prefs.ReadInt(FrameworkKeys.FighterXp(CharacterId), 0);
        Locked = Services.Prefs.ReadInt(FrameworkKeys.FighterOwned(CharacterId), CharacterId == 0 ? 1 : 0) == 0;
    }

    protected override void OnFirstActivation() => chkcars();
}
