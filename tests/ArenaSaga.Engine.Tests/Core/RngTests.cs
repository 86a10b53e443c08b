/*
 * Draws from two generators with the same seed in step, checking the bounds of the ranges and that
 * the sequences agree.
 */
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Tests.Core;

public sealed class RngTests
{
    [Fact]
    public void RangesAreHalfOpenForIntegersClosedForFloatsAndSeedsRepeat()
    {
        var a = new Rng(42);
        var b = new Rng(42);
        bool sawMax = false;
        for (int i = 0; i < 10_000; i++)
        {
            int n = a.Range(0, 3);
            Assert.Equal(n, b.Range(0, 3));
            Assert.InRange(n, 0, 2);
            float f = a.Range(-1f, 1f);
            // The result is dropped, but b must make the same draws as a to stay in step.
            b.Range(-1f, 1f);
            Assert.InRange(f, -1f, 1f);
            Assert.True(a.InsideUnitSphere.LengthSquared() <= 1f);
            b.InsideUnitSphere.ToString();
            sawMax |= n == 2;
        }

        Assert.True(sawMax);
        Assert.Equal(5, a.Range(5, 5));
    }
}
