using ArenaSaga.Engine.Animation;

namespace ArenaSaga.Fighting.Animation;

/// <summary>The fight display's poses, one clip each in <see cref="FighterClips"/>.</summary>
public enum FighterPose
{
    Idle,
    Walk,
    WalkBack,
    Crouch,
    Jump,
    GuardHigh,
    GuardLow,
    Punch,
    Kick,
    Heavy,
    CrouchAttack,
    JumpAttack,
    Throw,
    Rage,
    HitStun,
    KnockDown,
    WakeUp,
    Victory,
    Taunt,
}
