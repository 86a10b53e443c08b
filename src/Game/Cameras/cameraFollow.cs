using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Cameras;

/// <summary>A damped chase camera: keeps an offset behind (or in front of) its target along the target's own axes and turns to face it.</summary>
public sealed class cameraFollow : Behaviour
{
    public Transform? target;
    public float distance = 3f;
    public float height = 3f;
    public float damping = 5f;
    public bool smoothRotation = true;
    public bool followBehind = true;
    public float rotationDamping = 10f;

    /// <summary>Layers whose solids the camera stays in front of (a roof or a wall between it and the target); 0 looks through everything.</summary>
    public int obstructionMask;

    /// <summary>How far in front of an obstruction the camera stops.</summary>
    public const float ObstructionMargin = 0.3f;

    protected override void OnFrame()
    {
        if (target is null || !World.Exists(target.SceneObject))
        {
            return;
        }

        Vector3 wanted = target.TransformPoint(new Vector3(0f, height, followBehind ? -distance : distance));
        if (obstructionMask != 0 && World.Physics.Linecast(target.Position, wanted, out RaycastHit hit, obstructionMask))
        {
            Vector3 back = target.Position - hit.Point;
            float room = back.Length();
            wanted = room > ObstructionMargin ? hit.Point + back / room * ObstructionMargin : target.Position;

            // Straight there: easing in would show the inside of the wall for a few frames.
            Transform.Position = wanted;
        }
        else
        {
            Transform.Position = Vector3.Lerp(Transform.Position, wanted, Mathf.Clamp01(Clock.FrameTime * damping));
        }

        Vector3 toTarget = target.Position - Transform.Position;
        if (toTarget.LengthSquared() < 1e-10f)
        {
            return;
        }

        Quaternion facing = Mathf.LookRotation(toTarget, target.Up);
        Transform.Rotation = smoothRotation ? Mathf.Slerp(Transform.Rotation, facing, Clock.FrameTime * rotationDamping) : facing;
    }
}
