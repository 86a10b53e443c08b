using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.UI;

/// <summary>Places a UI element inside its parent's rectangle by anchors, pivot, position and size (y grows downward).</summary>
public sealed class RectTransform : Component
{
    /// <summary>Anchor corners as fractions of the parent rectangle, (0, 0) its top-left.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of this element that sits at the anchored position, as a fraction of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in reference units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the anchors' span (the whole size when both anchors coincide).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rectangle in reference units within <paramref name="parent"/>, scaled about its pivot by the transform's scale.</summary>
    public Rect Resolve(Rect parent)
    {
        float x0 = parent.X + AnchorMin.X * parent.Width;
        float y0 = parent.Y + AnchorMin.Y * parent.Height;
        float x1 = parent.X + AnchorMax.X * parent.Width;
        float y1 = parent.Y + AnchorMax.Y * parent.Height;
        Vector3 scale = Transform.LocalScale;
        float width = (x1 - x0 + SizeDelta.X) * scale.X;
        float height = (y1 - y0 + SizeDelta.Y) * scale.Y;
        float pivotX = x0 + (x1 - x0) * Pivot.X + AnchoredPosition.X;
        float pivotY = y0 + (y1 - y0) * Pivot.Y + AnchoredPosition.Y;
        return new Rect(pivotX - Pivot.X * width, pivotY - Pivot.Y * height, width, height);
    }

    /// <summary>Stretches over the whole parent with an inset on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>A fixed size at an anchor point of the parent (both anchors and the pivot at <paramref name="anchor"/>).</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }
}
