/*
 * Blends, scales and tints colours as floats and converts them from bytes or hex text and back to
 * bytes. Hex text is packed into one integer, then split into bytes that FromBytes maps to 0 to 1.
 * Only ToColor32 clamps, so arithmetic results may leave that range until then.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Math;

/// <summary>A linear RGBA colour with float channels, 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; returns false for anything else.</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        // Set first, so every failed parse leaves white.
        color = White;
        if (text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }

        if (!uint.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out uint v))
        {
            return false;
        }

        if (text.Length == 7)
        {
            // Six digits lack alpha, so opaque is appended: FF8000 becomes FF8000FF, the layout
            // unpacked below.
            v = (v << 8) | 0xFF;
        }

        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// The fraction is not clamped: t outside 0 to 1 extrapolates, alpha included.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales brightness only; alpha stays.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 gives 127.5, then 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)(System.Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
