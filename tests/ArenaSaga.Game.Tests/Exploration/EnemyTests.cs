/*
 * Drives one outskirts monster through its senses and states. Each test builds its own
 * EnemyFixture, places the player relative to the monster, steps the field and reads the public
 * state. A sighting leads from patrol to Aggro and then Attack; from there the player's death
 * leads to Feed and too great a distance to Idle. Fatigue leads to Rest, and zero health ends all
 * of it in a ragdoll. Several tests set the state directly to skip the steps before it.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Game.Exploration.Enemies;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class EnemyTests
{
    /// <summary>
    /// The rows bracket both limits: at distance 8 the view ends between 54 and 56 degrees off
    /// forward, and straight ahead it ends between 13.5 and 15 units.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, true)]
    [InlineData(8f, 54f, true)]
    [InlineData(8f, 56f, false)]
    [InlineData(8f, 120f, false)]
    [InlineData(13.5f, 0f, true)]
    [InlineData(15f, 0f, false)]
    public void SeesThePlayerInsideTheSphereAndTheViewCone(float distance, float degrees, bool seen)
    {
        var fixture = new EnemyFixture();
        fixture.PlayerAt(distance, degrees);
        fixture.Field.Step(2);
        Assert.Equal(seen, fixture.Senses.playerInSight);
        Assert.Equal(seen, fixture.Field.World.Services.Log.Contains(EnemySences.SeenLine));
    }

    [Fact]
    public void AWallHidesThePlayerButOnceSeenThePlayerStaysInSightUntilLeavingTheSphere()
    {
        var fixture = new EnemyFixture();
        // Stands at z = 4, halfway between the monster at the origin and the player at z = 8, and
        // so blocks the line of sight.
        BoxCollider wall = fixture.Field.Box("Wall", new Vector3(0f, 1.5f, 4f), new Vector3(6f, 3f, 0.4f));
        fixture.PlayerAt(8f);
        fixture.Field.Step(3);
        Assert.False(fixture.Senses.playerInSight);

        wall.Enabled = false;
        fixture.Field.Step(2);
        Assert.True(fixture.Senses.playerInSight);

        // The wall hides the player again, yet sight holds: an obstacle matters only until the
        // first sighting, and leaving the sphere is what clears it.
        wall.Enabled = true;
        fixture.Field.Step(3);
        Assert.True(fixture.Senses.playerInSight);

        fixture.Field.PlaceFarAway();
        fixture.Field.Step(2);
        Assert.False(fixture.Senses.playerInSight);
    }

    [Fact]
    public void ASightingTurnsThePatrolIntoTheRoarAndTheRoarsEndIntoTheAttack()
    {
        var fixture = new EnemyFixture(waypoints: 2);
        fixture.PlayerAt(8f);
        fixture.Field.Step(4);
        Assert.Equal(Enemy.State.Aggro, fixture.Enemy.state);
        Assert.True(fixture.Enemy.aggro);
        Assert.True(fixture.Agent.IsStopped);

        // Called by hand in place of the end of the roar; the new state shows after the next step.
        fixture.Enemy.SwitchToAttack();
        fixture.Field.Step();
        Assert.Equal(Enemy.State.Attack, fixture.Enemy.state);
        Assert.False(fixture.Enemy.aggro);
        Assert.Equal(2, fixture.Enemy.Gait);
    }

    [Fact]
    public void TheAttackIsChosenOnlyWithinReachAndThePlayersFallSendsItToFeed()
    {
        var fixture = new EnemyFixture();
        fixture.PlayerAt(12f);
        // Goes straight to the attack without a sighting. At 12 units no attack is chosen, so the
        // choice stays 0 while the monster closes in.
        fixture.Enemy.state = Enemy.State.Attack;
        fixture.Field.Seconds(1.5f);
        Assert.Equal(0, fixture.Enemy.AttackChoice);
        Assert.True(Vector3.Distance(fixture.Enemy.Transform.Position, fixture.Field.PlayerTransform.Position) < 12f, "the chase closes in");

        // The chase has moved and turned the monster. It is put back first because PlayerAt
        // measures from its current position and rotation.
        fixture.Hold();
        fixture.PlayerAt(2f);
        fixture.Field.Seconds(0.6f);
        // Either of the two attacks may be picked, so the test accepts both.
        Assert.InRange(fixture.Enemy.AttackChoice, 1, 2);
        Assert.Equal(0, fixture.Enemy.Gait);

        fixture.Field.Player!.alive = false;
        fixture.Field.Step();
        Assert.Equal(Enemy.State.Feed, fixture.Enemy.state);
    }

    [Fact]
    public void AChaseGivesUpBeyondThirty()
    {
        var fixture = new EnemyFixture();
        fixture.Enemy.state = Enemy.State.Attack;
        // One unit past the limit; the next step already drops the chase.
        fixture.PlayerAt(31f);
        fixture.Field.Step();
        Assert.Equal(Enemy.State.Idle, fixture.Enemy.state);
    }

    /// <summary>
    /// The reach ends between 1.6 and 1.7: the 10 points of damage bring health from 100 to 90 at
    /// 1.6 and do nothing at 1.7. The field isn't stepped in between, so the distance is taken when
    /// ApplyDamage is called.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 90f)]
    [InlineData(1.7f, 100f)]
    [InlineData(3f, 100f)]
    public void ApplyDamageHurtsThePlayerOnlyWithinReach(float distance, float healthAfter)
    {
        var fixture = new EnemyFixture();
        fixture.PlayerAt(distance);
        fixture.Enemy.ApplyDamage(10f);
        Assert.Equal(healthAfter, fixture.Field.Player!.health);
    }

    [Fact]
    public void APatrolVisitsItsWaypointsInOrderAndCountsOneReachedWithinOneAndAHalf()
    {
        var fixture = new EnemyFixture(waypoints: 3);
        Assert.Equal(0, fixture.Enemy.currentWaypoint);
        var visited = new List<int>();
        for (int round = 0; round < 4; round++)
        {
            int index = fixture.Enemy.currentWaypoint;
            Vector3 waypoint = fixture.Enemy.waypoint[index].Position;
            // Exactly 1.5 away does not count as reached, so the index must stay; 1.4 below does
            // count and moves the patrol on.
            fixture.Agent.Warp(waypoint + new Vector3(1.5f, 0f, 0f));
            fixture.Field.Step();
            Assert.Equal(index, fixture.Enemy.currentWaypoint);

            fixture.Agent.Warp(waypoint + new Vector3(1.4f, 0f, 0f));
            fixture.Field.Step();
            visited.Add(index);
            fixture.Field.Step();
        }

        // Four rounds over three waypoints show the wrap: after index 2 the patrol starts again at
        // 0.
        Assert.Equal(new[] { 0, 1, 2, 0 }, visited);
    }

    [Fact]
    public void TwoStateRoutinesRunSoTheFirstIdleSpellLastsHalfItsTime()
    {
        var fixture = new EnemyFixture();
        fixture.Enemy.state = Enemy.State.Idle;
        // The spell must end between 1.4 and 1.6 seconds. Two routines use up the same time
        // together, so it passes twice as fast; running only one would leave the monster idle at
        // the second check. The time for the next spell is then drawn anew, between 5 and 9.
        fixture.Field.Seconds(1.4f);
        Assert.Equal(Enemy.State.Idle, fixture.Enemy.state);
        fixture.Field.Seconds(0.2f);
        Assert.Equal(Enemy.State.Patrol, fixture.Enemy.state);
        Assert.InRange(fixture.Enemy.idlingTime, 5f, 9f);
    }

    [Fact]
    public void ATiredEnemyRestsAtTheCaveUntilItsFatigueIsGone()
    {
        var fixture = new EnemyFixture(waypoints: 2, canRest: true);
        // Just below the limit, so the fatigue gained in one step sends the monster to rest.
        fixture.Enemy.fatigue = 19.99f;
        fixture.Field.Step();
        Assert.Equal(Enemy.State.Rest, fixture.Enemy.state);
        Assert.Equal(fixture.Enemy.restPoint!.Position, fixture.Enemy.Target);

        // At the cave 1.5 units away counts as arrived, unlike at a waypoint, where the same
        // offset is still too far.
        fixture.Agent.Warp(fixture.Enemy.restPoint.Position + new Vector3(1.5f, 0f, 0f));
        fixture.Field.Step();
        Assert.True(fixture.Enemy.IsResting);
        // Long enough for nearly 20 points of fatigue to drain away, after which the patrol
        // resumes.
        fixture.Field.Seconds(11f);
        Assert.Equal(Enemy.State.Patrol, fixture.Enemy.state);
        Assert.False(fixture.Enemy.IsResting);
    }

    [Fact]
    public void AnEnemyAtZeroHealthDropsAsARagdollAndNeverActsAgain()
    {
        var fixture = new EnemyFixture(waypoints: 2);
        Transform hips = fixture.Enemy.GetComponent<Engine.Animation.Rig>()!.Bone(Engine.Animation.Rigs.HumanoidBones.Hips)!;
        // Taken while the monster still stands, because the ragdoll moves the bones once health is
        // gone.
        float standingHips = hips.Position.Y;
        fixture.Enemy.health = 0f;
        fixture.Field.Step();

        Assert.False(fixture.Enemy.alive);
        Assert.False(fixture.Enemy.GetComponent<AnimationStateMachine>()!.Enabled);
        Assert.All(fixture.Enemy.ragDallColliders, limb => Assert.True(limb.Enabled));
        // Bodies that are no longer kinematic are moved by physics, and the disabled state machine
        // above no longer poses the limbs.
        Assert.All(fixture.Enemy.rigidBodies, body => Assert.False(body.IsKinematic));
        Assert.True(fixture.Agent.IsStopped);

        Vector3 feet = fixture.Enemy.Transform.Position;
        // Straight ahead at 5 units a living monster would see the player, so the missing sighting
        // shows that its senses are off as well.
        fixture.PlayerAt(5f);
        fixture.Field.Seconds(3f);
        Assert.False(fixture.Senses.playerInSight);
        // The root stays exactly where it died while the hips sink by more than half a unit: the
        // fall moves the bones, not the monster's own transform.
        Assert.Equal(feet, fixture.Enemy.Transform.Position);
        Assert.True(hips.Position.Y < standingHips - 0.5f, $"the body lies on the ground (hips at {hips.Position.Y})");
        Assert.True(fixture.Enemy.GetComponent<RagdollLinks>()!.IsLimp);
    }
}
