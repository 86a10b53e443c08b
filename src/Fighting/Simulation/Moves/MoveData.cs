namespace ArenaSaga.Fighting.Simulation;

/// <summary>The frame data of one attack move, in frames and units (see <see cref="Units"/>).</summary>
/// <remarks>
/// A move started on a step is on frame 1 in that step. Frames 1..Startup wind up, the next Active frames
/// carry the hit box, the last Recovery frames leave the fighter open. The box is relative to the fighter:
/// X forward from the body centre (mirrored by facing), Y up from the floor. While the move is active and
/// in its first half of recovery, the limb is out: the box is also part of the attacker's hurt box.
/// </remarks>
public sealed class MoveData
{
    public MoveId Id { get; init; }

    /// <summary>The name the move list shows.</summary>
    public string Name { get; init; } = "";

    /// <summary>The direction pattern before the button, for the specials and the own normal.</summary>
    public MotionInput Motion { get; init; }

    /// <summary>The button of a special or own normal (punch or kick).</summary>
    public InputButtons Button { get; init; }

    /// <summary>The basic move whose animation this one plays.</summary>
    public MoveId Pose { get; init; }

    public int Startup { get; init; }

    public int Active { get; init; }

    public int Recovery { get; init; }

    /// <summary>Damage before the attacker's power and combo scaling.</summary>
    public int Damage { get; init; }

    public int HitStun { get; init; }

    public int BlockStun { get; init; }

    /// <summary>Frames both fighters freeze when the move connects (a little less on guard).</summary>
    public int HitStop { get; init; }

    /// <summary>Distance the defender slides back on contact, in units.</summary>
    public int PushBack { get; init; }

    public AttackHeight Height { get; init; }

    public HitBox Box { get; init; }

    /// <summary>A hit knocks the defender down (launched along <see cref="LaunchUp"/> and <see cref="LaunchBack"/>).</summary>
    public bool KnockDown { get; init; }

    /// <summary>Upward speed given to a launched defender, units per step.</summary>
    public int LaunchUp { get; init; }

    /// <summary>Backward speed given to a launched defender, units per step.</summary>
    public int LaunchBack { get; init; }

    /// <summary>Percent of the damage that still gets through a guard (it never knocks out).</summary>
    public int ChipPercent { get; init; }

    /// <summary>Guard endurance a block of this move costs, before the attacker's power scaling.</summary>
    public int GuardDamage { get; init; }

    /// <summary>Forward speed of the attacker during startup and active frames, units per step.</summary>
    public int Lunge { get; init; }

    /// <summary>Frames from frame 1 during which the attacker cannot be hit or thrown.</summary>
    public int InvulnerableFrames { get; init; }

    /// <summary>Bit (1 &lt;&lt; (int)move) set for each move this one may be cancelled into after contact.</summary>
    public int CancelMask { get; init; }

    public int TotalFrames => Startup + Active + Recovery;

    /// <summary>Steps the attacker is free before (+) or after (−) the defender when guarded on its first active frame.</summary>
    public int BlockAdvantage => BlockStun - Active - Recovery;

    public int FirstActiveFrame => Startup + 1;

    public int LastActiveFrame => Startup + Active;

    /// <summary>How far in front of the body centre the hit box reaches, in units.</summary>
    public int Reach => Box.CentreX + Box.HalfWidth;

    /// <summary>The phase of this move at a 1-based frame.</summary>
    public MovePhase PhaseAt(int frame)
    {
        if (frame <= 0 || frame > TotalFrames)
        {
            return MovePhase.None;
        }

        if (frame <= Startup)
        {
            return MovePhase.Startup;
        }

        return frame <= LastActiveFrame ? MovePhase.Active : MovePhase.Recovery;
    }

    public bool CanCancelInto(MoveId move) => (CancelMask & MaskOf(move)) != 0;

    /// <summary>The cancel bit of one move.</summary>
    public static int MaskOf(MoveId move) => 1 << (int)move;
}
