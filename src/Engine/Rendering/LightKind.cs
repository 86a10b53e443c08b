namespace ArenaSaga.Engine.Rendering;

/// <summary>Directional light (the sun) or point light (torches, lamps).</summary>
public enum LightKind
{
    Directional,
    Point,
}
