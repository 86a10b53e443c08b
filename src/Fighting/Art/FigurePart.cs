using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Fighting.Art;

/// <summary>One piece of a fighter figure, in the figure's space (feet at y 0, facing +Z), in metres.</summary>
/// <param name="Name">Object name of the part ("Head", "LeftForearm" ...).</param>
/// <param name="Start">Centre of a box or sphere; first end of a capsule.</param>
/// <param name="End">Second end of a capsule; unused otherwise.</param>
/// <param name="Size">Box extents or sphere diameters; for a capsule X is its diameter.</param>
/// <param name="Roll">Turn about the forward axis in degrees (boxes only).</param>
public readonly record struct FigurePart(string Name, FigureShape Shape, Vector3 Start, Vector3 End, Vector3 Size, Color Color, float Roll = 0f)
{
    public static FigurePart Box(string name, Vector3 centre, Vector3 size, Color color, float roll = 0f) =>
        new(name, FigureShape.Box, centre, centre, size, color, roll);

    public static FigurePart Sphere(string name, Vector3 centre, Vector3 diameters, Color color) =>
        new(name, FigureShape.Sphere, centre, centre, diameters, color);

    public static FigurePart Capsule(string name, Vector3 start, Vector3 end, float diameter, Color color) =>
        new(name, FigureShape.Capsule, start, end, new Vector3(diameter, diameter, diameter), color);

    /// <summary>The part's nearest extent towards the viewer in front of the figure (+Z).</summary>
    public float FrontZ => MathF.Max(Start.Z, End.Z) + Size.Z * 0.5f;
}
