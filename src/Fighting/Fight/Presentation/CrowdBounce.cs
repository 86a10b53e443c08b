/*
 * Animates the spectators found under an arena as a bobbing crowd. The constructor gathers their
 * transforms once and stores each one's seat and phase in arrays sharing one index. Fight events
 * then raise a shared excitement level, which each Advance call lowers again and turns into hop
 * height and speed. Settle returns the crowd to its starting state, so the same arena can serve
 * another fight.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Presentation;

/// <summary>The arena's spectators bob in their seats, out of step, and jump up when the fight gets exciting (big hits, knock-outs, round wins).</summary>
public sealed class CrowdBounce
{
    /// <summary>The name the arena gives its spectators.</summary>
    public const string FanName = Art.ArenaDressing.FanName;

    private const float CalmHop = 0.03f;
    private const float ExcitedHop = 0.28f;
    private const float CalmDown = 0.45f;

    private readonly Transform[] _fans;
    /// <summary>
    /// Local rest positions; hops are added to these, not to the current position, so fans can't
    /// drift.
    /// </summary>
    private readonly Vector3[] _seats;
    private readonly float[] _phases;
    private float _time;

    public CrowdBounce(Transform arena)
    {
        ArgumentNullException.ThrowIfNull(arena);
        var fans = new List<Transform>();
        Collect(arena, fans);
        _fans = fans.ToArray();
        _seats = new Vector3[_fans.Length];
        _phases = new float[_fans.Length];
        for (int i = 0; i < _fans.Length; i++)
        {
            _seats[i] = _fans[i].LocalPosition;
            _phases[i] = i * 2.399963f;
        }
    }

    /// <summary>How excited the crowd is, 0 to 1.</summary>
    public float Excitement { get; private set; }

    public int FanCount => _fans.Length;

    public void OnEvent(in FightEvent e)
    {
        // Arm order matters: a Heavy hit must match here for 0.35 before the general Hit arm gives
        // 0.08.
        float lift = e.Kind switch
        {
            FightEventKind.Hit when e.Move is MoveId.Heavy or MoveId.Rage or MoveId.Throw => 0.35f,
            FightEventKind.Hit or FightEventKind.Throw => 0.08f,
            FightEventKind.KnockDown or FightEventKind.GuardBreak => 0.3f,
            FightEventKind.KnockOut or FightEventKind.RoundWon or FightEventKind.MatchWon => 1f,
            _ => 0f,
        };
        Excitement = MathF.Min(1f, Excitement + lift);
    }

    public void Advance(float dt)
    {
        _time += dt;
        // Decay is per second: from 1, calm returns after about 2.2 seconds without events.
        Excitement = MathF.Max(0f, Excitement - CalmDown * dt);
        float hop = CalmHop + (ExcitedHop - CalmHop) * Excitement;
        float speed = 5f + 5f * Excitement;
        for (int i = 0; i < _fans.Length; i++)
        {
            // The absolute value keeps fans from sinking below their seats.
            float up = MathF.Abs(MathF.Sin(_time * speed + _phases[i])) * hop;
            _fans[i].LocalPosition = _seats[i] + new Vector3(0f, up, 0f);
        }
    }

    /// <summary>Calms the crowd and seats every fan, as a new crowd starts.</summary>
    public void Settle()
    {
        _time = 0f;
        Excitement = 0f;
        for (int i = 0; i < _fans.Length; i++)
        {
            _fans[i].LocalPosition = _seats[i];
        }
    }

    private static void Collect(Transform node, List<Transform> fans)
    {
        foreach (Transform child in node.Children)
        {
            if (child.SceneObject.Name == FanName)
            {
                fans.Add(child);
            }

            // Descends even below a match, so nested fans are found too.
            Collect(child, fans);
        }
    }
}
