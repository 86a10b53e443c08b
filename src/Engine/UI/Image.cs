using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.UI;

/// <summary>A coloured or textured rectangle, optionally filled only part of the way from the left.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in texture pixels; the whole texture when empty.</summary>
    public Rect Source { get; set; }

    /// <summary>When true only the left <see cref="FillAmount"/> of the image is drawn.</summary>
    public bool Filled { get; set; }

    /// <summary>Horizontal fill, 0 to 1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>
    /// True for a shade with no sharp edges (a vignette, a fade): beneath every other element it may be drawn at
    /// the 3D picture's resolution, into the picture, which costs a fraction of drawing it over the whole window.
    /// </summary>
    public bool Soft { get; set; }

    internal override void Record(DrawList2D list, Rect screenRect, float scale, Color tint)
    {
        Texture texture = Texture ?? Rendering.Texture.White;
        Rect source = Source.Width > 0f ? Source : new Rect(0f, 0f, texture.Width, texture.Height);
        if (Filled)
        {
            screenRect.Width *= _fillAmount;
            source.Width *= _fillAmount;
        }

        list.AddQuad(screenRect, texture, source, Color * tint, Soft);
    }
}
