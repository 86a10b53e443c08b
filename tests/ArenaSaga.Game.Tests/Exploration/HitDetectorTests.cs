/*
 * Checks what a collision does to an enemy, depending on the body zone struck, the tag of the
 * striking object and the speed of the struck part. Most cases build a Collision by hand and pass
 * it straight to a zone's OnCollision, which isolates the damage rules from the physics. The last
 * case lets a real stone fly into the chest, to show that the engine delivers such collisions too.
 */
using System.Numerics;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Engine.Animation.Rigs;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class HitDetectorTests
{
    /// <summary>
    /// The stone is parked far off at (30, 5, 30) without gravity, so it cannot strike the enemy by
    /// itself; it serves as the other party in the returned collision. The call also steps the
    /// world one frame, so callers that need an exact enemy state must set it afterwards.
    /// </summary>
    private static Collision StoneHit(VillageFixture field, string tag = ExplorationTags.Bullet)
    {
        var stone = new SceneObject(field.World, "Stone") { Tag = tag };
        stone.Transform.Position = new Vector3(30f, 5f, 30f);
        SphereCollider collider = stone.AddComponent<SphereCollider>();
        stone.AddComponent<RigidBody>().UseGravity = false;
        field.Step();
        return new Collision(collider, new Vector3(0f, 0f, 20f), Vector3.Zero, Vector3.UnitZ);
    }

    [Fact]
    public void AStoneOnTheHeadTakesAHundredAndChangesNothingElse()
    {
        var fixture = new EnemyFixture(waypoints: 2);
        // No frame runs between the hit and the checks, so they see just what the handler did:
        // health falls from 100 to 0 while state and sound stay as they were.
        fixture.Zone(Head).OnCollision(StoneHit(fixture.Field));
        Assert.Equal(0f, fixture.Enemy.health);
        Assert.Equal(Enemy.State.Patrol, fixture.Enemy.state);
        Assert.False(fixture.Enemy.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(Enemy.State.Idle, Enemy.State.Attack)]
    [InlineData(Enemy.State.Patrol, Enemy.State.Attack)]
    [InlineData(Enemy.State.Aggro, Enemy.State.Attack)]
    [InlineData(Enemy.State.Rest, Enemy.State.Rest)]
    [InlineData(Enemy.State.Feed, Enemy.State.Feed)]
    public void AStoneOnTheBodyTakesTwentyWithAFlinchAndACry(Enemy.State before, Enemy.State after)
    {
        var fixture = new EnemyFixture(waypoints: 2);
        Collision hit = StoneHit(fixture.Field);
        // Set after StoneHit, whose step would give the enemy's own update a chance to change the
        // state.
        fixture.Enemy.state = before;
        // The flag is raised in the Aggro row, where the hit then has to clear it.
        fixture.Enemy.aggro = before == Enemy.State.Aggro;
        fixture.Zone(HumanoidBones.Chest).OnCollision(hit);
        Assert.Equal(80f, fixture.Enemy.health);
        Assert.Equal(after, fixture.Enemy.state);
        Assert.False(fixture.Enemy.aggro);
        Assert.True(fixture.Enemy.GetComponent<AudioSource>()!.IsPlaying);

        // The flinch shows in the state machine after a frame has run, unlike health, state and
        // sound, which change within the call.
        fixture.Field.Step();
        Assert.Equal("Hit", fixture.Enemy.GetComponent<Engine.Animation.AnimationStateMachine>()!.CurrentStateName);
    }

    [Fact]
    public void ADeadEnemyIsNotTouchedAndOtherBodiesDoNoDamage()
    {
        var fixture = new EnemyFixture(waypoints: 2);
        fixture.Zone(HumanoidBones.Chest).OnCollision(StoneHit(fixture.Field, tag: "Untagged"));
        Assert.Equal(100f, fixture.Enemy.health);

        fixture.Enemy.Die();
        // Death may leave another state behind, so Patrol is put back: a live enemy would go to
        // Attack or lose health here, and neither may happen.
        fixture.Enemy.state = Enemy.State.Patrol;
        fixture.Zone(Head).OnCollision(StoneHit(fixture.Field));
        Assert.Equal(100f, fixture.Enemy.health);
        Assert.Equal(Enemy.State.Patrol, fixture.Enemy.state);
    }

    /// <summary>
    /// The limit is exclusive: at exactly 50 the enemy lives, and at 50.5 it dies. The untagged
    /// stone does no damage of its own, so the speed of the part decides the result.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(50.5f, false)]
    public void ABodyPartStruckWhileMovingFasterThanFiftyDies(float partSpeed, bool survives)
    {
        var fixture = new EnemyFixture(waypoints: 2);
        Collision hit = StoneHit(fixture.Field, tag: "Untagged");
        RigidBody part = fixture.Zone(Hips).GetComponent<RigidBody>()!;
        part.IsKinematic = false;
        part.Velocity = new Vector3(0f, 0f, partSpeed);
        fixture.Zone(Hips).OnCollision(hit);
        Assert.Equal(survives, fixture.Enemy.alive);
    }

    [Fact]
    public void AThrownStoneReachesTheHitZoneThroughThePhysics()
    {
        var fixture = new EnemyFixture(waypoints: 2);
        fixture.Hold();
        fixture.Field.Step();
        Vector3 chest = fixture.Zone(HumanoidBones.Chest).Transform.Position + new Vector3(0f, 0.2f, 0f);
        var stone = new SceneObject(fixture.Field.World, "Stone") { Tag = ExplorationTags.Bullet };
        // Five metres at 16 m/s take about 0.31 s, well inside the 60 steps allowed below.
        stone.Transform.Position = chest + new Vector3(0f, 0f, 5f);
        stone.Transform.LocalScale = new Vector3(0.2f);
        stone.AddComponent<SphereCollider>().Radius = 0.5f;
        RigidBody body = stone.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0f, 0f, -16f);
        Assert.True(fixture.Field.Host.StepUntil(() => fixture.Enemy.health < 100f, 60));
        // Exactly 80 shows that the contact counted once, as a body hit and not as a head hit.
        Assert.Equal(80f, fixture.Enemy.health);
    }
}
