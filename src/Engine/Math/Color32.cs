namespace ArenaSaga.Engine.Math;

/// <summary>An RGBA colour with byte channels: the pixel format of textures.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
