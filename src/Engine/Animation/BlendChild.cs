using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>One motion of a blend, placed at a parameter value (1D) or point (2D), with a speed factor.</summary>
public sealed record BlendChild(Motion Motion, Vector2 Position, float Speed);
