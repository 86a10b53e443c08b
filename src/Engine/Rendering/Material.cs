using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional texture, and whether lighting applies.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Drawn at full colour, ignoring lights and ambient (skies, glows, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>Added light of the surface itself (torches, screens).</summary>
    public Color Emission { get; set; } = Color.Black;
}
