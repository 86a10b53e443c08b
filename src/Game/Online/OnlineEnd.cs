namespace ArenaSaga.Game.Online;

/// <summary>How an online match ended.</summary>
public enum OnlineEnd
{
    /// <summary>Played to its end; both sides hold the same final state.</summary>
    Completed,

    /// <summary>The other player left, crashed or lost the connection before the end.</summary>
    PeerGone,

    /// <summary>The two sides' states differed on a confirmed step.</summary>
    OutOfSync,
}
