using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration.Animation;

namespace ArenaSaga.Game.Exploration;

/// <summary>The explorer's throw: the primary button (on foot, out of the water) hurls a stone, a body tagged "bullet", at what the aim marker covers.</summary>
/// <remarks>
/// The marker sits <see cref="AimRaiseDegrees"/> above the view's centre, clear of the explorer's head. The line from the
/// main camera through it finds the aim point (the first solid it meets, or a point <see cref="AimReach"/> away), and the
/// stone leaves the hand on the lower arc that falls on that point at <see cref="Speed"/>; out of reach, it flies the
/// farthest arc towards it. A press counts only while the pointer was already held by the game in the frame before, so
/// the click that closes a menu throws nothing. Stones are copies of an inactive template, so the hit zones of the
/// enemies can tell them by their tag; each is gone after a few seconds.
/// </remarks>
public sealed class StoneThrower : Behaviour
{
    public const string StoneTag = "bullet";

    /// <summary>How far above the view's centre the aim marker sits, in degrees of the camera's view.</summary>
    public const float AimRaiseDegrees = 6f;

    /// <summary>How far the aim line looks for something to hit.</summary>
    public const float AimReach = 80f;

    private static readonly Vector3 HandHeight = new(0f, 1.7f, 0f);

    private LocomotionPlayer? _player;
    private AnimationStateMachine? _animator;
    private float _ready;
    private bool _pointerWasHeld;

    /// <summary>The inactive stone template, with a rigid body and a collider.</summary>
    public SceneObject? Stone { get; set; }

    public float Speed { get; set; } = 20f;

    public float Cooldown { get; set; } = 0.6f;

    public float StoneLifetime { get; set; } = 4f;

    /// <summary>Stones thrown so far.</summary>
    public int Thrown { get; private set; }

    protected override void OnFirstActivation()
    {
        _player = GetComponent<LocomotionPlayer>();
        _animator = GetComponent<AnimationStateMachine>();
    }

    protected override void OnFrame()
    {
        _ready -= Clock.FrameTime;
        bool armed = _pointerWasHeld && Input.PointerLocked;
        _pointerWasHeld = Input.PointerLocked;
        if (!armed || Stone is null || _ready > 0f || !Input.GetButtonDown("Fire1") || _player is null || _player.ridingHorse || _player.swimming)
        {
            return;
        }

        _ready = Cooldown;
        _animator?.SetTrigger(PlayerGraph.Throw);
        Vector3 target = AimPoint();
        Vector3 flat = new(target.X - Transform.Position.X, 0f, target.Z - Transform.Position.Z);
        Vector3 ahead = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Transform.Forward;
        Vector3 from = Transform.Position + HandHeight + ahead * 0.6f;
        SceneObject stone = World.Instantiate(Stone, from, Quaternion.Identity);
        stone.SetActive(true);
        RigidBody? body = stone.GetComponent<RigidBody>();
        if (body is not null)
        {
            body.Velocity = Launch(target - from, Speed, -World.Physics.Gravity.Y) * Speed;
        }

        World.Destroy(stone, StoneLifetime);
        Thrown++;
    }

    /// <summary>The direction of the aim marker from the main camera (the body's facing without one).</summary>
    public Vector3 AimDirection()
    {
        Camera? camera = Camera.Main(World);
        if (camera is null)
        {
            return Transform.Forward;
        }

        Quaternion raised = camera.Transform.Rotation * Quaternion.CreateFromAxisAngle(Directions.Right, -AimRaiseDegrees * Mathf.Deg2Rad);
        return Vector3.Transform(Directions.Forward, raised);
    }

    /// <summary>Where the aim marker's line first meets something solid (the explorer aside), or <see cref="AimReach"/> along it.</summary>
    public Vector3 AimPoint()
    {
        Camera? camera = Camera.Main(World);
        Vector3 origin = camera?.Transform.Position ?? Transform.Position + HandHeight;
        Vector3 direction = AimDirection();
        return World.Physics.Raycast(origin, direction, out RaycastHit hit, AimReach, ExplorationLayers.ProbeMask)
            ? hit.Point
            : origin + direction * AimReach;
    }

    /// <summary>The unit direction that carries a body thrown at <paramref name="speed"/> onto <paramref name="offset"/> on the lower arc; out of reach, the 45° arc towards it.</summary>
    public static Vector3 Launch(Vector3 offset, float speed, float gravity)
    {
        var flat = new Vector2(offset.X, offset.Z);
        float across = flat.Length();
        if (across < 1e-3f || gravity <= 0f)
        {
            return offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : Directions.Forward;
        }

        float v2 = speed * speed;
        float reach = v2 * v2 - gravity * (gravity * across * across + 2f * offset.Y * v2);
        float angle = reach < 0f ? MathF.PI * 0.25f : MathF.Atan((v2 - MathF.Sqrt(reach)) / (gravity * across));
        Vector2 heading = flat / across;
        return new Vector3(heading.X * MathF.Cos(angle), MathF.Sin(angle), heading.Y * MathF.Cos(angle));
    }
}
