using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Art;

/// <summary>The props of one colour merged into one mesh.</summary>
public readonly record struct MergedProps(Color Colour, Mesh Mesh);
