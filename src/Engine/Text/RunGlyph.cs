using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>
/// One laid-out glyph of a run, relative to the text's origin: its line's offset and its place on the line kept apart,
/// so adding the origin gives the same pixels, bit for bit, as laying the text out at that origin.
/// </summary>
internal readonly record struct RunGlyph(float LineLeft, float LineTop, float X, float Y, float Width, float Height, Rect Source);
