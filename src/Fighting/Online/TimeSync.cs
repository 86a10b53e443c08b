namespace ArenaSaga.Fighting.Online;

/// <summary>Keeps two peers' fights at the same step: tells the side that runs ahead to wait a step now and then.</summary>
/// <remarks>
/// Each side measures how far its step is past the last step the other reported, and reports that figure
/// too. Half the difference of the two figures is how far this side is ahead of the other in real time:
/// the transit time is in both figures and cancels out. Averaged over <see cref="Window"/> frames, a lead
/// of a whole step makes this side skip one step, at most once per <see cref="WaitSpacing"/> frames, so the
/// correction is a slight slowing, never a visible freeze.
/// </remarks>
internal sealed class TimeSync
{
    public const int Window = 32;
    public const int WaitSpacing = 20;

    private readonly int[] _local = new int[Window];
    private readonly int[] _remote = new int[Window];
    private int _next;
    private int _samples;
    private long _localSum;
    private long _remoteSum;
    private int _sinceWait = WaitSpacing;

    /// <summary>Frames this side was told to wait so far.</summary>
    public long Waits { get; private set; }

    /// <summary>Records this frame's figures and says whether this side should wait one step.</summary>
    public bool ShouldWait(int localAdvantage, int remoteAdvantage)
    {
        _localSum += localAdvantage - _local[_next];
        _remoteSum += remoteAdvantage - _remote[_next];
        _local[_next] = localAdvantage;
        _remote[_next] = remoteAdvantage;
        _next = (_next + 1) % Window;
        _samples = Math.Min(_samples + 1, Window);
        _sinceWait++;
        if (_samples < Window || _sinceWait < WaitSpacing)
        {
            return false;
        }

        // Twice the lead, in steps, summed over the window: a lead of one step or more makes it wait.
        if (_localSum - _remoteSum < 2L * Window)
        {
            return false;
        }

        _sinceWait = 0;
        Waits++;
        return true;
    }
}
