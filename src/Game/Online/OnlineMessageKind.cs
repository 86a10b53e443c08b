namespace ArenaSaga.Game.Online;

/// <summary>The first byte of every message between the two players.</summary>
public enum OnlineMessageKind : byte
{
    /// <summary>Guest to host, with the connection request: the game's version and the fight content's fingerprint.</summary>
    Hello = 1,

    /// <summary>Host to guest, as the reason of a refused connection.</summary>
    Refused = 2,

    /// <summary>Guest to host: the fighter the guest plays.</summary>
    Pick = 3,

    /// <summary>Host to guest: the whole match (both fighters, stage, rounds); the match starts on it.</summary>
    Terms = 4,

    /// <summary>Either way, every frame: recent inputs, progress, the latest confirmed hash, a clock for the round trip.</summary>
    Inputs = 5,

    /// <summary>Either way: the match ended on this step with this hash.</summary>
    Finished = 6,

    /// <summary>Either way: the hashes of a confirmed step differed.</summary>
    OutOfSync = 7,

    /// <summary>Either way: this player wants another match with the same fighters.</summary>
    Rematch = 8,
}
