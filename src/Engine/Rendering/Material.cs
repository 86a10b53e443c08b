using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>How a surface looks: a colour, an optional tiled texture, the mesh's vertex colours, and whether lighting applies.</summary>
/// <remarks>The drawn colour is texture × <see cref="Color"/> × vertex colour; a colour with alpha below 1 is see-through.</remarks>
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

    /// <summary>How many times the texture repeats per unit of the mesh's texture coordinates.</summary>
    public Vector2 TextureTiling { get; set; } = Vector2.One;

    /// <summary>Drawn at full colour, ignoring lights and ambient (skies, glows, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>Added light of the surface itself (torches, screens).</summary>
    public Color Emission { get; set; } = Color.Black;
}
