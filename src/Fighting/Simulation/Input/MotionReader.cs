namespace ArenaSaga.Fighting.Simulation;

/// <summary>
/// Reads motions from a fighter's recent directions, leniently: the diagonals may be skipped and the
/// steps may come a little apart, as long as the whole motion fits in <see cref="MotionWindow"/> steps
/// before the button (a charge must be held <see cref="ChargeFrames"/> steps and released at most
/// <see cref="ChargeReleaseFrames"/> steps before).
/// </summary>
internal static class MotionReader
{
    public const int MotionWindow = 15;
    public const int ChargeFrames = 30;
    public const int ChargeReleaseFrames = 10;

    /// <summary>True when the directions held up to the press (made <paramref name="pressAge"/> steps ago) show the motion.</summary>
    public static bool Shows(InputBuffer b, MotionInput motion, int facing, int pressAge)
    {
        InputButtons toward = facing > 0 ? InputButtons.Right : InputButtons.Left;
        InputButtons back = facing > 0 ? InputButtons.Left : InputButtons.Right;
        int from = pressAge;
        return motion switch
        {
            MotionInput.None => true,
            MotionInput.Toward => (b.DirectionsAgo(from) & toward) != 0,
            MotionInput.QuarterForward => Sequence(b, from, InputButtons.Down, toward),
            MotionInput.QuarterBack => Sequence(b, from, InputButtons.Down, back),
            MotionInput.ForwardDownForward => Dragon(b, from, toward),
            MotionInput.ChargeBackForward => Charge(b, from, back, toward),
            MotionInput.ChargeDownUp => Charge(b, from, InputButtons.Down, InputButtons.Up),
            _ => false,
        };
    }

    /// <summary><paramref name="first"/>, then <paramref name="last"/> held with the button, inside the window.</summary>
    private static bool Sequence(InputBuffer b, int from, InputButtons first, InputButtons last)
    {
        int end = Find(b, from, from, last);
        return end >= 0 && Find(b, end, from + MotionWindow, first) >= 0;
    }

    /// <summary>Toward, then down, then toward again (down-toward counts for both of the last two).</summary>
    private static bool Dragon(InputBuffer b, int from, InputButtons toward)
    {
        int end = Find(b, from, from, toward);
        if (end < 0)
        {
            return false;
        }

        int down = Find(b, end, from + MotionWindow, InputButtons.Down);
        if (down < 0)
        {
            return false;
        }

        for (int ago = down + 1; ago <= from + MotionWindow; ago++)
        {
            InputButtons held = b.DirectionsAgo(ago);
            if ((held & toward) != 0 && (held & InputButtons.Down) == 0)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Charge(InputBuffer b, int from, InputButtons charge, InputButtons release)
    {
        int end = Find(b, from, from, release);
        if (end < 0)
        {
            return false;
        }

        int start = Find(b, end, end + ChargeReleaseFrames, charge);
        if (start < 0)
        {
            return false;
        }

        int held = 0;
        for (int ago = start; ago < InputBuffer.DirectionHistory && (b.DirectionsAgo(ago) & charge) != 0; ago++)
        {
            held++;
        }

        return held >= ChargeFrames;
    }

    /// <summary>The newest step from <paramref name="from"/> to <paramref name="to"/> steps ago with the direction held, or −1.</summary>
    private static int Find(InputBuffer b, int from, int to, InputButtons direction)
    {
        for (int ago = from; ago <= to && ago < InputBuffer.DirectionHistory; ago++)
        {
            if ((b.DirectionsAgo(ago) & direction) != 0)
            {
                return ago;
            }
        }

        return -1;
    }
}
