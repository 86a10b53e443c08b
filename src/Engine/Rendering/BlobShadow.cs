using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Rendering;

/// <summary>A dark soft disc on the ground under its object, fading and shrinking as the object rises.</summary>
public sealed class BlobShadow : Component
{
    /// <summary>Disc diameter in world units when the object stands on the ground.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Darkness at the centre of the disc, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>World height of the ground the disc lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Height above the ground at which the shadow has faded out completely.</summary>
    public float FadeHeight { get; set; } = 4f;

    /// <summary>Where the disc sits: under the object, on the ground.</summary>
    public Vector3 GroundPoint
    {
        get
        {
            Vector3 position = Transform.Position;
            return new Vector3(position.X, GroundHeight, position.Z);
        }
    }

    /// <summary>How strong the shadow is now: full on the ground, none at <see cref="FadeHeight"/> and above, none below ground.</summary>
    public float Strength
    {
        get
        {
            float height = Transform.Position.Y - GroundHeight;
            if (height < -0.25f || FadeHeight <= 0f)
            {
                return 0f;
            }

            return System.Math.Clamp(1f - height / FadeHeight, 0f, 1f);
        }
    }

    protected internal override void OnBecameLive() => World.Rendering.Add(this);

    protected internal override void OnStoppedBeingLive() => World.Rendering.Remove(this);
}
