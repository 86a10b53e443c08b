using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Fighting.Config;

/// <summary>One fighter of the roster: its name, its large portrait and the template object the fights copy.</summary>
public sealed class FighterRecord
{
    public FighterRecord(int id, string name, SceneObject template, Texture largePortrait, FighterAppearance appearance)
    {
        Id = id;
        Name = name;
        Template = template;
        LargePortrait = largePortrait;
        Appearance = appearance;
    }

    /// <summary>Index in the fighter list.</summary>
    public int Id { get; }

    /// <summary>The fighter name shown in the menus and the fight.</summary>
    public string Name { get; }

    /// <summary>The fighter template object: the figure and its <see cref="CharacterProperties"/>; fights and previews copy it.</summary>
    public SceneObject Template { get; }

    public Texture LargePortrait { get; }

    public FighterAppearance Appearance { get; }

    /// <summary>A short description of the fighting style ("Balanced", "Heavy hitter" ...).</summary>
    public string Profile { get; init; } = "";

    /// <summary>The fighter's own move set, or null to fight with the style its body suggests.</summary>
    public string? MoveSet { get; init; }

    /// <summary>The record on the template.</summary>
    public CharacterProperties? Properties => Template.GetComponent<CharacterProperties>();

    public override string ToString() => $"{Id}: {Name}";
}
