/*
 * Checks rays, line casts and sphere overlaps against colliders at known places. Most tests share
 * the layout made by Row, a line of objects along x whose surfaces give exact expected distances,
 * and each gets a fresh copy of it. The last test uses a single door instead, and checks that
 * queries follow a collider that is moved or scaled after it was created.
 */
using System.Numerics;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>Along +x from the origin: a trigger, then a sphere, a box turned 45°, a capsule and a far box.</summary>
    private static PhysicsScene Row()
    {
        var scene = new PhysicsScene();
        // The trigger covers x from 1 to 3 and lies before all solid objects, so a ray from the
        // origin that counted triggers would stop here first.
        scene.Box("zone", new Vector3(2f, 0f, 0f), new Vector3(2f, 2f, 2f)).IsTrigger = true;
        scene.Sphere("ball", new Vector3(5f, 0f, 0f), 0.5f);
        // Turned by 45 degrees the crate points an edge at the ray. That edge is half a diagonal,
        // 0.7071, from the centre, at x = 7.293.
        scene.Box("crate", new Vector3(8f, 0f, 0f), new Vector3(1f, 1f, 1f), new Vector3(0f, 45f, 0f));
        CapsuleCollider post = scene.Object("post", new Vector3(11f, 0f, 0f)).AddComponent<CapsuleCollider>();
        post.Radius = 0.25f;
        // Layer 3 sets this box apart from the rest of the row, so that a mask of 1 << 3 can
        // select it alone.
        scene.Box("far", new Vector3(20f, 0f, 0f), new Vector3(1f, 4f, 4f)).SceneObject.Layer = 3;
        return scene;
    }

    /// <summary>
    /// Each start lies just past the previous object, and the distance runs to the near surface: 5
    /// - 0.5 = 4.5 for the ball, 11 - 0.25 - 9 = 1.75 for the post, and 19.5 - 12 = 7.5 for the far
    /// box.
    /// </summary>
    public static TheoryData<float, string, float> FirstHits => new()
    {
        // start x, expected object, expected distance
        { 0f, "ball", 4.5f },
        { 6f, "crate", 2f - 0.70710677f },
        { 9f, "post", 1.75f },
        { 12f, "far", 7.5f },
    };

    [Theory]
    [MemberData(nameof(FirstHits))]
    public void RaycastReturnsTheNearestSolidHitWithPointAndNormal(float startX, string expected, float distance)
    {
        PhysicsScene scene = Row();
        var origin = new Vector3(startX, 0f, 0f);

        Assert.True(scene.Physics.Raycast(origin, Vector3.UnitX, out RaycastHit hit));

        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(origin + Vector3.UnitX * distance, hit.Point);
        // The limit is 0.7 and not 1 because of the crate: on its edge either face may supply the
        // normal, and both give cos 45° = 0.7071.
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitX) > 0.7f);
        Assert.Equal(1f, hit.Normal.Length(), 4);
    }

    [Fact]
    public void DistanceLayersTriggersAndStartingInsideLimitWhatIsHit()
    {
        PhysicsScene scene = Row();

        // The ball's surface is 4.5 away, just out of reach.
        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 4.4f));
        // This ray starts inside the trigger and leads up where nothing solid stands, so a hit
        // could only be the trigger.
        Assert.False(scene.Physics.Raycast(new Vector3(2f, 0f, 0f), Directions.Up, 10f));
        // The start is the ball's centre. A collider that contains the start is not reported, so
        // the crate behind it is the first hit.
        Assert.True(scene.Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX, out RaycastHit fromInside));
        Assert.Equal("crate", fromInside.SceneObject.Name);
        // The mask lets the ray pass the ball, crate and post and reach the far box.
        Assert.True(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out RaycastHit masked, 100f, 1 << 3));
        Assert.Equal("far", masked.SceneObject.Name);
        Assert.False(scene.Physics.Raycast(Vector3.Zero, -Vector3.UnitX, 100f));
    }

    [Fact]
    public void LinecastFindsTheFirstBlockerFromEitherEnd()
    {
        PhysicsScene scene = Row();

        Assert.True(scene.Physics.Linecast(new Vector3(3f, 0f, 0f), new Vector3(10f, 0f, 0f), out RaycastHit forward));
        Assert.Equal("ball", forward.SceneObject.Name);
        Assert.Equal(4.5f, forward.Point.X, 3);

        // The start at x = 10 is short of the post, whose surface is at 10.75, so going back the
        // crate comes first and hides the ball.
        Assert.True(scene.Physics.Linecast(new Vector3(10f, 0f, 0f), new Vector3(3f, 0f, 0f), out RaycastHit backward));
        Assert.Equal("crate", backward.SceneObject.Name);

        // This stretch is empty: the post ends at x = 11.25 and the far box begins at 19.5.
        Assert.False(scene.Physics.Linecast(new Vector3(12f, 0f, 0f), new Vector3(19f, 0f, 0f)));
    }

    [Fact]
    public void OverlapSphereFindsWhatItTouchesAndTriggersOnlyWhenAsked()
    {
        PhysicsScene scene = Row();
        var found = new List<Collider>();

        // The sphere spans x from 2.3 to 4.7. It reaches the ball, which begins at 4.5, and the
        // trigger, which ends at 3, but only the ball counts by default.
        Assert.Equal(1, scene.Physics.OverlapSphere(new Vector3(3.5f, 0f, 0f), 1.2f, found));
        Assert.Equal("ball", found[0].Name);

        found.Clear();
        Assert.Equal(2, scene.Physics.OverlapSphere(new Vector3(3.5f, 0f, 0f), 1.2f, found, includeTriggers: true));
        Assert.Equal(0, scene.Physics.OverlapSphere(new Vector3(3.5f, 5f, 0f), 1.2f, found));
    }

    [Fact]
    public void MovedStaticColliderIsHitWhereItStandsAfterTheNextStep()
    {
        var scene = new PhysicsScene();
        BoxCollider door = scene.Box("door", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 0.2f));

        door.Transform.Position = new Vector3(10f, 0f, 5f);
        scene.Host.Step(2);

        Assert.False(scene.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        Assert.True(scene.Physics.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, out RaycastHit hit, 10f));
        // The door is 0.2 thick, so its front is at 5 - 0.1 = 4.9.
        Assert.Equal(4.9f, hit.Distance, 3);

        // Scaling z by 10 makes the door 2 thick and brings its front to z = 4. SyncTransforms has
        // to make this visible to queries without a step.
        door.Transform.LocalScale = new Vector3(1f, 1f, 10f);
        scene.Physics.SyncTransforms();
        Assert.True(scene.Physics.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, out hit, 10f));
        Assert.Equal(4f, hit.Distance, 3);

        // Still for a long while, then moved again: it is found wherever it stands.
        scene.Host.Step(400);
        Assert.True(scene.Physics.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, 10f));
        door.Transform.Position = new Vector3(-10f, 0f, 5f);
        scene.Host.Step(2);
        Assert.False(scene.Physics.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitZ, 10f));
        Assert.True(scene.Physics.Raycast(new Vector3(-10f, 0f, 0f), Vector3.UnitZ, 10f));
    }
}
