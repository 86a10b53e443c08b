using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Fighting.Config;

/// <summary>A fighter as the content describes it: id, name, style, shop price, the three stats and the look.</summary>
public sealed record FighterDefinition(int Id, string Name, string Profile, int Price, int Health, int Stamina, int Power, FighterAppearance Appearance)
{
    /// <summary>The fighter's own move set in content/moves.json; without one, the body's style is used.</summary>
    public string? MoveSet { get; init; }
}
