using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.VirtualCameras;

/// <summary>A camera pose that can drive the main camera through its <see cref="CameraDirector"/>: it follows one transform and aims at another.</summary>
/// <remarks>
/// The virtual camera moves its own object. With no follow target it stays where it is put; with no look-at
/// target it keeps its own rotation. The director updates every live virtual camera once per frame, after the
/// frame's updates, so targets have already moved.
/// </remarks>
public sealed class VirtualCamera : Behaviour
{
    private static readonly List<VirtualCamera> s_live = new();
    private static long s_liveCounter;

    private bool _placed;

    static VirtualCamera() => ClassWideState.Register(() =>
    {
        s_live.Clear();
        s_liveCounter = 0;
    });

    /// <summary>What the camera keeps its offset from; null leaves the position alone.</summary>
    public Transform? Follow { get; set; }

    /// <summary>What the camera aims at; null leaves the rotation alone.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Position relative to the follow target: in the target's heading (yaw only) or in world axes.</summary>
    public Vector3 FollowOffset { get; set; } = new(0f, 2.5f, -6f);

    public bool OffsetInTargetSpace { get; set; } = true;

    /// <summary>Seconds the position takes to close most (63 %) of the gap to where it wants to be; 0 snaps.</summary>
    public float Damping { get; set; } = 0.25f;

    /// <summary>Seconds the aim takes to close most of the gap; 0 snaps.</summary>
    public float AimDamping { get; set; }

    /// <summary>The live camera with the highest priority drives the main camera; ties go to the one that went live last.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>Vertical field of view in degrees that the main camera takes.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Order in which cameras went live; a later one wins a priority tie.</summary>
    internal long LiveOrder { get; private set; }

    /// <summary>Every live virtual camera of every world (the director picks those of its own world).</summary>
    internal static IReadOnlyList<VirtualCamera> Live => s_live;

    /// <summary>Moves the camera towards its follow and aim targets; the first update after going live snaps.</summary>
    public void UpdatePose(float dt)
    {
        bool snap = !_placed;
        _placed = true;
        if (Follow is not null && World.Exists(Follow.SceneObject))
        {
            Vector3 wanted = Follow.Position + OffsetFrom(Follow);
            Transform.Position = snap ? wanted : Vector3.Lerp(Transform.Position, wanted, Approach(Damping, dt));
        }

        if (LookAt is not null && World.Exists(LookAt.SceneObject))
        {
            Vector3 direction = LookAt.Position - Transform.Position;
            if (direction.LengthSquared() > 1e-8f)
            {
                Quaternion wanted = Mathf.LookRotation(direction, Directions.Up);
                Transform.Rotation = snap ? wanted : Quaternion.Slerp(Transform.Rotation, wanted, Approach(AimDamping, dt));
            }
        }
    }

    protected internal override void OnBecameLive()
    {
        base.OnBecameLive();
        LiveOrder = ++s_liveCounter;
        _placed = false;
        s_live.Add(this);
    }

    protected internal override void OnStoppedBeingLive()
    {
        base.OnStoppedBeingLive();
        s_live.Remove(this);
    }

    /// <summary>The share of the remaining gap closed in <paramref name="dt"/> by an exponential ease of time constant <paramref name="damping"/>.</summary>
    private static float Approach(float damping, float dt) => damping <= 0f ? 1f : 1f - MathF.Exp(-dt / damping);

    private Vector3 OffsetFrom(Transform target)
    {
        if (!OffsetInTargetSpace)
        {
            return FollowOffset;
        }

        Vector3 forward = target.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        return Vector3.Transform(FollowOffset, Quaternion.CreateFromAxisAngle(Directions.Up, yaw));
    }
}
