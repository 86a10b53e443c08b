using System.Numerics;

namespace ArenaSaga.Engine.Text;

/// <summary>A rasterised glyph waiting to be packed into an atlas: coverage bytes, row-major.</summary>
internal sealed record GlyphBitmap(char Character, int Width, int Height, byte[] Coverage, Vector2 Offset, float Advance);
