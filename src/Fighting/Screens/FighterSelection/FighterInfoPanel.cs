using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The panel beside a preview: who plays the side, the fighter's name and style, its three stats and whether it is chosen.</summary>
public sealed class FighterInfoPanel
{
    private FighterRecord? _shown;

    public FighterInfoPanel(SceneObject root, TextLabel role, TextLabel name, TextLabel profile, Slider health, Slider stamina, Slider power, TextLabel state)
    {
        Root = root;
        Role = role;
        Name = name;
        Profile = profile;
        Health = health;
        Stamina = stamina;
        Power = power;
        State = state;
    }

    public SceneObject Root { get; }

    public TextLabel Role { get; }

    public TextLabel Name { get; }

    public TextLabel Profile { get; }

    public Slider Health { get; }

    public Slider Stamina { get; }

    public Slider Power { get; }

    public TextLabel State { get; }

    /// <summary>Shows a fighter's name, style and stats; nothing changes when it is already shown.</summary>
    public void ShowFighter(FighterRecord? fighter)
    {
        if (fighter == _shown)
        {
            return;
        }

        _shown = fighter;
        Name.Text = fighter?.Name ?? "?";
        Profile.Text = fighter?.Profile ?? "";
        CharacterProperties? stats = fighter?.Properties;
        Health.Value = stats?.health ?? 0;
        Stamina.Value = stats?.stamina ?? 0;
        Power.Value = stats?.power ?? 0;
    }

    public void Forget() => _shown = null;
}
