/*
 * Exercises small scene components and the named-event bus in bare headless worlds, built by hand
 * from a few objects instead of the loaded village. A test creates its objects, assigns their
 * public fields, then advances the host frame by frame and checks what the components did; some
 * bus and spawner tests call the component directly without stepping. The frame counts are part of
 * the checks: a default step lasts 1/60 s, so 30 steps are half a second. xUnit builds a new
 * instance for each test, which gives it a fresh host, while class-wide state outlives the host
 * and is reset in Dispose.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Exploration;
using static ArenaSaga.Game.Tests.Exploration.ExplorationFixture;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class SceneBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = NewHost();

    public void Dispose() => ClassWideState.ResetAll();

    /// <summary>
    /// Blows and grinding passes run on separate clocks, so the test reads spark emission, the
    /// stone's clip and the audio source at chosen frames. The stone needs both clips added
    /// beforehand, because the assertions ask for them by name.
    /// </summary>
    [Fact]
    public void TheWorkshopsSparksAndStoneStopOnTimeAfterEachBlowAndEachPass()
    {
        SceneObject stone = Game.Exploration.Rigs.GrindstoneRig.Build(_host.World, "GrindingStone");
        Engine.Animation.ClipPlayer clips = stone.AddComponent<Engine.Animation.ClipPlayer>();
        clips.AddClip(Game.Exploration.Animation.PropClips.NoGrinding);
        clips.AddClip(Game.Exploration.Animation.PropClips.GrindingIdle);
        ParticleSystem sparks = new SceneObject(_host.World, "Sparks").AddComponent<ParticleSystem>();
        var workshop = new SceneObject(_host.World, "Workshop sounds");
        Engine.Audio.AudioSource source = workshop.AddComponent<Engine.Audio.AudioSource>();
        audio sounds = workshop.AddComponent<audio>();
        sounds.GrindingStone = stone;
        sounds.spakles = sparks;
        sounds.clips = new[] { Game.Exploration.Sounds.VillageSoundLibrary.Sounds.Get(Game.Exploration.Sounds.VillageSoundNames.Hammer1) };
        sounds.grindingSound = Game.Exploration.Sounds.VillageSoundLibrary.Sounds.Get(Game.Exploration.Sounds.VillageSoundNames.Grinding);
        // The references are all assigned before this first frame, so the workshop is complete
        // when its components first run.
        _host.Step();

        sounds.StartHummer();
        Assert.Equal(40f, sparks.EmissionRate);
        _host.Step(10);
        // The second blow lands 10 frames after the first and must restart the spark timer. Ten
        // frames later, 20 after the first blow, the sparks still fly; at 14 frames after the
        // second they are out. The burst therefore ends between 10 and 14 frames after the latest
        // blow.
        sounds.StartHummer();
        _host.Step(10);
        Assert.Equal(40f, sparks.EmissionRate);
        _host.Step(4);
        Assert.Equal(0f, sparks.EmissionRate);

        _host.Step(60);
        Assert.False(source.IsPlaying, "a hammer blow plays once");

        sounds.StartGrinding();
        Assert.True(clips.IsPlaying("grindingIdle"));
        Assert.True(source.IsPlaying && source.Loop && source.Clip == sounds.grindingSound, "the grinding sound loops while the stone turns");
        // The sparks and the stone stop at different times. At 75 frames (1.25 s) emission is zero
        // while the stone and its sound go on; by 205 frames (about 3.4 s) the clip is back to
        // NoGrinding and the loop is silent.
        _host.Step(75);
        Assert.Equal(0f, sparks.EmissionRate);
        Assert.True(clips.IsPlaying("grindingIdle"), "the stone stopped with the sparks");
        Assert.True(source.IsPlaying);
        _host.Step(130);
        Assert.True(clips.IsPlaying("NoGrinding"));
        Assert.False(sounds.Grinding);
        Assert.False(source.IsPlaying, "the grinding loop goes on after the stone stopped");
    }

    /// <summary>
    /// The player's height of 8 must not reach the map: PlayerY takes world Z, 30. The sprite's
    /// anchored Y is the negated Z, so 30 becomes -30 and the target's 40 becomes -40.
    /// </summary>
    [Fact]
    public void TheMapPlacesThePlayerByWorldXAndZAndShowsTheTargetOnlyWhileItIsSetAndActive()
    {
        var player = new SceneObject(_host.World, "Player") { Tag = LocomotionPlayer.PlayerTag };
        player.Transform.Position = new Vector3(12f, 8f, 30f);
        var target = new SceneObject(_host.World, "banner");
        target.Transform.Position = new Vector3(-5f, 14f, 40f);
        Canvas canvas = UiFactory.CreateCanvas(_host.World, "Map");
        Image you = UiFactory.CreateImage("You", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(8f, 8f), default);
        Image quest = UiFactory.CreateImage("Quest", canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(8f, 8f), default);
        PlayerMap map = new SceneObject(_host.World, "Map logic").AddComponent<PlayerMap>();
        map.PlayerSprite = you;
        map.QuestTargetSprite = quest;
        map.questTarget = target;
        _host.Step();

        Assert.Equal((12f, 30f), (map.PlayerX, map.PlayerY));
        Assert.Equal(new Vector2(12f, -30f), you.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector2(-5f, -40f), quest.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.True(quest.Enabled);

        // An inactive target and a missing one both hide the marker. Each change is followed by a
        // step, because the marker is checked only after the map has had a frame to read it.
        target.SetActive(false);
        _host.Step();
        Assert.False(quest.Enabled);
        target.SetActive(true);
        _host.Step();
        Assert.True(quest.Enabled);
        map.questTarget = null;
        _host.Step();
        Assert.False(quest.Enabled);
    }

    /// <summary>
    /// With the tree at the origin and the camera on the Z axis, the distance is exactly the number
    /// in the table. The level is the index of the first range greater than it: 10 is not greater
    /// than 10, so it gives level 1, and 45 passes both ranges and falls to the last model, level
    /// 2.
    /// </summary>
    [Fact]
    public void DetailLevelsSwitchAtTheFirstDistanceGreaterThanTheCamerasAndOnlyWhenTheLevelChanges()
    {
        Camera camera = MainCamera(_host.World);
        var tree = new SceneObject(_host.World, "Tree");
        SceneObject[] models = { new("Fine", tree.Transform), new("Middle", tree.Transform), new("Coarse", tree.Transform) };
        LODcontrol lod = tree.AddComponent<LODcontrol>();
        lod.distRanges = new[] { 10f, 30f };
        lod.lodModels = models;
        lod.playerCam = camera;

        foreach ((float distance, int level) in new[] { (5f, 0), (10f, 1), (45f, 2), (29.9f, 1) })
        {
            camera.Transform.Position = new Vector3(0f, 0f, -distance);
            _host.Step();
            Assert.Equal(level, lod.Current);
            Assert.Equal(new[] { level == 0, level == 1, level == 2 }, models.Select(m => m.ActiveSelf));
        }

        // The loop ended at level 1, so the fine model was off. Switching it on by hand and seeing
        // it survive a frame shows that the models are written only on a change of level, not
        // every frame.
        models[0].SetActive(true);
        _host.Step();
        Assert.True(models[0].ActiveSelf);
    }

    /// <summary>
    /// The first step covers the activation frame and must call nothing; the second calls both
    /// listeners in list order. Ten more frames add no calls, so the action fires once.
    /// </summary>
    [Fact]
    public void ADelayedActionWithNoWaitCallsItsListenersInOrderOnTheFrameAfterItsActivation()
    {
        var calls = new List<string>();
        customAction action = new SceneObject(_host.World, "Action").AddComponent<customAction>();
        action.List.Add(() => calls.Add("a"));
        action.List.Add(() => calls.Add("b"));
        _host.Step();
        Assert.Empty(calls);
        _host.Step();
        Assert.Equal(new[] { "a", "b" }, calls);
        _host.Step(10);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void TheRageSwitchShowsItsButtonOnEveryActivation()
    {
        var rage = new SceneObject(_host.World, "Rage button") { Tag = onenable.RageTag };
        var holder = new SceneObject(_host.World, "Holder");
        holder.AddComponent<onenable>();
        _host.Step();
        Assert.True(rage.ActiveSelf);
        // No frame is stepped between switching the holder off and on, so the button must reappear
        // within the SetActive call itself. The button carries the tag before the component is
        // added, so it can be found at the first activation too.
        rage.SetActive(false);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.True(rage.ActiveSelf);
    }

    [Fact]
    public void SailsTurnThirtyDegreesASecondAndASelfDestructionWaitsItsTime()
    {
        var sails = new SceneObject(_host.World, "Sails");
        sails.AddComponent<Samoflange>();
        var spark = new SceneObject(_host.World, "Spark");
        // Half a second is 30 frames: the spark still exists after exactly 30 and must be gone by
        // 61. The same 61 frames also time the sails.
        spark.AddComponent<DestroyScript>().destroyTime = 0.5f;
        _host.Step(30);
        Assert.False(spark.IsDestroyed);
        _host.Step(31);
        Assert.True(spark.IsDestroyed);
        // The turn is recovered from the quaternion as twice the arc cosine of W. The clamp keeps
        // rounding from pushing W past 1, where Acos returns NaN. After 61 frames the expected
        // angle is 61/60 × 30 = 30.5 degrees, compared to one decimal.
        float angle = 2f * MathF.Acos(Math.Clamp(Quaternion.Normalize(sails.Transform.Rotation).W, -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(61f / 60f * 30f, angle, 1);
    }
}

/// <summary>
/// Checks the static event bus, which needs an EventManager component in the world before anyone
/// subscribes, together with its test listener, trigger and spawner.
/// </summary>
public sealed class EventManagerTests : IDisposable
{
    private readonly HeadlessHost _host = NewHost();

    public void Dispose() => ClassWideState.ResetAll();

    [Fact]
    public void ListenersRunInSubscriptionOrderAndLeavingOneKeepsTheOthers()
    {
        new SceneObject(_host.World, "Bus").AddComponent<EventManager>();
        var calls = new List<string>();
        Action a = () => calls.Add("A");
        Action b = () => calls.Add("B");
        EventManager.StartListening("Test", a);
        EventManager.StartListening("Test", b);
        EventManager.TriggerEvent("Test");
        EventManager.StopListening("Test", a);
        EventManager.TriggerEvent("Test");
        // Event names are case-sensitive, so this firing reaches nobody. The calls are A and B
        // from the first firing, then B alone once A has left.
        EventManager.TriggerEvent("test");
        Assert.Equal(new[] { "A", "B", "B" }, calls);
    }

    [Fact]
    public void AListenerThatUnsubscribesAnotherDuringAFiringSkipsNoOneAndCountsFromTheNextFiring()
    {
        new SceneObject(_host.World, "Bus").AddComponent<EventManager>();
        var calls = new List<string>();
        Action a = () => calls.Add("A");
        Action c = () => calls.Add("C");
        // B removes A while the event is being fired. Taking A out of a list being walked by index
        // would move C into B's place and skip it, so the first firing must still give A, B, C and
        // the second B, C.
        Action b = () =>
        {
            calls.Add("B");
            EventManager.StopListening("Test", a);
        };
        EventManager.StartListening("Test", a);
        EventManager.StartListening("Test", b);
        EventManager.StartListening("Test", c);
        EventManager.TriggerEvent("Test");
        EventManager.TriggerEvent("Test");
        Assert.Equal(new[] { "A", "B", "C", "B", "C" }, calls);
    }

    [Fact]
    public void FiringAnUnknownNameCreatesNothingAndWithoutABusOnlyALineIsWritten()
    {
        EventManager bus = new SceneObject(_host.World, "Bus").AddComponent<EventManager>();
        EventManager.TriggerEvent("Nobody");
        Assert.False(bus.HasEvent("Nobody"));

        _host.World.DestroyImmediate(bus.SceneObject);
        // Leaving without a bus is silent, whereas joining without one writes the missing line.
        // Leaving has to be checked first, because the line stays in the log once written.
        EventManager.StopListening("Test", () => { });
        Assert.False(EventManager.NoBusLog.Contains(EventManager.MissingLine));
        EventManager.StartListening("Test", () => { });
        Assert.True(EventManager.NoBusLog.Contains(EventManager.MissingLine));
    }

    [Fact]
    public void TheTestListenerHearsTheTestTriggersSpaceWhileActive()
    {
        new SceneObject(_host.World, "Bus").AddComponent<EventManager>();
        var listener = new SceneObject(_host.World, "Listener");
        listener.AddComponent<TestListener>();
        new SceneObject(_host.World, "Trigger").AddComponent<TestTrigger>();
        _host.Step();
        _host.Tap(Engine.Input.Key.Space);
        _host.Step();
        Assert.Equal(1, _host.World.Services.Log.Lines.Count(l => l == TestListener.Line));

        // The count covers the whole log, so it must stay at 1: the second press of Space adds no
        // line while the listener is inactive.
        listener.SetActive(false);
        _host.Step();
        _host.Tap(Engine.Input.Key.Space);
        _host.Step();
        Assert.Equal(1, _host.World.Services.Log.Lines.Count(l => l == TestListener.Line));
    }

    [Fact]
    public void TheSpawnerLaysCopiesOneOffsetApartAfterTheStartAndAResetStartsTheRowAgain()
    {
        var template = new SceneObject(_host.World, "Crate");
        TestSpawner spawner = new SceneObject(_host.World, "Spawner").AddComponent<TestSpawner>();
        spawner.SpawnObj = template;
        spawner.StartPos = new Vector3(1f, 0f, 0f);
        spawner.Offset = new Vector3(0f, 0f, 2f);

        // Copy n stands at StartPos + n × Offset, so the first is already one offset away, at Z 2
        // and not 0. Copies become children of the spawner.
        SceneObject[] row = { spawner.Spawn()!, spawner.Spawn()!, spawner.Spawn()! };
        Assert.Equal(new[] { "Object 1", "Object 2", "Object 3" }, row.Select(o => o.Name));
        Assert.Equal(new[] { 2f, 4f, 6f }, row.Select(o => o.Transform.Position.Z));
        Assert.All(row, o => Assert.Same(spawner.Transform, o.Transform.Parent));

        // Reset restarts the numbering, so the next copy is Object 1 at (1, 0, 2) again. FullReset
        // also destroys the children, those spawned before Reset as well as the one after it.
        spawner.Reset();
        SceneObject again = spawner.Spawn()!;
        Assert.Equal(("Object 1", new Vector3(1f, 0f, 2f)), (again.Name, again.Transform.Position));

        spawner.FullReset();
        Assert.Equal(0, spawner.Transform.ChildCount);
        Assert.True(row[0].IsDestroyed && again.IsDestroyed);
    }
}
