namespace ArenaSaga.Game.Online;

/// <summary>Where a link to the other player stands.</summary>
public enum LinkState
{
    /// <summary>Hosting and waiting for a guest, or joining and waiting for the host's answer.</summary>
    Waiting,

    Connected,

    /// <summary>Over: see <see cref="OnlineLink.EndMessage"/>.</summary>
    Closed,
}
