/*
 * Drives a CharacterController with Move and checks where its feet end and which contacts it
 * reports. Each test builds its own PhysicsScene, places ground and obstacles, and mostly moves
 * through Walk, which makes 60 moves for each second and adds a downward speed of 5 to the given
 * velocity. The host is never stepped here, so all motion comes from the Move calls themselves.
 */
using System.Numerics;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    [Fact]
    public void SlidesAlongAWallItWalksIntoAtAnAngle()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        scene.Box("wall", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 20f));
        CharacterController walker = scene.Controller(Vector3.Zero);

        scene.Walk(walker, new Vector3(3f, 0f, 3f), 2f);

        Vector3 feet = walker.Transform.Position;
        // The wall's near face is at x = 2 - 0.5 = 1.5, and the radius of 0.4 keeps the feet at
        // 1.1 or less. The 0.05 allows for a small gap.
        Assert.InRange(feet.X, 1.5f - 0.4f - 0.05f, 1.5f - 0.4f);
        // Two seconds at 3 along z make 6 when nothing is lost, so the wall may take only x motion
        // away.
        Assert.InRange(feet.Z, 5.5f, 6.01f);
        Assert.True((walker.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void IsGroundedOnlyWhileStandingOnSomething()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        CharacterController walker = scene.Controller(new Vector3(0f, 3f, 0f));

        walker.Move(new Vector3(0f, -0.1f, 0f));
        Assert.False(walker.IsGrounded);

        // The pull covers 5 units in one second, enough for the fall of nearly 3 to the ground.
        scene.Walk(walker, Vector3.Zero, 1f);
        Assert.True(walker.IsGrounded);
        Assert.InRange(walker.Transform.Position.Y, -0.01f, 0.03f);

        // The grounded state follows the latest move: one step up of 0.5 has to clear it.
        walker.Move(new Vector3(0f, 0.5f, 0f));
        Assert.False(walker.IsGrounded);
    }

    public static TheoryData<string, bool> Climbs => new()
    {
        { "slope 30", true },
        { "slope 60", false },
        { "step 0.25", true },
        { "step 0.5", false },
    };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void WalksUpGentleSlopesAndLowStepsOnly(string obstacle, bool climbs)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        float top = PlaceObstacle(scene, obstacle);
        CharacterController walker = scene.Controller(new Vector3(0f, 0f, -3f));

        scene.Walk(walker, new Vector3(0f, 0f, 3f), 3f);

        Vector3 feet = walker.Transform.Position;
        if (climbs)
        {
            // The walk could reach z = -3 + 9 = 6. Past 1.5 and with the feet at the obstacle's
            // top, the walker has climbed it and not merely touched it.
            Assert.True(feet.Z > 1.5f, $"stopped at z {feet.Z}");
            Assert.InRange(feet.Y, top - 0.01f, top + 0.05f);
            Assert.True(walker.IsGrounded);
        }
        else
        {
            // Obstacles begin at z = 0, so a walker that is held back stays before that line and
            // at ground height.
            Assert.True(feet.Z < 0f, $"got to z {feet.Z}");
            Assert.InRange(feet.Y, -0.01f, 0.05f);
        }
    }

    [Fact]
    public void DisabledControllerNeitherMovesNorBlocks()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        CharacterController parked = scene.Controller(new Vector3(0f, 0f, 2f), "parked");
        CharacterController walker = scene.Controller(Vector3.Zero);

        parked.Enabled = false;
        Assert.Equal(CollisionFlags.None, parked.Move(new Vector3(5f, 0f, 0f)));
        Assert.Equal(new Vector3(0f, 0f, 2f), parked.Transform.Position);
        // The ray starts at z = 1, between the two controllers, and would meet the parked one at z
        // = 2 if it still blocked.
        Assert.False(scene.Physics.Raycast(new Vector3(0f, 1f, 1f), Vector3.UnitZ, 10f));

        scene.Walk(walker, new Vector3(0f, 0f, 3f), 1.5f);
        // The free distance is 3 * 1.5 = 4.5, so passing 4 means that the walker went straight
        // through z = 2.
        Assert.True(walker.Transform.Position.Z > 4f);
    }

    /// <summary>Places the obstacle ahead of the walker (from z = 0 on) and returns the height of its top.</summary>
    private static float PlaceObstacle(PhysicsScene scene, string obstacle)
    {
        switch (obstacle)
        {
            case "step 0.25":
                scene.Box("step", new Vector3(0f, 0.125f, 5f), new Vector3(6f, 0.25f, 10f));
                return 0.25f;
            case "step 0.5":
                scene.Box("step", new Vector3(0f, 0.25f, 5f), new Vector3(6f, 0.5f, 10f));
                return 0.5f;
            default:
                float degrees = obstacle == "slope 30" ? 30f : 60f;
                float rise = MathF.Tan(degrees * MathF.PI / 180f);
                // A thin plate tilted about x, rising from the ground at z = 0 to a plateau 1.2 high.
                float run = 1.2f / rise;
                // The plateau begins where the slope ends, at z = run; for 30 degrees that is 1.2
                // / 0.577 = 2.08.
                scene.Box("plateau", new Vector3(0f, 0.6f, run + 5f), new Vector3(6f, 1.2f, 10f));
                float length = MathF.Sqrt(run * run + 1.2f * 1.2f);
                // The plate is 0.1 thick, so its centre is moved half of that inwards along its
                // normal. This puts the top face, not the middle, on the line from the ground to
                // the plateau edge. For 30 degrees the centre is at y = 0.6 - 0.043 = 0.557 and z
                // = 1.039 + 0.025 = 1.064.
                var center = new Vector3(0f, 0.6f - 0.05f * MathF.Cos(degrees * MathF.PI / 180f), run * 0.5f + 0.05f * MathF.Sin(degrees * MathF.PI / 180f));
                scene.Box("slope", center, new Vector3(6f, 0.1f, length), new Vector3(-degrees, 0f, 0f));
                return 1.2f;
        }
    }
}
