namespace ArenaSaga.Fighting.Simulation;

/// <summary>
/// Reads motions from a fighter's recent directions: the whole motion, in order, made within
/// <see cref="MotionWindow"/> steps before the button. A quarter circle's diagonal may be skipped, and its
/// parts may come up to <see cref="MotionGap"/> steps apart; a diagonal alone, or a motion broken by a
/// longer pause, is no motion. A charge must be held <see cref="ChargeFrames"/> steps and released at most
/// <see cref="ChargeReleaseFrames"/> steps before.
/// </summary>
/// <remarks>
/// Where the diagonal is skipped, the motion is timed from the moment the down began, so a long crouch
/// followed by toward and the button is a crouch and an attack, not a special; with the diagonal rolled
/// through, the down may have been held for as long as the player liked.
/// </remarks>
internal static class MotionReader
{
    public const int MotionWindow = 15;
    public const int MotionGap = 4;
    public const int ChargeFrames = 30;
    public const int ChargeReleaseFrames = 10;

    private const InputButtons Down = InputButtons.Down;
    private const InputButtons Up = InputButtons.Up;

    /// <summary>True when the directions held up to the press (made <paramref name="pressAge"/> steps ago) show the motion.</summary>
    public static bool Shows(InputBuffer b, MotionInput motion, int facing, int pressAge)
    {
        InputButtons toward = facing > 0 ? InputButtons.Right : InputButtons.Left;
        InputButtons back = facing > 0 ? InputButtons.Left : InputButtons.Right;
        int from = pressAge;
        return motion switch
        {
            MotionInput.None => true,
            MotionInput.Toward => Holds(b.DirectionsAgo(from), toward, Down),
            MotionInput.QuarterForward => Quarter(b, from, toward),
            MotionInput.QuarterBack => Quarter(b, from, back),
            MotionInput.ForwardDownForward => Rising(b, from, toward),
            MotionInput.ChargeBackForward => Charge(b, from, back, toward),
            MotionInput.ChargeDownUp => Charge(b, from, Down, Up),
            _ => false,
        };
    }

    /// <summary>Down, down-<paramref name="side"/>, <paramref name="side"/> held with the button.</summary>
    private static bool Quarter(InputBuffer b, int from, InputButtons side)
    {
        if (!Holds(b.DirectionsAgo(from), side, 0))
        {
            return false;
        }

        int sideEnd = RunEnd(b, from, side, 0);
        bool rolled = false;
        for (int ago = from; ago < sideEnd; ago++)
        {
            rolled |= Holds(b.DirectionsAgo(ago), side | Down, 0);
        }

        int down = Find(b, sideEnd, Down, side);
        if (down < 0 || down - from > MotionWindow)
        {
            return false;
        }

        return rolled || RunEnd(b, down, Down, side) - 1 - from <= MotionWindow;
    }

    /// <summary>Toward, down, then toward (or down-toward) held with the button.</summary>
    private static bool Rising(InputBuffer b, int from, InputButtons toward)
    {
        if (!Holds(b.DirectionsAgo(from), toward, 0))
        {
            return false;
        }

        int down = Find(b, RunEnd(b, from, toward, 0), Down, toward);
        if (down < 0)
        {
            return false;
        }

        int first = Find(b, RunEnd(b, down, Down, toward), toward, Down);
        return first >= 0 && first - from <= MotionWindow;
    }

    private static bool Charge(InputBuffer b, int from, InputButtons charge, InputButtons release)
    {
        int end = Holds(b.DirectionsAgo(from), release, 0) ? from : -1;
        if (end < 0)
        {
            return false;
        }

        int start = -1;
        for (int ago = end; ago <= end + ChargeReleaseFrames && ago < InputBuffer.DirectionHistory && start < 0; ago++)
        {
            start = Holds(b.DirectionsAgo(ago), charge, 0) ? ago : -1;
        }

        return start >= 0 && RunEnd(b, start, charge, 0) - start >= ChargeFrames;
    }

    /// <summary>
    /// The newest step holding <paramref name="direction"/> (without <paramref name="without"/>) found at most
    /// <see cref="MotionGap"/> steps before <paramref name="from"/>, or −1.
    /// </summary>
    private static int Find(InputBuffer b, int from, InputButtons direction, InputButtons without)
    {
        for (int ago = from; ago <= from + MotionGap && ago < InputBuffer.DirectionHistory; ago++)
        {
            if (Holds(b.DirectionsAgo(ago), direction, without))
            {
                return ago;
            }
        }

        return -1;
    }

    /// <summary>The first step older than <paramref name="from"/> that no longer holds the direction.</summary>
    private static int RunEnd(InputBuffer b, int from, InputButtons direction, InputButtons without)
    {
        int ago = from;
        while (ago < InputBuffer.DirectionHistory && Holds(b.DirectionsAgo(ago), direction, without))
        {
            ago++;
        }

        return ago;
    }

    private static bool Holds(InputButtons held, InputButtons direction, InputButtons without) =>
        (held & direction) == direction && (held & without) == 0;
}
