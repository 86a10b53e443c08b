using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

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

    protected override void OnFrame()
    {
        if (target is null || !World.Exists(target.SceneObject))
        {
            return;
        }

        Vector3 wanted = target.TransformPoint(new Vector3(0f, height, followBehind ? -distance : distance));
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Mathf.Clamp01(Clock.FrameTime * damping));
        Vector3 toTarget = target.Position - Transform.Position;
        if (toTarget.LengthSquared() < 1e-10f)
        {
            return;
        }

        Quaternion facing = Mathf.LookRotation(toTarget, target.Up);
        Transform.Rotation = smoothRotation ? Mathf.Slerp(Transform.Rotation, facing, Clock.FrameTime * rotationDamping) : facing;
    }
}
