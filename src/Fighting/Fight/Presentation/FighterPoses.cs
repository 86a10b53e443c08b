using ArenaSaga.Engine.Animation;
using ArenaSaga.Fighting.Animation;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Presentation;

/// <summary>Chooses a fighter's pose from the simulation: its state, move and frame, laid over the fighter clips.</summary>
/// <remarks>
/// An attack's startup runs the clip up to its impact time, so the limb is fully out on the first active
/// frame; the active frames hold the extension and the recovery draws it back. Reactions, jumps and the
/// knock-down follow their frame counts the same way, so what is seen is what the simulation hits with.
/// </remarks>
public static class FighterPoses
{
    /// <summary>Blend times: snappy into attacks and reactions, softer between stances.</summary>
    public const float AttackBlend = 0.035f;

    public const float ReactBlend = 0.03f;

    public const float StanceBlend = 0.12f;

    private const float Step = 1f / Units.StepsPerSecond;

    /// <summary>Steps a launched fighter takes to go from the recoil to the falling pose.</summary>
    private const int LaunchFrames = 20;

    private static readonly AnimationClip[] s_clips = LoadClips();

    /// <summary>The pose of <paramref name="fighter"/> in <paramref name="fight"/> this step.</summary>
    public static PoseChoice Choose(Fighter fighter, FightSimulation fight)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        ArgumentNullException.ThrowIfNull(fight);
        int frame = fighter.StateFrame;
        return fighter.State switch
        {
            FighterState.Idle when Taunts(fighter, fight) => Clip(FighterPose.Taunt, fight.PhaseFrame, StanceBlend),
            FighterState.Idle => Clip(FighterPose.Idle, frame, StanceBlend),
            FighterState.WalkForward => Clip(FighterPose.Walk, frame, StanceBlend),
            FighterState.WalkBack => Clip(FighterPose.WalkBack, frame, StanceBlend),
            FighterState.Dash => Clip(FighterPose.Walk, frame * 2, ReactBlend),
            FighterState.BackDash => Clip(FighterPose.WalkBack, frame * 2, ReactBlend),
            FighterState.Crouch => Clip(FighterPose.Crouch, frame, AttackBlend),
            FighterState.JumpSquat => new PoseChoice(FighterPose.Jump, 0.02f, AttackBlend),
            FighterState.Airborne => new PoseChoice(FighterPose.Jump, Airborne(fighter, frame), AttackBlend),
            FighterState.Landing => new PoseChoice(FighterPose.Jump, Between(0.8f, 1f, frame, fighter.Moves.LandingFrames), ReactBlend),
            FighterState.Guard => Clip(FighterPose.GuardHigh, frame, AttackBlend),
            FighterState.CrouchGuard => Clip(FighterPose.GuardLow, frame, AttackBlend),
            FighterState.BlockStun => new PoseChoice(fighter.IsCrouching ? FighterPose.GuardLow : FighterPose.GuardHigh, 1f, ReactBlend),
            FighterState.Attack => Attack(fighter),
            FighterState.HitStun => Clip(FighterPose.HitStun, frame, ReactBlend),
            FighterState.Stagger => new PoseChoice(FighterPose.HitStun, 0.25f + 0.05f * MathF.Sin(frame * 0.25f), ReactBlend),
            FighterState.Launched => new PoseChoice(FighterPose.KnockDown, Between(0.15f, 0.45f, frame, LaunchFrames), ReactBlend),
            FighterState.KnockedDown => new PoseChoice(FighterPose.KnockDown, MathF.Min(1f, 0.5f + Seconds(frame) / 0.9f), ReactBlend),
            FighterState.WakeUp => new PoseChoice(FighterPose.WakeUp, Between(0f, 1f, frame, CombatRules.WakeUpFrames), ReactBlend),
            FighterState.Victory => Clip(FighterPose.Victory, frame, StanceBlend),
            FighterState.Defeat when fighter.IsKnockedOut => new PoseChoice(FighterPose.KnockDown, 1f, StanceBlend),
            FighterState.Defeat => new PoseChoice(FighterPose.Crouch, 0.7f, StanceBlend),
            _ => Clip(FighterPose.Idle, frame, StanceBlend),
        };
    }

    /// <summary>Normalized time of an attack frame: startup up to the impact, active frames through the hold, recovery back to the stance.</summary>
    public static float AttackTime(FighterPose pose, MoveData move, int moveFrame)
    {
        ArgumentNullException.ThrowIfNull(move);
        float impact = FighterClips.ImpactTime(pose);
        float held = MathF.Min(1f, impact + HoldSpan(pose));
        if (moveFrame <= move.FirstActiveFrame)
        {
            return impact * moveFrame / move.FirstActiveFrame;
        }

        if (moveFrame <= move.LastActiveFrame)
        {
            return move.Active <= 1 ? impact : impact + (held - impact) * (moveFrame - move.FirstActiveFrame) / (move.Active - 1);
        }

        return held + (1f - held) * Math.Min(1f, (moveFrame - move.LastActiveFrame) / (float)Math.Max(1, move.Recovery));
    }

    /// <summary>The fighter clip of a pose (all of them made once).</summary>
    public static AnimationClip ClipOf(FighterPose pose) => s_clips[(int)pose];

    /// <summary>The clip shown for an attack move.</summary>
    public static FighterPose PoseOf(MoveId move) => move switch
    {
        MoveId.Punch => FighterPose.Punch,
        MoveId.Kick => FighterPose.Kick,
        MoveId.Heavy => FighterPose.Heavy,
        MoveId.CrouchAttack => FighterPose.CrouchAttack,
        MoveId.JumpAttack => FighterPose.JumpAttack,
        MoveId.Throw => FighterPose.Throw,
        MoveId.Rage => FighterPose.Rage,
        _ => FighterPose.Idle,
    };

    private static PoseChoice Attack(Fighter fighter)
    {
        if (fighter.Move == MoveId.None)
        {
            return Clip(FighterPose.Idle, fighter.StateFrame, StanceBlend);
        }

        FighterPose pose = PoseOf(fighter.Moves[fighter.Move].Pose);
        return new PoseChoice(pose, AttackTime(pose, fighter.Moves[fighter.Move], fighter.MoveFrame), AttackBlend);
    }

    /// <summary>How long each clip keeps the strike out after its impact time (its keyed hold).</summary>
    private static float HoldSpan(FighterPose pose) => pose switch
    {
        FighterPose.Rage => 0.2f,
        FighterPose.JumpAttack => 0.65f,
        _ => 0.15f,
    };

    /// <summary>During a round's introduction one fighter taunts: player two in odd rounds, player one in even ones.</summary>
    private static bool Taunts(Fighter fighter, FightSimulation fight) =>
        fight.Phase == FightPhase.Intro && fighter.Index == (fight.Round % 2 == 1 ? 1 : 0);

    /// <summary>A jump from take-off (0.15) through the tuck to the stance before landing (0.8), by the time in the air.</summary>
    private static float Airborne(Fighter fighter, int frame)
    {
        int airFrames = fighter.Moves.Gravity > 0 ? 2 * fighter.Moves.JumpUpSpeed / fighter.Moves.Gravity : 40;
        return Between(0.15f, 0.8f, frame, Math.Max(1, airFrames));
    }

    private static PoseChoice Clip(FighterPose pose, int frame, float blend) =>
        new(pose, Seconds(frame) / s_clips[(int)pose].Length, blend);

    private static float Between(float from, float to, int frame, int frames) =>
        from + (to - from) * Math.Clamp(frame / (float)Math.Max(1, frames), 0f, 1f);

    private static float Seconds(int frames) => frames * Step;

    private static AnimationClip[] LoadClips()
    {
        FighterPose[] poses = Enum.GetValues<FighterPose>();
        var clips = new AnimationClip[poses.Length];
        foreach (FighterPose pose in poses)
        {
            clips[(int)pose] = FighterClips.Get(pose);
        }

        return clips;
    }
}
