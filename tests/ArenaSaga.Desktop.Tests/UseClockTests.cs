/*
 * Drives a use clock frame by frame with an interval of 10 and checks when its keys are reported
 * stale. Ticks add stale keys to a list that the tests never clear, so a key reported twice would
 * show up twice.
 */
using ArenaSaga.Desktop;

namespace ArenaSaga.Desktop.Tests;

public sealed class UseClockTests
{
    private const int Interval = 10;

    [Fact]
    public void OnlyWhatWentAWholeIntervalUnusedGoesStaleAndOnlyOnce()
    {
        var clock = new UseClock<string>(4);
        var stale = new List<string>();
        clock.Use("drawn");
        clock.Use("left");

        int staleAt = 0;
        for (int frame = 1; frame <= 4 * Interval; frame++)
        {
            clock.Use("drawn");
            clock.Tick(Interval, stale);
            // Only the first report sets the frame, since the list stays filled afterwards.
            if (stale.Count > 0 && staleAt == 0)
            {
                staleAt = frame;
            }
        }

        // "left" was last used before the first frame: stale at the second due frame, then no longer timed.
        Assert.Equal(2 * Interval, staleAt);
        Assert.Equal(["left"], stale);
        Assert.Equal(1, clock.Count);
    }

    [Fact]
    public void KeepHoldsATimedKeyAndLeavesAnUntimedOneAlone()
    {
        var clock = new UseClock<string>(4);
        var stale = new List<string>();
        clock.Use("out of view");
        for (int frame = 1; frame <= 5 * Interval; frame++)
        {
            if (frame % Interval == 0)
            {
                // Keep comes just before the tick on frames 10 to 50, so the key is held each time
                // the interval falls due.
                clock.Keep("out of view");
                clock.Keep("never uploaded");
            }

            clock.Tick(Interval, stale);
        }

        Assert.Empty(stale);
        // A count of 1 shows that keeping an unknown key did not start timing it.
        Assert.Equal(1, clock.Count);

        // With no more keeps, two further intervals are enough for the key to go stale.
        for (int frame = 1; frame <= 2 * Interval; frame++)
        {
            clock.Tick(Interval, stale);
        }

        Assert.Equal(["out of view"], stale);
    }
}
