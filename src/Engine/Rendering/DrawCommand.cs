using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>One recorded 2D draw: a textured quad, a text run, or a clip change, in window pixels.</summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Destination rectangle (the text box for text, the clip rectangle for a push).</summary>
    public Rect Rect;

    /// <summary>Source rectangle in texture pixels; for quads only.</summary>
    public Rect Source;

    public Texture? Texture;
    public Color Color;
    public string? Text;
    public float FontSize;
    public TextAnchor Anchor;
    public bool WordWrap;

    /// <summary>For quads: a soft shade (no sharp edges) that may be drawn at the 3D picture's lower resolution, into the picture.</summary>
    public bool Soft;
}
