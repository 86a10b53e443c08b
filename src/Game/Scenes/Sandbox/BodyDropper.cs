using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Drops a box or a ball from above its object every so often; once there are enough, the oldest is lifted and dropped again.</summary>
public sealed class BodyDropper : Behaviour
{
    private static readonly Color[] s_colours =
    {
        new(0.95f, 0.45f, 0.35f), new(0.35f, 0.6f, 0.95f), new(0.98f, 0.8f, 0.3f), new(0.5f, 0.85f, 0.45f), new(0.8f, 0.5f, 0.9f),
    };

    private readonly Queue<SceneObject> _dropped = new();
    private readonly Rng _rng = new(23);
    private float _untilNext;
    private int _count;

    public float Interval { get; set; } = 1.1f;

    public int MaxBodies { get; set; } = 14;

    /// <summary>Half the side of the square the drops are scattered over.</summary>
    public float Spread { get; set; } = 2f;

    public int Dropped => _count;

    protected override void OnFrame()
    {
        _untilNext -= Clock.FrameTime;
        if (_untilNext > 0f)
        {
            return;
        }

        _untilNext = Interval;
        _dropped.Enqueue(_dropped.Count >= MaxBodies ? Redrop(_dropped.Dequeue()) : Drop());
        _count++;
    }

    /// <summary>Reuses a settled body rather than making a new one, so a long run keeps a steady set of objects.</summary>
    private SceneObject Redrop(SceneObject body)
    {
        body.Transform.SetPositionAndRotation(DropPoint(), Mathf.FromEuler(_rng.Range(0f, 90f), _rng.Range(0f, 90f), 0f));
        RigidBody? rigid = body.GetComponent<RigidBody>();
        if (rigid is not null)
        {
            rigid.Velocity = Vector3.Zero;
            rigid.AngularVelocity = Vector3.Zero;
        }

        return body;
    }

    private Vector3 DropPoint() => Transform.Position + new Vector3(_rng.Range(-Spread, Spread), 0f, _rng.Range(-Spread, Spread));

    private SceneObject Drop()
    {
        bool ball = _count % 3 == 2;
        Color colour = s_colours[_count % s_colours.Length];
        Vector3 at = DropPoint();
        float size = _rng.Range(0.5f, 0.9f);
        SceneObject body = SandboxParts.Part(World, ball ? "Ball" : "Crate", ball ? PrimitiveMeshes.Sphere : PrimitiveMeshes.Box, at, new Vector3(size), colour, Mathf.FromEuler(_rng.Range(0f, 90f), _rng.Range(0f, 90f), 0f));
        if (ball)
        {
            body.AddComponent<SphereCollider>().Radius = 0.5f;
        }
        else
        {
            body.AddComponent<BoxCollider>();
        }

        RigidBody rigid = body.AddComponent<RigidBody>();
        rigid.Mass = size * 10f;
        rigid.Bounciness = ball ? 0.55f : 0.15f;
        body.AddComponent<BlobShadow>().Size = size * 1.3f;
        return body;
    }
}
