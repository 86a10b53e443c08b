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

    /// <summary>Held out: a forward jump from far with no attack, then a throw, a low or a kick on landing.</summary>
    HeldOutEmptyJumpMixUp,

    /// <summary>Held out: crouch-guards within kick range, answers a recovery with the low and its chain, throws a fighter standing idle.</summary>
    HeldOutCrouchCounter,

    /// <summary>Held out at first: dashes in from outside kick range with punch, punch, kick, then backs out and does it again.</summary>
    HeldOutDashString,

    /// <summary>Held out: runs away, jumping back with an air kick when the computer comes near, poking from range otherwise.</summary>
    HeldOutJumpBackRunaway,

    /// <summary>Held out: a first-timer pressing 4–6 buttons a second with random directions.</summary>
    NewcomerMasher,

    /// <summary>Held out: a first-timer walking in and pressing J J K J K.</summary>
    NewcomerWalkIn,
}
