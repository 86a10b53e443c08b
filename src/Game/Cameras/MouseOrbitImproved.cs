using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Game.Cameras;

/// <summary>The exploration camera: orbits a point on the player by the pointer, pulls in when something stands between, and fogs the view under water.</summary>
/// <remarks>
/// The obstruction test runs from the target out to the farthest orbit point, so the camera settles just in front of
/// the nearest obstruction and eases back out to <see cref="distanceMax"/> once the view is clear. The line skips the player and the animals (<see cref="ExplorationLayers.CameraMask"/>), which the camera
/// looks at rather than round: a line ending inside the player would otherwise always be blocked by the player itself.
/// </remarks>
public sealed class MouseOrbitImproved : Behaviour
{
    public const float UnderwaterHeight = 7.2f;

    /// <summary>How far in front of an obstruction the camera stays.</summary>
    public const float WallMargin = 0.3f;

    public Transform? PlayerCamTarget;
    private Transform? target;
    public Transform? camOrigin;
    private Vector3 wallHitPos = Vector3.Zero;
    public float tempDist;
    public float distance = 5f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float xMinLimit = -30f;
    public float xMaxLimit = 50f;
    public float distanceMin = 5f;
    public float distanceMax = 15f;
    public Color underWater = new(0.1f, 0.3f, 0.4f);
    public Color aboveWater = new(0.75f, 0.84f, 0.92f);
    public Color CurrentColor = new(0.75f, 0.84f, 0.92f);
    private float x;
    private float y;
    private SceneObject? objPlayer;
    private LocomotionPlayer? PlayerControlScr;

    /// <summary>Yaw in degrees.</summary>
    public float Yaw => x;

    /// <summary>Pitch in degrees.</summary>
    public float Pitch => y;

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -720f)
        {
            angle += 720f;
        }

        if (angle > 720f)
        {
            angle -= 720f;
        }

        return Mathf.Clamp(angle, min, max);
    }

    protected override void OnFirstActivation()
    {
        objPlayer = World.FindWithTag(LocomotionPlayer.PlayerTag);
        PlayerControlScr = objPlayer?.GetComponent<LocomotionPlayer>();
        Input.PointerLocked = true;
        Vector3 angles = Transform.LocalEulerAngles;
        x = angles.Y;
        y = angles.X;
    }

    protected override void OnFrame() => target = PlayerCamTarget;

    protected override void OnAfterFrame()
    {
        if (target is null || target.SceneObject.IsDestroyed)
        {
            return;
        }

        AvoidCollisions();
        ChangeFog();
        x += Input.GetAxis("Mouse X") * xSpeed * distance * 0.02f;
        y -= Input.GetAxis("Mouse Y") * ySpeed * 0.02f;
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        Quaternion rotation = Mathf.FromEuler(y, x, 0f);
        Vector3 position = target.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
        Transform.Rotation = rotation;
        Transform.Position = position;
    }

    /// <summary>
    /// Pulls the camera in front of whatever stands between the target and where the camera would be at
    /// <see cref="distanceMax"/>, and lets it back out to that distance when nothing does.
    /// </summary>
    private void AvoidCollisions()
    {
        Vector3 from = target!.Position;
        Vector3 wanted = from + Vector3.Transform(new Vector3(0f, 0f, -distanceMax), Mathf.FromEuler(y, x, 0f));
        if (World.Physics.Linecast(from, wanted, out RaycastHit hit, ExplorationLayers.CameraMask))
        {
            wallHitPos = hit.Point;
            tempDist = MathF.Max(Vector3.Distance(wallHitPos, from) - WallMargin, 0f);
        }
        else
        {
            tempDist = distanceMax;
        }

        distance = Mathf.Lerp(distance, tempDist, Clock.FrameTime * 5f);
    }

    private void ChangeFog()
    {
        if (PlayerControlScr is null || !PlayerControlScr.swimming)
        {
            return;
        }

        RenderSettings settings = World.Rendering.Settings;
        Color goal;
        if (PlayerControlScr.Transform.Position.Y <= UnderwaterHeight)
        {
            settings.FogStart = 5f;
            settings.FogEnd = 15f;
            goal = underWater;
        }
        else
        {
            settings.FogStart = 40f;
            settings.FogEnd = 180f;
            goal = aboveWater;
        }

        CurrentColor = Color.Lerp(CurrentColor, goal, Mathf.Clamp01(Clock.FrameTime * 5f));
        settings.FogColor = CurrentColor;
    }
}
