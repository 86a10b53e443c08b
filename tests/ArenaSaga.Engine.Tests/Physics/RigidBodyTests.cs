/*
 * Checks how rigid bodies fall, come to rest, collide and push each other apart. Each test builds
 * a PhysicsScene, adds colliders and bodies to its objects, and advances the simulation with
 * Host.Step before it reads transforms and velocities. Tests that look at contacts alone turn
 * gravity off, and the collision test reads its callbacks from ContactRecorder components on both
 * objects.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    /// <summary>
    /// The object names double as shape names for AddShape and RestsFlat, so a new row needs a
    /// matching case in both.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        // shape, height of its centre when resting on the ground
        { "box", 0.5f },
        { "ball", 0.5f },
        { "capsule", 0.3f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void DroppedBodyBouncesALittleThenSettlesAndSleeps(string shape, float restingHeight)
    {
        var scene = new PhysicsScene();
        scene.Ground();
        // The starting tilt makes the box land on a corner and the capsule off its axis, so both
        // must topple before they can rest flat.
        SceneObject dropped = scene.Object(shape, new Vector3(0f, 2f, 0f), new Vector3(20f, 0f, 10f));
        AddShape(dropped, shape);
        RigidBody body = dropped.AddComponent<RigidBody>();

        bool touched = false;
        bool bounced = false;
        float lowest = float.MaxValue;
        // The loop ends as soon as the body sleeps, and 600 steps are the most it may take.
        for (int frame = 0; frame < 600 && !body.IsSleeping; frame++)
        {
            scene.Host.Step();
            float y = dropped.Transform.Position.Y;
            lowest = MathF.Min(lowest, y);
            // A falling body only moves down, so an upward speed near the resting height means
            // that the ground has pushed back. A bounce needs more than 0.3 upward after that,
            // which keeps slight jitter from counting.
            touched |= y < restingHeight + 0.6f && body.Velocity.Y > 0f;
            bounced |= touched && body.Velocity.Y > 0.3f;
        }

        Assert.True(bounced, "never bounced");
        Assert.True(body.IsSleeping, "never fell asleep");
        Assert.True(lowest > restingHeight - 0.1f, $"sank to {lowest}");
        Assert.Equal(restingHeight, dropped.Transform.Position.Y, 0.03f);
        Assert.InRange(MathF.Abs(dropped.Transform.Position.X), 0f, 1.5f);
        // A ball has no face to rest on, so its rotation says nothing.
        if (shape != "ball")
        {
            Assert.True(RestsFlat(dropped.Transform, shape), $"resting tilted: {dropped.Transform.EulerAngles}");
        }
    }

    [Fact]
    public void KinematicBodyStaysPutUntilPhysicsTakesOver()
    {
        var scene = new PhysicsScene();
        scene.Ground();
        SceneObject crate = scene.Object("crate", new Vector3(0f, 3f, 0f));
        crate.AddComponent<BoxCollider>();
        RigidBody body = crate.AddComponent<RigidBody>();
        // While kinematic, the crate must hang at its height of 3 although gravity acts; once this
        // is cleared it has to fall and rest with its centre at 0.5.
        body.IsKinematic = true;

        scene.Host.Step(60);
        Assert.Equal(3f, crate.Transform.Position.Y, 4);

        body.IsKinematic = false;
        scene.Host.Step(180);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void CollisionTellsBothSidesTheOtherColliderBodyAndImpactSpeed()
    {
        var scene = new PhysicsScene();
        // Without gravity the bullet flies level at height 1, straight at the target's centre.
        scene.Physics.Gravity = Vector3.Zero;
        SceneObject target = scene.Object("target", new Vector3(0f, 1f, 5f));
        target.AddComponent<BoxCollider>();
        RigidBody targetBody = target.AddComponent<RigidBody>();
        targetBody.IsKinematic = true;
        ContactRecorder targetLog = target.AddComponent<ContactRecorder>();

        SphereCollider bullet = scene.Sphere("bullet", new Vector3(0f, 1f, 0f), 0.05f);
        RigidBody bulletBody = bullet.SceneObject.AddComponent<RigidBody>();
        bulletBody.Mass = 0.01f;
        // At 80 a bullet covers 1.33 in a sixtieth of a second, more than the target is deep, so
        // comparing only the positions at the ends of steps could miss the hit.
        bulletBody.Velocity = new Vector3(0f, 0f, 80f);
        ContactRecorder bulletLog = bullet.SceneObject.AddComponent<ContactRecorder>();

        scene.Host.Step(30);

        // Exactly one callback is expected on each side. Take clears only the text log, so
        // Collisions still holds the hit that is read below.
        Assert.Equal("collision bullet", targetLog.Take());
        Assert.Equal("collision target", bulletLog.Take());
        Collision hit = targetLog.Collisions[0];
        Assert.Same(bullet, hit.Collider);
        Assert.Same(bulletBody, hit.RigidBody);
        // This is the speed before the impact, although the bullet has since been stopped or
        // turned.
        Assert.Equal(80f, hit.RelativeVelocity.Length(), 1);
        Assert.Same(targetBody, bulletLog.Collisions[0].RigidBody);
        Assert.True(bullet.Transform.Position.Z < 4.5f, "passed through the target");
    }

    [Fact]
    public void BodiesOnParentAndChildObjectsDoNotPushEachOtherApart()
    {
        var scene = new PhysicsScene();
        scene.Physics.Gravity = Vector3.Zero;
        SceneObject hips = scene.Object("hips", new Vector3(0f, 3f, 0f));
        hips.AddComponent<BoxCollider>();
        hips.AddComponent<RigidBody>();
        var thigh = new SceneObject(scene.World, "thigh", hips.Transform);
        // The thigh is 0.6 below the hips, so the two boxes overlap by 0.4. That would drive them
        // apart if they were not parent and child.
        thigh.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        thigh.AddComponent<BoxCollider>();
        thigh.AddComponent<RigidBody>();
        // The stranger overlaps the hips by 0.2 in x and 0.5 in y, so the shortest way out is
        // sideways. Its underside at 3.0 stays clear of the thigh's top at 2.9.
        SceneObject stranger = scene.Object("stranger", new Vector3(0.8f, 3.5f, 0f));
        stranger.AddComponent<BoxCollider>();
        stranger.AddComponent<RigidBody>();

        scene.Host.Step(10);

        // The thigh keeps its exact place in the world even though its parent is pushed aside in
        // the same steps.
        Assert.Equal(new Vector3(0f, 2.4f, 0f), thigh.Transform.Position);
        Assert.True(hips.Transform.Position.X < -0.01f, $"hips at {hips.Transform.Position}");
        Assert.True(stranger.Transform.Position.X > 0.85f, "overlapping unrelated bodies stay pressed together");
    }

    private static void AddShape(SceneObject target, string shape)
    {
        switch (shape)
        {
            case "box": target.AddComponent<BoxCollider>(); break;
            case "ball": target.AddComponent<SphereCollider>(); break;
            default:
                CapsuleCollider capsule = target.AddComponent<CapsuleCollider>();
                // Lying down, the capsule's centre is one radius above the ground, which is the
                // 0.3 listed in Shapes.
                capsule.Radius = 0.3f;
                capsule.Height = 1.6f;
                break;
        }
    }

    /// <summary>A box rests on a face (one of its axes upright); a capsule lies down (its axis level).</summary>
    private static bool RestsFlat(Transform transform, string shape)
    {
        if (shape == "capsule")
        {
            // A level axis has no vertical part; 0.02 allows a tilt of about 1.1 degrees, and
            // either end may point either way.
            return MathF.Abs(transform.Up.Y) < 0.02f;
        }

        // The box may land on any of its six faces, so the most upright axis decides, whatever its
        // sign. The limit of 0.999 allows about 2.6 degrees of tilt.
        float mostUpright = MathF.Max(MathF.Abs(transform.Up.Y), MathF.Max(MathF.Abs(transform.Right.Y), MathF.Abs(transform.Forward.Y)));
        return mostUpright > 0.999f;
    }
}
