/*
 * Pushes a character controller towards a wall through the root motion interface and checks that
 * it stops there, then that a disabled controller declines the movement.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Tests.Physics;

public sealed class RootMotionThroughControllerTests
{
    [Fact]
    public void RootMotionStopsAtAWallWhenTheObjectHasAController()
    {
        var host = new HeadlessHost();
        var wall = new SceneObject(host.World, "Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 2f, 0.5f);
        var walker = new SceneObject(host.World, "Walker");
        walker.Transform.Position = new Vector3(0f, 0f, 0f);
        CharacterController controller = walker.AddComponent<CharacterController>();
        IRootMotionReceiver receiver = controller;

        for (int i = 0; i < 60; i++)
        {
            // Sixty moves of 0.1 add up to 6, well past the wall. The call must return true even
            // for the moves that the wall blocks.
            Assert.True(receiver.TryMoveByRootMotion(new Vector3(0f, 0f, 0.1f)));
        }

        // The wall's near face is at 2 - 0.25 = 1.75, and the centre stays a radius short of it,
        // with 0.05 of slack. The lower bound of 1 shows that the walker moved at all.
        Assert.InRange(walker.Transform.Position.Z, 1f, 1.75f - controller.Radius + 0.05f);

        controller.Enabled = false;
        Assert.False(receiver.TryMoveByRootMotion(new Vector3(0f, 0f, 0.1f)));
        host.Step();
    }
}
