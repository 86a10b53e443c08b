/*
 * Tries one villager on the bare field of VillageFixture: walking to a workplace, working there
 * for a spell, drawing the next place, talking to the player and hammering. The constructor builds
 * the smith, four workplaces and a camera for every test, and steps one frame so that the villager
 * has already chosen a goal. Tests then set its public fields to skip straight to the situation
 * they need and advance the field by frames or seconds. Work spells are fixed at two seconds, and
 * the waits in the tests are measured against that.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration.Villagers;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class VillagerTests
{
    private readonly VillageFixture _field = new();
    private readonly SceneObject[] _workplaces;
    private readonly NPC _villager;

    /// <summary>A smith at the origin with four workplaces in a square; the player far away; a camera over the field.</summary>
    public VillagerTests()
    {
        _workplaces = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            // Even indexes go to X -6 and the first two to Z 6, so the places are (-6, 6), (6, 6),
            // (-6, -6) and (6, -6). Each is turned 30 degrees further than the last, so taking on
            // the wrong one's rotation would show.
            _workplaces[i] = _field.Marker("Work" + (char)('A' + i), new Vector3(i % 2 == 0 ? -6f : 6f, 0f, i < 2 ? 6f : -6f)).SceneObject;
            _workplaces[i].Transform.Rotation = Mathf.FromEuler(0f, 30f * i, 0f);
        }

        _villager = VillagerFactory.Build(_field.World, VillagerRole.Smith, Vector3.Zero, new VillagerWorkplaces(_workplaces[0], _workplaces[1], _workplaces[2], _workplaces[3]), new[] { "First line.", "Second line." });
        // A fixed seed makes the villager's draws the same on every run.
        _villager.Random = new Rng(3);
        // With equal bounds a drawn spell can only be two seconds long.
        _villager.timeForWorkMin = 2f;
        _villager.timeForWorkMax = 2f;
        var camera = new SceneObject(_field.World, "Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 6f, -14f), Mathf.FromEuler(20f, 0f, 0f));
        _field.Step();
    }

    [Fact]
    public void WalksToItsFirstWorkplaceTakesItsSpotAndWorks()
    {
        Assert.Equal(NPC.State.Follow, _villager.state);
        Assert.Same(_villager.occupationC, _villager.occupationCurrent);
        Assert.True(_field.Host.StepUntil(() => _villager.state == NPC.State.Idle, 600));

        Transform workplace = _villager.occupationC!.Transform;
        // Arriving within reach is not enough: the villager must take over the workplace's exact
        // position and rotation.
        Assert.Equal(workplace.Position, _villager.Transform.Position);
        Assert.Equal(workplace.Rotation, _villager.Transform.Rotation);
        Assert.Equal((false, false, true, false), _villager.Actions);
        Assert.Same(_villager.occupationC, _villager.prevOccupation);
        Assert.True(_field.World.Services.Log.Contains(NPC.ActionLine));
        Assert.Equal(2f, _villager.idleTimeReset);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.99f, true)]
    public void AWorkplaceCountsAsReachedOnlyBelowOneUnit(float distance, bool arrived)
    {
        _villager.idling = true;
        _villager.state = NPC.State.Follow;
        // The workplaces stand on whole coordinates, so the offset of 1.0 is a distance of exactly
        // one and tests the limit itself; 0.99 falls just inside it.
        _villager.Transform.Position = _villager.occupationCurrent!.Transform.Position + new Vector3(distance, 0f, 0f);
        _field.Step(2);
        Assert.Equal(arrived ? NPC.State.Idle : NPC.State.Follow, _villager.state);
    }

    [Fact]
    public void DrawingTheWorkplaceJustLeftKeepsItIdleAndDrawingAgainEachFrame()
    {
        Assert.True(_field.Host.StepUntil(() => _villager.state == NPC.State.Idle, 600));
        // Only the workplace it already stands at can be drawn, and 2.1 seconds outlasts the
        // spell. The idle time then stays at 0, so every later frame draws again.
        _villager.occupationArr = new[] { _villager.occupationC! };
        _field.Seconds(2.1f);
        Assert.Equal(NPC.State.Idle, _villager.state);
        Assert.Equal(0f, _villager.idlingTime);
        Assert.Equal((false, false, true, false), _villager.Actions);

        // With another place on offer, the very next frame sets the villager off and refills the
        // idle time. The work action is cleared one frame later.
        _villager.occupationArr = new[] { _villager.occupationA! };
        _field.Step();
        Assert.Equal(NPC.State.Follow, _villager.state);
        Assert.Equal(2f, _villager.idlingTime);
        _field.Step();
        Assert.Equal((false, false, false, false), _villager.Actions);
    }

    [Fact]
    public void WorkAtTheSecondWorkplaceMovesTheVillagerByItsAnimationUntilTheSpellEnds()
    {
        _villager.occupationCurrent = _villager.occupationB;
        // Half a unit away is already within the one-unit reach, so two frames are enough to start
        // the work.
        _villager.Transform.Position = _villager.occupationB!.Transform.Position + new Vector3(0.5f, 0f, 0f);
        _field.Step(2);
        Assert.Equal(NPC.State.Idle, _villager.state);
        Assert.True(_villager.RootMotion);
        Assert.True(_villager.Actions.B);

        Vector3 start = _villager.Transform.Position;
        _field.Seconds(1f);
        Assert.True(Vector3.Distance(start, _villager.Transform.Position) > 0.05f, "the sweeping walks the villager");
        // Brings the total to 2.2 seconds, past the end of the two-second spell, when the
        // animation must stop moving the villager.
        _field.Seconds(1.2f);
        Assert.False(_villager.RootMotion);
        Assert.False(_villager.Actions.B);
    }

    [Fact]
    public void EWithinReachStartsATalkFacingThePlayerWithABubbleUntilThePlayerWalksAway()
    {
        SpeechBubble bubble = _villager.GetComponent<SpeechBubble>()!;
        _villager.idling = true;
        // The villager is near the origin, so 2.6 lies just outside talking reach and 2.4 just
        // inside it.
        _field.PlacePlayer(new Vector3(2.6f, 0f, 0f));
        _field.Host.Tap(Key.E);
        _field.Step(2);
        Assert.NotEqual(NPC.State.Talk, _villager.state);

        _field.PlacePlayer(new Vector3(2.4f, 0f, 0f));
        _field.Host.Tap(Key.E);
        _field.Step(2);
        Assert.Equal(NPC.State.Talk, _villager.state);
        _field.Seconds(2f);
        Assert.True(_villager.talking);
        Vector3 toPlayer = Vector3.Normalize(_field.PlayerTransform.Position - _villager.Transform.Position);
        // A dot product above 0.99 allows the villager to be off by about 8 degrees at most.
        Assert.True(Vector3.Dot(_villager.Transform.Forward, toPlayer) > 0.99f, "turned to the player");
        Assert.True(bubble.Showing);
        Assert.Equal("First line.", bubble.Shown);

        // Talking ends farther out than it starts: 5.2 units breaks it off, though 2.6 was already
        // too far to begin.
        _field.PlacePlayer(new Vector3(5.2f, 0f, 0f));
        _field.Step(2);
        Assert.False(_villager.talking);
        Assert.False(bubble.Showing);
        Assert.Equal(NPC.State.Idle, _villager.state);

        _field.PlacePlayer(new Vector3(2f, 0f, 0f));
        _field.Host.Tap(Key.E);
        _field.Step(2);
        // A new talk goes on to the next line and does not begin again with the first.
        Assert.Equal("Second line.", bubble.Shown);
    }

    [Fact]
    public void TheSmithsHammeringStrikesTheWorkshopAtEachBlow()
    {
        var workshop = new SceneObject(_field.World, "Workshop");
        WorkshopRecorder recorder = workshop.AddComponent<WorkshopRecorder>();
        _villager.GetComponent<WorkshopEvents>()!.Workshop = workshop;
        _villager.occupationCurrent = _villager.occupationA;
        _villager.Transform.Position = _villager.occupationA!.Transform.Position;
        // Stops short of the two-second spell, so the villager is still hammering when the blows
        // are counted.
        _field.Seconds(1.8f);
        Assert.True(_villager.Actions.A);
        Assert.InRange(recorder.Blows, 1, 2);
        Assert.Equal(0, recorder.Grinds);
    }

    /// <summary>
    /// Stands in as the workshop and counts the strikes that reach it. The test calls neither
    /// method itself; the calls arrive through WorkshopEvents while the villager works, so the
    /// counts show that its animation drives them.
    /// </summary>
    private sealed class WorkshopRecorder : Behaviour
    {
        public int Blows { get; private set; }

        public int Grinds { get; private set; }

        public void StartHummer() => Blows++;

        public void StartGrinding() => Grinds++;
    }
}
