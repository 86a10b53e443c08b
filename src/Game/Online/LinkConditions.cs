namespace ArenaSaga.Game.Online;

/// <summary>A poorer network to play over, for tests and measurements: a round trip, a jitter either way and a share of lost messages.</summary>
/// <remarks>
/// Each side holds back its own messages for half the round trip, plus or minus the jitter (so messages
/// can overtake each other), and drops the given share of the unreliable ones. Reliable messages are
/// delayed the same way but never dropped, as the transport resends those.
/// </remarks>
public sealed record LinkConditions(int RoundTripMs, int JitterMs, int LossPercent)
{
    public const int MaxRoundTripMs = 2000;

    public static readonly LinkConditions None = new(0, 0, 0);

    public bool IsPerfect => RoundTripMs == 0 && JitterMs == 0 && LossPercent == 0;

    /// <summary>Reads "RTT,JITTER,LOSS" (milliseconds, milliseconds, percent); null when it is not that.</summary>
    public static LinkConditions? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string[] parts = text.Split(',');
        if (parts.Length != 3
            || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int rtt)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int jitter)
            || !int.TryParse(parts[2], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int loss)
            || rtt > MaxRoundTripMs || jitter > rtt / 2 + 100 || loss > 90)
        {
            return null;
        }

        return new LinkConditions(rtt, jitter, loss);
    }
}
