using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>A dark soft disc on the ground under its object, fading and shrinking as the object rises.</summary>
/// <remarks>
/// The ground is the first solid collider straight below the object (its own colliders and body left out),
/// so the disc lies on floors, slopes and steps; with nothing below within reach it lies at <see cref="GroundHeight"/>.
/// </remarks>
public sealed class BlobShadow : Component
{
    /// <summary>How far above its origin the downward search starts, so an object sunk a little into the floor still finds it.</summary>
    private const float SearchLift = 0.25f;

    /// <summary>Colliders of the object itself a search may pass through before giving up.</summary>
    private const int MaxOwnHits = 3;

    /// <summary>Disc diameter in world units when the object stands on the ground.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Darkness at the centre of the disc, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>World height of the ground when no collider lies below (or <see cref="FollowGround"/> is off).</summary>
    public float GroundHeight { get; set; }

    /// <summary>Height above the ground at which the shadow has faded out completely.</summary>
    public float FadeHeight { get; set; } = 4f;

    /// <summary>Look for the ground among the colliders below; off keeps the disc at <see cref="GroundHeight"/>.</summary>
    public bool FollowGround { get; set; } = true;

    /// <summary>Layers the ground search sees.</summary>
    public int GroundLayers { get; set; } = PhysicsWorld.AllLayers;

    /// <summary>Where the disc lies now and how strong it is: full on the ground, none at <see cref="FadeHeight"/> and above.</summary>
    public bool TryPlace(out Vector3 groundPoint, out float strength)
    {
        Vector3 position = Transform.Position;
        float ground = FollowGround && FindGround(position, out float found) ? found : GroundHeight;
        groundPoint = new Vector3(position.X, ground, position.Z);
        float height = position.Y - ground;
        strength = height < -SearchLift || FadeHeight <= 0f ? 0f : System.Math.Clamp(1f - height / FadeHeight, 0f, 1f);
        return strength > 0f;
    }

    protected internal override void OnBecameLive() => World.Rendering.Add(this);

    protected internal override void OnStoppedBeingLive() => World.Rendering.Remove(this);

    private bool FindGround(Vector3 position, out float height)
    {
        RigidBody? ownBody = SceneObject.GetComponentInParent<RigidBody>();
        Vector3 origin = position + new Vector3(0f, SearchLift, 0f);
        float reach = FadeHeight + SearchLift;
        for (int i = 0; i < MaxOwnHits; i++)
        {
            if (!World.Physics.CastRay(origin, -Directions.Up, reach, GroundLayers, ownBody, out RaycastHit hit))
            {
                break;
            }

            if (!hit.Transform.IsChildOf(Transform))
            {
                height = hit.Point.Y;
                return true;
            }

            // One of the object's own colliders: look again from just below it.
            reach -= hit.Distance + 0.01f;
            origin = hit.Point - new Vector3(0f, 0.01f, 0f);
            if (reach <= 0f)
            {
                break;
            }
        }

        height = 0f;
        return false;
    }
}
