using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Game.Cameras;

/// <summary>The exploration camera: orbits a point on the player by the pointer, pulls in when something stands between, and fogs the view under water.</summary>
/// <remarks>
/// The view turns first and the obstruction is tested on the turned line, so the camera never shows a frame from inside
/// a wall. The test runs from the target out to the farthest orbit point along five parallel lines (the centre and four
/// at <see cref="ViewRadius"/> round it), so an edge that would cut into the near plane pulls the camera in too, and
/// along a line from the body's middle, so a wall that would hide the body below the head does as well; the
/// camera jumps in front of the nearest obstruction at once and eases back out to <see cref="distanceMax"/> once the
/// view is clear. The lines skip the player and the animals (<see cref="ExplorationLayers.CameraMask"/>), which the
/// camera looks at rather than round. The pointer's motion is scaled by <see cref="sensitivity"/> (the player's
/// <see cref="LookSensitivity"/>, read on first activation).
/// </remarks>
public sealed class MouseOrbitImproved : Behaviour
{
    public const float UnderwaterHeight = 7.2f;

    /// <summary>How far in front of an obstruction the camera stays.</summary>
    public const float WallMargin = 0.3f;

    /// <summary>Half the width of the view's near end: how far beside the centre line the obstruction test also looks.</summary>
    public const float ViewRadius = 0.2f;

    /// <summary>How far below the target the body's middle is, which the camera also keeps in view.</summary>
    public const float BodyDrop = 0.8f;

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

    /// <summary>Multiplies the pointer's motion before it turns the view.</summary>
    public float sensitivity = 1f;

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
        sensitivity = LookSensitivity.Factor(Services.Prefs);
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

        x += Input.GetAxis("Mouse X") * sensitivity * xSpeed * distance * 0.02f;
        y -= Input.GetAxis("Mouse Y") * sensitivity * ySpeed * 0.02f;
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        AvoidCollisions();
        ChangeFog();
        Quaternion rotation = Mathf.FromEuler(y, x, 0f);
        Vector3 position = target.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
        Transform.Rotation = rotation;
        Transform.Position = position;
    }

    /// <summary>Turns the yaw a share <paramref name="t"/> (0..1) of the way towards <paramref name="yaw"/>: the riding camera swinging back behind the horse.</summary>
    public void EaseYawTowards(float yaw, float t) => x += Mathf.DeltaAngle(x, yaw) * Mathf.Clamp01(t);

    /// <summary>
    /// Pulls the camera in front of whatever stands between the target and where the camera would be at
    /// <see cref="distanceMax"/>, and lets it back out to that distance when nothing does.
    /// </summary>
    private void AvoidCollisions()
    {
        Vector3 from = target!.Position;
        Quaternion rotation = Mathf.FromEuler(y, x, 0f);
        Vector3 back = Vector3.Transform(-Directions.Forward, rotation);
        Vector3 side = Vector3.Transform(Directions.Right, rotation) * ViewRadius;
        Vector3 up = Vector3.Transform(Directions.Up, rotation) * ViewRadius;
        float clear = distanceMax;
        clear = Clearance(from, back, clear);
        clear = Clearance(from + side, back, clear);
        clear = Clearance(from - side, back, clear);
        clear = Clearance(from + up, back, clear);
        clear = Clearance(from - up, back, clear);
        clear = BodyClearance(from, back, clear);
        tempDist = clear < distanceMax ? MathF.Max(clear - WallMargin, 0f) : distanceMax;
        distance = tempDist < distance ? tempDist : Mathf.Lerp(distance, tempDist, Mathf.Clamp01(Clock.FrameTime * 5f));
    }

    /// <summary>
    /// The line from the middle of the body (below the target) to the farthest orbit point: a wall that hides the body
    /// while the head still shows above it brings the camera in to where that wall stands along the view.
    /// </summary>
    private float BodyClearance(Vector3 from, Vector3 back, float clear)
    {
        Vector3 body = from - Directions.Up * BodyDrop;
        if (!World.Physics.Linecast(body, from + back * distanceMax, out RaycastHit hit, ExplorationLayers.CameraMask))
        {
            return clear;
        }

        float along = Vector3.Dot(hit.Point - from, back);
        return along < clear ? MathF.Max(along, 0f) : clear;
    }

    private float Clearance(Vector3 origin, Vector3 direction, float clear)
    {
        if (World.Physics.Raycast(origin, direction, out RaycastHit hit, clear, ExplorationLayers.CameraMask))
        {
            wallHitPos = hit.Point;
            return hit.Distance;
        }

        return clear;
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
