using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>One character of a font at its base size: where it sits in the atlas, where it is drawn from the pen, how far the pen moves.</summary>
/// <param name="Source">The glyph's pixels in the atlas; empty for blank characters such as the space.</param>
/// <param name="Offset">From the pen on the baseline to the top-left corner of the drawn pixels (y down).</param>
/// <param name="Advance">How far the pen moves right after the glyph.</param>
public readonly record struct Glyph(Rect Source, Vector2 Offset, float Advance);
