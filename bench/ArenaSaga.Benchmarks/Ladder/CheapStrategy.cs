namespace ArenaSaga.Benchmarks.Ladder;

/// <summary>The cheap ways a human can play at a human's reaction, each played as a serious player would.</summary>
public enum CheapStrategy
{
    TipPunch,
    TipKick,
    TipOwnNormal,
    TipLow,
    DeepJumpInLow,
    DeepJumpInThrow,
    CrossUpJump,
    DashInThrow,
    SpecialOneSpam,
    SpecialTwoSpam,
    ReversalSpam,
    TurtleThrowPunish,
    LowMidThrowMixUp,
    WhiffBait,
    RandomInput,

    /// <summary>Held out: written after the tuning, never tuned against.</summary>
    HeldOutWalkKickPressure,

    /// <summary>Held out: backs off, waits for the computer to come in, answers with the heavy or a throw.</summary>
    HeldOutBackOffCounter,

    /// <summary>Held out: a first-timer pressing 4–6 buttons a second with random directions.</summary>
    NewcomerMasher,

    /// <summary>Held out: a first-timer walking in and pressing J J K J K.</summary>
    NewcomerWalkIn,
}
