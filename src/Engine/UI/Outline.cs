using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.UI;

/// <summary>Draws an outline behind the text of the label on the same object.</summary>
public sealed class Outline : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(1f, 1f);
}
