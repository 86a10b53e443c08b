using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Cameras;

/// <summary>An orbit-and-zoom rig: dragging with the primary pointer button turns the camera around its target, the wheel zooms, the camera eases into place.</summary>
public sealed class CameraControll : Behaviour
{
    public Transform? target;

    /// <summary>Must be set for the rig to run.</summary>
    public Transform? cam;

    public float distance = 10f;
    public int cameraSpeed = 5;
    public int minDistance = 5;
    public int maxDistance = 20;

    private const float PointerScale = 0.02f;

    private float xSpeed = 175f;
    private float ySpeed = 75f;
    private int yMinLimit = 20;
    private int yMaxLimit = 80;
    private float x;
    private float y;

    /// <summary>Yaw in degrees, never clamped.</summary>
    public float Yaw => x;

    /// <summary>Pitch in degrees, kept within the pitch limits.</summary>
    public float Pitch => y;

    /// <summary>Changes the pitch limits (20 and 80 degrees unless the scene sets others).</summary>
    public void SetPitchLimits(int min, int max)
    {
        yMinLimit = min;
        yMaxLimit = max;
    }

    /// <summary>Changes the drag speeds (175 and 75 unless the scene sets others).</summary>
    public void SetSpeeds(float yaw, float pitch)
    {
        xSpeed = yaw;
        ySpeed = pitch;
    }

    /// <summary>Takes yaw and pitch from the camera's current pose, so a rig switched on after another rig moved the camera carries on from there.</summary>
    public void AimFromCurrentPose()
    {
        Vector3 angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
    }

    protected override void OnFirstActivation()
    {
        AimFromCurrentPose();
        if (GetComponent<RigidBody>() is { } body)
        {
            body.FreezeRotation = true;
        }
    }

    protected override void OnFrame()
    {
        if (target is null || cam is null)
        {
            return;
        }

        // Zooming is proportional to the current distance, so each wheel step feels the same near and far.
        distance -= Input.GetAxis("Mouse ScrollWheel") * distance;
        distance = Mathf.Clamp(distance, minDistance, maxDistance);
        if (Input.IsHeld(PointerButton.Primary))
        {
            x += Input.GetAxis("Mouse X") * xSpeed * PointerScale;
            y -= Input.GetAxis("Mouse Y") * ySpeed * PointerScale;
        }

        y = ClampAngle(y, yMinLimit, yMaxLimit);
        Quaternion rotation = Mathf.FromEuler(y, x, 0f);
        Vector3 wanted = target.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Mathf.Clamp01(Clock.FrameTime * cameraSpeed));
        Transform.Rotation = rotation;
    }

    private static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Mathf.Clamp(angle, min, max);
    }
}
