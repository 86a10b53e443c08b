using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.UI;

/// <summary>The root of retained UI: laid out at a 1280×720 reference size and scaled to the window.</summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceSize = new(1280f, 720f);

    /// <summary>Canvases draw in ascending order; a higher order draws on top and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window pixels per reference unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas rectangle in reference units: 1280×720 widened or heightened to the window's shape.</summary>
    public Rect Bounds { get; private set; } = new(0f, 0f, ReferenceSize.X, ReferenceSize.Y);

    internal void Fit(Vector2 screenSize)
    {
        Scale = MathF.Max(0.01f, MathF.Min(screenSize.X / ReferenceSize.X, screenSize.Y / ReferenceSize.Y));
        Bounds = new Rect(0f, 0f, screenSize.X / Scale, screenSize.Y / Scale);
    }

    /// <summary>A rectangle in reference units turned into window pixels.</summary>
    public Rect ToScreen(Rect rect) => new(rect.X * Scale, rect.Y * Scale, rect.Width * Scale, rect.Height * Scale);

    protected internal override void OnBecameLive() => World.Ui.Add(this);

    protected internal override void OnStoppedBeingLive() => World.Ui.Remove(this);
}
