using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Fight.Presentation;

/// <summary>The fight's camera: a side view of the fight line that keeps both fighters in the picture, closer when they are close, easing smoothly.</summary>
/// <remarks>
/// While its <see cref="CinematicFreeze"/> is set the camera holds still wherever it is, so a scene can
/// frame a moment of its own; clearing it lets the camera catch up with the fighters again.
/// </remarks>
public sealed class FightCamera : Behaviour
{
    /// <summary>Distance from the fight line at the closest.</summary>
    public const float MinDistance = 4.6f;

    public const float MaxDistance = 10f;

    /// <summary>Distance for fighters standing on one spot; each metre between them adds <see cref="DistancePerMetre"/>.</summary>
    public const float BaseDistance = 3.9f;

    public const float DistancePerMetre = 0.55f;

    /// <summary>Distance added per metre a fighter is off the floor, so a high jump or a launch stays in the picture.</summary>
    public const float DistancePerHeight = 1.1f;

    /// <summary>Seconds the camera takes to close most (63 %) of the gap to where it wants to be.</summary>
    public const float Damping = 0.22f;

    /// <summary>Heights above this no longer move the camera: a fighter thrown that high may leave the top of the picture for a moment.</summary>
    private const float MaxHeightFollowed = 2.5f;

    private const float EyeHeight = 1.45f;
    private const float AimHeight = 1.05f;
    private const float ShakeDecay = 6f;

    private Vector3 _focus;
    private float _distance = MinDistance;
    private float _shake;
    private float _shakeTime;
    private bool _placed;

    /// <summary>Holds the camera still (the cinematic freeze); read and inverted by a scene's switch.</summary>
    public bool CinematicFreeze { get; set; }

    /// <summary>The point between the fighters the camera aims at.</summary>
    public Vector3 Focus => _focus;

    public float Distance => _distance;

    /// <summary>Extra closeness (0 to 1) wanted now, for the knock-out beat.</summary>
    public float Closeness { get; set; }

    /// <summary>Puts the camera where it wants to be for these fighters at once (the start of a fight).</summary>
    public void Snap(Vector3 one, Vector3 two)
    {
        _placed = false;
        Track(one, two, 0f);
    }

    /// <summary>Kicks the camera by <paramref name="amount"/> metres; it settles within a fraction of a second.</summary>
    public void Shake(float amount) => _shake = MathF.Max(_shake, amount);

    /// <summary>Stops the shake at once: the blow that started it was taken back.</summary>
    public void CancelShake() => _shake = 0f;

    /// <summary>Moves towards framing both fighters (feet positions in the world); holds still while frozen.</summary>
    public void Track(Vector3 one, Vector3 two, float dt)
    {
        if (CinematicFreeze)
        {
            return;
        }

        float floor = MathF.Min(one.Y, two.Y);
        float height = MathF.Min(MathF.Max(one.Y, two.Y) - floor, MaxHeightFollowed);
        var goal = new Vector3((one.X + two.X) * 0.5f, floor + height * 0.3f, (one.Z + two.Z) * 0.5f);
        float spread = MathF.Abs(one.X - two.X);
        float distance = Mathf.Clamp(BaseDistance + spread * DistancePerMetre + height * DistancePerHeight, MinDistance, MaxDistance)
            * (1f - 0.1f * Mathf.Clamp01(Closeness));
        float t = _placed ? 1f - MathF.Exp(-dt / Damping) : 1f;
        _placed = true;
        _focus = Vector3.Lerp(_focus, goal, t);
        _distance += (distance - _distance) * t;
        _shakeTime += dt;
        _shake = MathF.Max(0f, _shake - _shake * ShakeDecay * dt);
        var jolt = new Vector3(MathF.Sin(_shakeTime * 71f), MathF.Sin(_shakeTime * 53f + 1f), 0f) * _shake;
        Vector3 eye = _focus + new Vector3(0f, EyeHeight + _distance * 0.045f, -_distance) + jolt;
        Transform.Position = eye;
        Transform.LookAt(_focus + new Vector3(0f, AimHeight, 0f) + jolt * 0.5f);
    }

    /// <summary>Adds the fight camera (tagged as the main camera) under <paramref name="parent"/>.</summary>
    public static FightCamera Create(Transform parent)
    {
        var holder = new SceneObject("FightCamera", parent) { Tag = Camera.MainCameraTag };
        holder.AddComponent<Camera>().FieldOfView = 40f;
        return holder.AddComponent<FightCamera>();
    }
}
