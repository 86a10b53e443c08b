using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.UI;

/// <summary>A horizontal bar showing a value between a minimum and a maximum; draggable when interactable.</summary>
public sealed class Slider : Graphic
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public Color FillColor { get; set; } = new(0.98f, 0.76f, 0.2f);

    public bool Interactable { get; set; }

    /// <summary>Called with the new value whenever the user drags it to another value; setting <see cref="Value"/> from code raises nothing.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value, kept within the range.</summary>
    public float Value
    {
        get => _value;
        set => _value = Mathf.Clamp(value, MinValue, MaxValue);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;

    internal override void Record(DrawList2D list, Rect screenRect, float scale, Color tint)
    {
        list.AddQuad(screenRect, Color * tint);
        float inset = MathF.Min(3f * scale, screenRect.Height * 0.25f);
        var fill = new Rect(screenRect.X + inset, screenRect.Y + inset, (screenRect.Width - 2f * inset) * NormalizedValue, screenRect.Height - 2f * inset);
        list.AddQuad(fill, FillColor * tint);
    }

    internal void DragTo(float fraction)
    {
        float before = _value;
        Value = MinValue + Mathf.Clamp01(fraction) * (MaxValue - MinValue);
        if (_value != before)
        {
            ValueChanged?.Invoke(_value);
        }
    }
}
