using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Emits camera-facing particles from its object along a cone, simulated in world space each frame.</summary>
/// <remarks>
/// Particles fade from <see cref="StartColor"/> to <see cref="EndColor"/> and grow from <see cref="StartSize"/> to
/// <see cref="EndSize"/> over their life. All systems of a world share the quality level's particle budget:
/// when it is spent, emission waits until particles die.
/// </remarks>
public sealed class ParticleSystem : Component
{
    private const ulong FirstSeed = 0x5EED;

    private static ulong s_nextSeed = FirstSeed;

    private readonly Rng _rng = new(s_nextSeed++);
    private Particle[] _particles = Array.Empty<Particle>();
    private float _emitDebt;

    static ParticleSystem() => ClassWideState.Register(() => s_nextSeed = FirstSeed);

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1.5f;

    /// <summary>Start speed in units per second along the emission direction.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Random change of the start speed, as a fraction (0.2 = ±20 %).</summary>
    public float SpeedVariation { get; set; } = 0.2f;

    /// <summary>Emission direction in the object's own space.</summary>
    public Vector3 Direction { get; set; } = Directions.Up;

    /// <summary>Half-angle of the emission cone in degrees.</summary>
    public float SpreadAngle { get; set; } = 20f;

    /// <summary>Particles start anywhere inside a sphere of this radius around the object.</summary>
    public float EmitterRadius { get; set; } = 0.05f;

    /// <summary>Acceleration in world units per second squared (negative Y falls, positive rises).</summary>
    public Vector3 Gravity { get; set; } = Vector3.Zero;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Particle diameter in world units at birth and at death.</summary>
    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.1f;

    /// <summary>Most particles this system keeps alive, whatever the budget.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>Drawn by adding light (fire, sparks) rather than blending over (smoke, dust).</summary>
    public bool Additive { get; set; }

    /// <summary>Whether the system emits; particles already out live on either way.</summary>
    public bool IsPlaying { get; set; } = true;

    public int AliveCount { get; private set; }

    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, AliveCount);

    public void Play() => IsPlaying = true;

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        AliveCount = 0;
        _emitDebt = 0f;
    }

    /// <summary>Emits up to <paramref name="count"/> particles at once (within the system's own limit); returns how many.</summary>
    public int Emit(int count)
    {
        EnsureCapacity();
        int emitted = 0;
        Matrix4x4 pose = Transform.LocalToWorld;
        Vector3 direction = Vector3.TransformNormal(Direction, pose);
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Directions.Up;
        while (emitted < count && AliveCount < _particles.Length)
        {
            Spawn(ref _particles[AliveCount], pose.Translation, direction);
            AliveCount++;
            emitted++;
        }

        return emitted;
    }

    /// <summary>Ages, moves and retires particles; returns how many remain.</summary>
    internal int Simulate(float dt)
    {
        int write = 0;
        Vector3 gravity = Gravity;
        for (int read = 0; read < AliveCount; read++)
        {
            Particle p = _particles[read];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Color = Color.Lerp(StartColor, EndColor, t);
            p.Size = StartSize + (EndSize - StartSize) * t;
            _particles[write++] = p;
        }

        AliveCount = write;
        return write;
    }

    /// <summary>Emits this frame's share of the rate, at most <paramref name="budget"/>; returns how many.</summary>
    internal int EmitDue(float dt, int budget)
    {
        if (!IsPlaying || EmissionRate <= 0f || Lifetime <= 0f)
        {
            _emitDebt = 0f;
            return 0;
        }

        _emitDebt += EmissionRate * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        return due > 0 && budget > 0 ? Emit(System.Math.Min(due, budget)) : 0;
    }

    protected internal override void OnBecameLive() => World.Rendering.Add(this);

    protected internal override void OnStoppedBeingLive() => World.Rendering.Remove(this);

    private void EnsureCapacity()
    {
        int capacity = System.Math.Max(MaxParticles, 0);
        if (_particles.Length != capacity)
        {
            Array.Resize(ref _particles, capacity);
            AliveCount = System.Math.Min(AliveCount, capacity);
        }
    }

    private void Spawn(ref Particle p, Vector3 origin, Vector3 axis)
    {
        float speed = Speed * (1f + _rng.Range(-SpeedVariation, SpeedVariation));
        p.Position = origin + _rng.InsideUnitSphere * EmitterRadius;
        p.Velocity = ConeDirection(axis) * speed;
        p.Age = 0f;
        p.Lifetime = Lifetime;
        p.Color = StartColor;
        p.Size = StartSize;
    }

    /// <summary>A random direction within <see cref="SpreadAngle"/> of the axis.</summary>
    private Vector3 ConeDirection(Vector3 axis)
    {
        float spread = MathF.Tan(System.Math.Clamp(SpreadAngle, 0f, 89f) * Mathf.Deg2Rad);
        Vector3 side = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.99f ? Directions.Up : Vector3.UnitX);
        side = Vector3.Normalize(side);
        Vector3 up = Vector3.Cross(side, axis);
        float angle = _rng.Range(0f, MathF.PI * 2f);
        float radius = MathF.Sqrt(_rng.Value) * spread;
        Vector3 direction = axis + (side * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius;
        return Vector3.Normalize(direction);
    }
}
