using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.VirtualCameras;

/// <summary>Put on the main camera: while enabled, the camera takes the pose of the best live virtual camera, blending on a change.</summary>
public sealed class CameraDirector : Behaviour
{
    private VirtualCamera? _active;
    private Vector3 _blendFromPosition;
    private Quaternion _blendFromRotation;
    private float _blendFromFieldOfView;
    private float _blendElapsed;

    /// <summary>Seconds a change of virtual camera takes to ease over; 0 cuts.</summary>
    public float BlendTime { get; set; } = 0.5f;

    /// <summary>The virtual camera driving the main camera now, or null.</summary>
    public VirtualCamera? ActiveCamera => _active;

    /// <summary>True while easing from one virtual camera to the next.</summary>
    public bool IsBlending => _active is not null && _blendElapsed < BlendTime;

    protected internal override void OnAfterFrame() => Direct(Clock.FrameTime);

    protected internal override void OnActivate() => _active = null;

    /// <summary>Updates this world's virtual cameras, picks the best, and moves the camera onto it.</summary>
    internal void Direct(float dt)
    {
        VirtualCamera? best = UpdateCameras(dt);
        if (best is null)
        {
            _active = null;
            return;
        }

        Camera? camera = GetComponent<Camera>();
        if (best != _active)
        {
            StartBlend(camera, _active is null);
            _active = best;
        }

        _blendElapsed += dt;
        ApplyPose(best, camera);
    }

    private VirtualCamera? UpdateCameras(float dt)
    {
        VirtualCamera? best = null;
        IReadOnlyList<VirtualCamera> live = VirtualCamera.Live;
        for (int i = 0; i < live.Count; i++)
        {
            VirtualCamera candidate = live[i];
            if (candidate.World != World)
            {
                continue;
            }

            candidate.UpdatePose(dt);
            if (best is null || candidate.Priority > best.Priority || (candidate.Priority == best.Priority && candidate.LiveOrder > best.LiveOrder))
            {
                best = candidate;
            }
        }

        return best;
    }

    /// <summary>The first camera is cut to; later changes ease from wherever the main camera is now.</summary>
    private void StartBlend(Camera? camera, bool cut)
    {
        _blendFromPosition = Transform.Position;
        _blendFromRotation = Transform.Rotation;
        _blendFromFieldOfView = camera?.FieldOfView ?? 60f;
        _blendElapsed = cut ? float.PositiveInfinity : 0f;
    }

    private void ApplyPose(VirtualCamera source, Camera? camera)
    {
        Vector3 position = source.Transform.Position;
        Quaternion rotation = source.Transform.Rotation;
        float fieldOfView = source.FieldOfView;
        if (BlendTime > 0f && _blendElapsed < BlendTime)
        {
            float t = EaseInOut(_blendElapsed / BlendTime);
            position = Vector3.Lerp(_blendFromPosition, position, t);
            rotation = Quaternion.Slerp(_blendFromRotation, rotation, t);
            fieldOfView = _blendFromFieldOfView + (fieldOfView - _blendFromFieldOfView) * t;
        }

        Transform.SetPositionAndRotation(position, rotation);
        if (camera is not null)
        {
            camera.FieldOfView = fieldOfView;
        }
    }

    private static float EaseInOut(float t)
    {
        t = Mathf.Clamp01(t);
        return t * t * (3f - 2f * t);
    }
}
