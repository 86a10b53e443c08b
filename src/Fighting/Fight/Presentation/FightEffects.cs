using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Presentation;

/// <summary>The fight's particles: hit sparks, guard sparks, dust when a body falls and a burst for rage, each emitted where the simulation's event happened.</summary>
public sealed class FightEffects
{
    /// <summary>Sparks sit this far in front of the fight line, towards the camera, so bodies do not hide them.</summary>
    private const float TowardCamera = -0.35f;

    public FightEffects(Transform parent)
    {
        HitSparks = System(parent, "HitSparks", additive: true, new Color(1f, 0.96f, 0.7f), new Color(1f, 0.45f, 0.1f, 0f), 0.28f, 5.5f, 70f, 0.22f, 0.03f);
        GuardSparks = System(parent, "GuardSparks", additive: true, new Color(0.75f, 0.92f, 1f), new Color(0.2f, 0.5f, 1f, 0f), 0.24f, 4f, 55f, 0.18f, 0.04f);
        Dust = System(parent, "Dust", additive: false, new Color(0.85f, 0.8f, 0.72f, 0.7f), new Color(0.85f, 0.8f, 0.72f, 0f), 0.6f, 1.6f, 80f, 0.3f, 0.75f);
        Dust.Gravity = new Vector3(0f, -1.2f, 0f);
        Rage = System(parent, "RageBurst", additive: true, new Color(1f, 0.75f, 0.25f), new Color(1f, 0.15f, 0.05f, 0f), 0.7f, 1.4f, 30f, 0.26f, 0.06f);
        Rage.Gravity = new Vector3(0f, 3.5f, 0f);
        Rage.EmitterRadius = 0.45f;
    }

    public ParticleSystem HitSparks { get; }

    public ParticleSystem GuardSparks { get; }

    public ParticleSystem Dust { get; }

    public ParticleSystem Rage { get; }

    /// <summary>Emits the particles of one event, if it has any.</summary>
    public void OnEvent(in FightEvent e, FightSimulation fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        switch (e.Kind)
        {
            case FightEventKind.Hit:
            case FightEventKind.Throw:
                Burst(HitSparks, e.X, e.Y, Away(e, fight), 8 + Math.Min(24, e.Value / 6));
                break;
            case FightEventKind.Guard:
                Burst(GuardSparks, e.X, e.Y, Away(e, fight), 10);
                break;
            case FightEventKind.GuardBreak:
                Burst(GuardSparks, e.X, e.Y + 1.2f, 0f, 26);
                break;
            case FightEventKind.KnockDown:
                Burst(Dust, e.X, 0.05f, 0f, 18);
                break;
            case FightEventKind.RageActivated:
                Burst(Rage, e.X, 0.9f, 0f, 48);
                break;
        }
    }

    /// <summary>Removes the particles of an event the fight took back (a rolled-away step).</summary>
    /// <remarks>A burst's particles are not told apart from others of its kind: the whole system is cleared,
    /// which at most cuts short another spark of the same kind from the last fraction of a second.</remarks>
    public void Cancel(in FightEvent e)
    {
        ParticleSystem? system = e.Kind switch
        {
            FightEventKind.Hit or FightEventKind.Throw => HitSparks,
            FightEventKind.Guard or FightEventKind.GuardBreak => GuardSparks,
            FightEventKind.KnockDown => Dust,
            FightEventKind.RageActivated => Rage,
            _ => null,
        };
        system?.Clear();
    }

    /// <summary>Sparks fly away from the attacker: the direction it faces.</summary>
    private static float Away(in FightEvent e, FightSimulation fight) =>
        e.Fighter is 0 or 1 ? fight.GetFighter(e.Fighter).Facing : 0f;

    private static void Burst(ParticleSystem system, float x, float y, float direction, int count)
    {
        system.Transform.LocalPosition = new Vector3(x, y, TowardCamera);
        system.Direction = direction == 0f ? Directions.Up : Vector3.Normalize(new Vector3(direction, 0.45f, -0.2f));
        system.Emit(count);
    }

    private static ParticleSystem System(Transform parent, string name, bool additive, Color start, Color end, float life, float speed, float spread, float startSize, float endSize)
    {
        var holder = new SceneObject(name, parent);
        ParticleSystem system = holder.AddComponent<ParticleSystem>();
        system.IsPlaying = false;
        system.Additive = additive;
        system.StartColor = start;
        system.EndColor = end;
        system.Lifetime = life;
        system.Speed = speed;
        system.SpeedVariation = 0.45f;
        system.SpreadAngle = spread;
        system.StartSize = startSize;
        system.EndSize = endSize;
        system.EmitterRadius = 0.06f;
        system.MaxParticles = 96;

        // Emitting nothing sizes the particle store now rather than at the first spark.
        system.Emit(0);
        return system;
    }
}
