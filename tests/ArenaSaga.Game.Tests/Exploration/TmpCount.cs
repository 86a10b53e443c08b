/*
 * Prints the orbit camera's and player's state eight times, 15 frames apart, once the arrival shot
 * is over; it asserts nothing about the values itself.
 */
using Xunit.Abstractions;
namespace ArenaSaga.Game.Tests.Exploration;
public sealed class TmpCount(ITestOutputHelper output)
{
    [Fact]
    public void Count()
    {
        var v = new VillageDriver();
        for (int i = 0; i < 8; i++)
        {
            output.WriteLine($"cam {v.Orbit.Transform.Position} rot {v.Orbit.Transform.Rotation} dist {v.Orbit.distance} temp {v.Orbit.tempDist} yaw {v.Orbit.Yaw} pitch {v.Orbit.Pitch} player {v.Position}");
            v.Host.Step(15);
        }
    }
}
