using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Game.Exploration.Animation;

namespace ArenaSaga.Game.Exploration;

/// <summary>The explorer's throw: the primary button (on foot, out of the water) hurls a stone, a body tagged "bullet", along the view.</summary>
/// <remarks>Stones are copies of an inactive template, so the hit zones of the enemies can tell them by their tag; each is gone after a few seconds.</remarks>
public sealed class StoneThrower : Behaviour
{
    public const string StoneTag = "bullet";

    private LocomotionPlayer? _player;
    private AnimationStateMachine? _animator;
    private float _ready;

    /// <summary>The inactive stone template, with a rigid body and a collider.</summary>
    public SceneObject? Stone { get; set; }

    public float Speed { get; set; } = 16f;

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
        if (Stone is null || _ready > 0f || !Input.GetButtonDown("Fire1") || _player is null || _player.ridingHorse || _player.swimming)
        {
            return;
        }

        _ready = Cooldown;
        _animator?.SetTrigger(PlayerGraph.Throw);
        Vector3 aim = Vector3.Normalize(Transform.Forward + Directions.Up * 0.25f);
        Vector3 from = Transform.Position + Directions.Up * 1.7f + Transform.Forward * 0.6f;
        SceneObject stone = World.Instantiate(Stone, from, Quaternion.Identity);
        stone.SetActive(true);
        RigidBody? body = stone.GetComponent<RigidBody>();
        if (body is not null)
        {
            body.Velocity = aim * Speed;
        }

        World.Destroy(stone, StoneLifetime);
        Thrown++;
    }
}
