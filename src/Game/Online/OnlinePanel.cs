namespace ArenaSaga.Game.Online;

/// <summary>The parts of the online screen, one shown at a time.</summary>
public enum OnlinePanel
{
    /// <summary>HOST, JOIN or BACK.</summary>
    Choose,

    /// <summary>The address to give the other player, while waiting for them.</summary>
    Host,

    /// <summary>Typing the host's address.</summary>
    Join,

    /// <summary>Both players choose a fighter; the host also the stage.</summary>
    Pick,

    /// <summary>After a match: the result, REMATCH, SAVE REPLAY, LEAVE.</summary>
    Result,
}
