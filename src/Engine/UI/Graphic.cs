using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.UI;

/// <summary>A UI element that draws into its rectangle and can catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the element takes pointer hits, so controls below it do not.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Records the element's drawing for a rectangle in window pixels; <paramref name="tint"/> multiplies its colour.</summary>
    internal abstract void Record(DrawList2D list, Rect screenRect, float scale, Color tint);
}
