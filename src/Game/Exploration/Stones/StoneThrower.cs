using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration.Animation;

namespace ArenaSaga.Game.Exploration.Stones;

/// <summary>Throws a stone (a rigid body tagged "bullet") with the left pointer button, along the camera's view, from a small pool of stones.</summary>
public sealed class StoneThrower : Behaviour
{
    public const int PoolSize = 8;

    private static readonly Color s_stoneColour = new(0.55f, 0.53f, 0.5f);

    private readonly SceneObject[] _stones = new SceneObject[PoolSize];
    private readonly float[] _landAt = new float[PoolSize];
    private int _next;
    private float _cooldown;

    /// <summary>Launch speed in metres per second.</summary>
    public float ThrowSpeed = 20f;

    /// <summary>Seconds between two throws.</summary>
    public float Interval = 0.35f;

    /// <summary>Seconds a thrown stone stays in the world.</summary>
    public float Lifetime = 5f;

    /// <summary>Where the stone leaves the hand, above the thrower's feet.</summary>
    public float ReleaseHeight = 1.5f;

    /// <summary>While false (the mission is over, the thrower is down) the button throws nothing.</summary>
    public bool CanThrow = true;

    public int Thrown { get; private set; }

    protected override void OnFirstActivation()
    {
        for (int i = 0; i < PoolSize; i++)
        {
            _stones[i] = MakeStone();
        }
    }

    protected override void OnFrame()
    {
        float dt = Clock.FrameTime;
        _cooldown -= dt;
        for (int i = 0; i < PoolSize; i++)
        {
            if (_stones[i].ActiveSelf && (_landAt[i] -= dt) <= 0f)
            {
                _stones[i].SetActive(false);
            }
        }

        if (CanThrow && dt > 0f && _cooldown <= 0f && Input.WentDown(PointerButton.Primary))
        {
            Throw(AimDirection());
        }
    }

    /// <summary>Throws one stone along <paramref name="direction"/>; the oldest stone in flight is reused when all are out.</summary>
    public void Throw(Vector3 direction)
    {
        _cooldown = Interval;
        int index = _next;
        _next = (_next + 1) % PoolSize;
        SceneObject stone = _stones[index];
        Vector3 aim = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : Transform.Forward;
        stone.Transform.Position = Transform.Position + new Vector3(0f, ReleaseHeight, 0f) + aim * 0.6f;
        stone.SetActive(true);
        RigidBody body = stone.GetComponent<RigidBody>()!;
        body.Velocity = aim * ThrowSpeed;
        body.AngularVelocity = Vector3.Zero;
        _landAt[index] = Lifetime;
        Thrown++;
        GetComponent<AnimationStateMachine>()?.SetTrigger(PlayerGraph.Throw);
    }

    /// <summary>The camera's view, tipped up a little so a throw carries; the thrower's own facing without a camera.</summary>
    private Vector3 AimDirection()
    {
        Camera? camera = Camera.Main(World);
        Vector3 forward = camera is null ? Transform.Forward : camera.Transform.Forward;
        return forward + new Vector3(0f, 0.12f, 0f);
    }

    private static SceneObject MakeStone()
    {
        var stone = new SceneObject("Stone") { Tag = ExplorationTags.Bullet };
        stone.Transform.LocalScale = new Vector3(0.2f);
        stone.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Sphere;
        stone.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(s_stoneColour);
        stone.AddComponent<SphereCollider>().Radius = 0.5f;
        RigidBody body = stone.AddComponent<RigidBody>();
        body.Mass = 0.6f;
        body.Bounciness = 0.3f;
        stone.SetActive(false);
        return stone;
    }
}
