namespace ArenaSaga.Engine.Text;

/// <summary>A font's vertical measures at its base size, in pixels: descent is positive, below the baseline.</summary>
public readonly record struct FontMetrics(float BaseSize, float Ascent, float Descent, float LineGap)
{
    /// <summary>Baseline to baseline at the base size.</summary>
    public float LineHeight => Ascent + Descent + LineGap;
}
