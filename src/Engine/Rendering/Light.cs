using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>A light: directional along the object's forward, or a point light with a range.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point light fades out completely.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnBecameLive() => World.Rendering.Add(this);

    protected internal override void OnStoppedBeingLive() => World.Rendering.Remove(this);
}
