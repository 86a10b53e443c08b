using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>One glyph to draw: the atlas pixels <paramref name="Source"/> stretched over <paramref name="Destination"/>, tinted.</summary>
public readonly record struct GlyphQuad(Rect Destination, Rect Source, Color Color);
