/*
 * Plays the loaded village through VillageDriver with pointer, keys and stick, and measures what
 * comes back: view angles, distances covered, prompts, map marks and hits. Tests that need clear
 * surroundings start from InTheOpen, which moves the explorer to the open field and waits for the
 * camera to reach full distance; the others start where the arrival leaves the explorer or place
 * it themselves. Speeds are distances over counted frames of 1/60 s, so 60 steps give metres per
 * second directly. Results are mostly checked against ranges, which leaves room for tuning but not
 * for a change in feel.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Animals;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>How the village answers a player's hands: how far the pointer turns the view, how fast the explorer and the horse go, and where the world stops.</summary>
public sealed class VillageFeelTests : IDisposable
{
    /// <summary>An open field east of the smithy: nothing within the camera's reach, flat ground eastwards.</summary>
    private static readonly Vector3 OpenField = new(140f, VillageLayout.Ground, 110f);

    /// <summary>
    /// The driver resets the same state when it is built; resetting it here as well keeps this
    /// village from leaking into tests that do not use the driver.
    /// </summary>
    public void Dispose() => ClassWideState.ResetAll();

    /// <summary>
    /// A null percent leaves the preference unwritten and so tests the default. At 50 the allowed
    /// range halves as well, from 15–25 to 7.5–12.5 degrees per hundred pixels.
    /// </summary>
    [Theory]
    [InlineData(null, 15f, 25f)]
    [InlineData(50, 7.5f, 12.5f)]
    public void AHundredPixelMoveTurnsTheViewAsMuchAcrossAsUpAndDownScaledByTheSensitivity(int? percent, float least, float most)
    {
        PreferenceStore store = PreferenceStore.InMemory();
        if (percent is { } p)
        {
            // The value must be in the store before the driver is built, because the village is
            // loaded with that store.
            store.WriteInt(LookSensitivity.Key, p);
        }

        VillageDriver v = InTheOpen(store);
        float yaw = v.Orbit.Yaw;
        float pitch = v.Orbit.Pitch;
        v.Host.Input.PointerDelta = new Vector2(100f, 0f);
        v.Host.Step();
        // DeltaAngle keeps a turn across the 360 degree seam small. The pitch difference below
        // keeps its sign, so a positive pointer Y must raise the pitch.
        float across = MathF.Abs(Engine.Math.Mathf.DeltaAngle(yaw, v.Orbit.Yaw));
        v.Host.Input.PointerDelta = new Vector2(0f, 100f);
        v.Host.Step();
        float down = v.Orbit.Pitch - pitch;

        Assert.InRange(across, least, most);
        Assert.InRange(down, least, most);
        // The limits are reciprocals (1 / 0.8 = 1.25), so neither axis may outrun the other by
        // more than a quarter.
        Assert.InRange(down / across, 0.8f, 1.25f);
    }

    [Fact]
    public void TheRightStickTurnsTheViewAtTheSameRateWhateverTheFrameRate()
    {
        float at60 = StickTurnInOneSecond(60);
        float at30 = StickTurnInOneSecond(30);
        Assert.InRange(at60, 60f, 180f);
        Assert.InRange(at30 / at60, 0.95f, 1.05f);

        static float StickTurnInOneSecond(int framesPerSecond)
        {
            VillageDriver v = InTheOpen(PreferenceStore.InMemory());
            v.Host.Input.Gamepads[0].Connected = true;
            v.Host.Input.Gamepads[0].RightStick = new Vector2(1f, 0f);
            float before = v.Orbit.Yaw;
            // Both runs last one second, 60 steps of 1/60 s or 30 steps of 1/30 s. A turn applied
            // per frame without the frame time would give a ratio near 0.5 and not near 1. A new
            // driver for each rate makes both start from the same state.
            v.Host.Step(framesPerSecond, 1f / framesPerSecond);
            return v.Orbit.Yaw - before;
        }
    }

    [Fact]
    public void TheExplorerWalksAtTwoRunsAtFiveAndAHalfReachesFullSpeedInAQuarterSecondAndATapSteps()
    {
        VillageDriver v = InTheOpen(PreferenceStore.InMemory());
        // Yaw 90 looks along +X, the direction in which the field is flat, so no slope alters the
        // measured speeds.
        v.TurnTo(90f);
        Vector3 start = v.Position;
        v.Tap(Key.W);
        // A full second passes after the tap, so the distance includes whatever glide follows the
        // key's release.
        v.Host.Step(60);
        Assert.InRange(Flat(v.Position - start), 0.25f, 1f);

        v.Host.Hold(Key.W);
        v.Host.Step(15);
        Vector3 quarter = v.Position;
        // The early speed is taken over frames 15 to 21, a window of 0.1 s that opens a quarter
        // second after the press; hence the division by 0.1.
        v.Host.Step(6);
        float earlySpeed = Flat(v.Position - quarter) / 0.1f;
        // 15 + 6 + 39 frames complete one second of walking before the steady speed is timed. The
        // run gets its own second to build up for the same reason.
        v.Host.Step(39);
        Vector3 walking = v.Position;
        v.Host.Step(60);
        float walk = Flat(v.Position - walking);

        v.Host.Hold(Key.LeftShift);
        v.Host.Step(60);
        Vector3 running = v.Position;
        v.Host.Step(60);
        float run = Flat(v.Position - running);
        v.Host.Release(Key.LeftShift);
        v.Host.Release(Key.W);

        Assert.InRange(walk, 1.8f, 2.2f);
        Assert.True(earlySpeed >= 0.9f * walk, $"{earlySpeed} m/s a quarter second in, {walk} m/s walking");
        Assert.InRange(run, 5f, 6f);
    }

    [Fact]
    public void TheHorseGallopsAtTenToTwelveAndStopsWhereTheLakeGetsDeeperThanItsBelly()
    {
        var v = new VillageDriver();
        HorseControl horse = v.World.Find(LocomotionPlayer.HorseName)!.GetComponent<HorseControl>()!;
        // No turn is made first: the test relies on the arrival pose leading straight to the horse
        // within 15 seconds of walking. Mounting has two stages, riding within 10 frames of E and
        // seated within 120, and the gallop starts only after the second.
        Assert.True(v.HoldUntil(() => v.Player.HorseAhead, 900, Key.W), $"no horse ahead, at {v.Position}");
        Assert.True(v.HoldUntil(() => v.Player.ridingHorse, 10, Key.E));
        Assert.True(v.Host.StepUntil(() => v.Player.Seated, 120));

        v.Host.Hold(Key.W);
        v.Host.Hold(Key.LeftShift);
        v.Host.Step(90);
        Vector3 galloping = horse.Transform.Position;
        v.Host.Step(60);
        float gallop = Flat(horse.Transform.Position - galloping);

        // Westwards along the path the lake's shore comes next.
        float deepest = 0f;
        // Eight seconds at 10 m/s or more cover at least 80 m if nothing holds the horse back. The
        // deepest wading is tracked every frame, since a dip followed by a retreat would not show
        // in the final position.
        for (int i = 0; i < 60 * 8; i++)
        {
            v.Host.Step();
            deepest = MathF.Max(deepest, VillageLayout.WaterTop - horse.Transform.Position.Y);
        }

        v.Host.Release(Key.W);
        v.Host.Release(Key.LeftShift);
        Assert.InRange(gallop, 10f, 12f);
        // Westwards means falling X, so the horse either was held back by its wading limit or
        // never got past the shore strip at the lake's eastern edge.
        Assert.True(horse.GetComponent<WadingLimit>()!.HeldBack || horse.Transform.Position.X > VillageLayout.LakeMax.X - VillageLayout.ShoreWidth);
        Assert.InRange(deepest, 0f, AnimalLooks.Horse.Coat.LegLength + 0.15f);
        Assert.False(v.Player.swimming);
        Assert.False(v.World.Services.Log.Contains($"no operation 'footStep' on '{horse.SceneObject.Path}' for an animation event"), "the horse's steps reach nothing");
    }

    [Fact]
    public void TheDogStaysPutUntilThePlayerFacingItPressesE()
    {
        var v = new VillageDriver();
        DogControl dog = v.World.FindObjectOfType<DogControl>()!;
        Vector3 waiting = dog.Transform.Position;
        v.Host.Step(300);
        Assert.True(Vector3.Distance(waiting, dog.Transform.Position) < 0.05f, $"the uncalled dog went to {dog.Transform.Position}");

        // Two metres west of the dog and facing east puts the dog straight ahead. It must still be
        // idle there, so that E, and not the approach, is what calls it.
        v.PlaceAt(waiting + new Vector3(-2f, 0f, 0f));
        v.TurnTo(90f);
        Assert.Equal(DogControl.State.Idle, dog.state);
        v.HoldUntil(() => dog.state == DogControl.State.Follow, 10, Key.E);
        Assert.Equal(DogControl.State.Follow, dog.state);
    }

    [Fact]
    public void TheDogAndTheVillagersHavePromptsAndEveryPurseIsShownUnderItsName()
    {
        // Coin and Coins are separate purses. Different amounts, 7 and 200, make a swapped label
        // fail the test.
        PreferenceStore store = PreferenceStore.InMemory();
        store.WriteInt("Coins", 200);
        store.WriteInt("Coin", 7);
        var v = new VillageDriver(store);
        VillageHud hud = v.World.FindObjectOfType<VillageHud>()!;
        v.Host.Step();
        Assert.Equal("Village coins  7", hud.Coins!.Text);
        Assert.Equal("Mission coins  200", hud.MissionCoins!.Text);

        DogControl dog = v.World.FindObjectOfType<DogControl>()!;
        v.PlaceAt(dog.Transform.Position + new Vector3(-2f, 0f, 0f));
        v.TurnTo(90f);
        Assert.Equal(VillageHud.Hints.Dog, hud.CurrentHint);

        Game.Exploration.Villagers.VillagerTalk villager = v.World.FindObjectOfType<Game.Exploration.Villagers.VillagerTalk>()!;
        // The explorer was last turned east and now stands east of the villager, so the talk
        // prompt is expected without turning to face them.
        v.PlaceAt(villager.Transform.Position + new Vector3(1.5f, 0f, 0f));
        Assert.Equal(VillageHud.Hints.Talk, hud.CurrentHint);
    }

    [Fact]
    public void AMonsterShowsOnTheMiniMapOnceSeenAndLeavesItWhenItFalls()
    {
        var v = new VillageDriver();
        EnemyMapMarks marks = v.World.FindObjectOfType<EnemyMapMarks>()!;
        Assert.Equal(0, marks.Shown);

        Enemy monster = v.World.FindObjectOfType<Enemy>()!;
        // In the horizontal plane this spot is 5 m inside the sight range, close enough for the
        // monster to be noticed.
        v.PlaceAt(monster.Transform.Position + new Vector3(0f, 0f, -EnemyMapMarks.SightRange + 5f) with { Y = VillageLayout.Ground });
        Assert.True(marks.Shown >= 1);

        v.PlaceAt(OpenField);
        // Other monsters may have been seen along the way, so the fall is checked as one mark
        // fewer than before and not as an empty map.
        int shown = marks.Shown;
        Assert.True(shown >= 1, "a monster once seen stays on the map");
        monster.Die();
        v.Host.Step();
        Assert.Equal(shown - 1, marks.Shown);
    }

    [Fact]
    public void TheWorldEndsInABankAndAWallAndAFallBelowTheGroundPutsTheExplorerBackOnIt()
    {
        VillageDriver v = InTheOpen(PreferenceStore.InMemory());
        v.PlaceAt(new Vector3(VillageGround.Max - 20f, VillageLayout.Ground, 110f));
        v.TurnTo(90f);
        // The condition never holds, so the keys stay down for all 600 frames. Ten seconds at 5
        // m/s or more would carry the explorer 50 m, well beyond the 20 m left to the edge, so
        // something must stop it.
        v.HoldUntil(() => false, 60 * 10, Key.W, Key.LeftShift);
        Assert.InRange(v.Position.X, VillageGround.Max - 20f, VillageGround.Max - 1f);
        Assert.True(v.Position.Y >= VillageLayout.Ground - 0.05f);

        v.PlaceAt(OpenField);
        // Half a second of standing gives the recovery a last good position, which is the one
        // compared after the fall.
        v.Host.Step(30);
        Vector3 safe = v.Position;
        FallRecovery recovery = v.Player.GetComponent<FallRecovery>()!;
        // The position is set directly, not through PlaceAt, so no frame passes before the wait
        // for the recovery begins. The point is 15 m outside the ground's limit.
        v.Player.Transform.Position = new Vector3(VillageGround.Max + 15f, VillageLayout.Ground, OpenField.Z);
        Assert.True(v.Host.StepUntil(() => recovery.Recoveries == 1, 600), $"still falling at {v.Position}");
        Assert.True(Vector3.Distance(safe, v.Position) < 0.5f, $"put back at {v.Position}, last stood at {safe}");
    }

    [Fact]
    public void AStoneThrownAtAMonsterTenMetresAwayUnderTheMarkerHitsIt()
    {
        VillageDriver v = InTheOpen(PreferenceStore.InMemory());
        Enemy monster = v.World.FindObjectOfType<Enemy>()!;
        Vector3 ahead = Vector3.Normalize(new Vector3(v.Player.Transform.Forward.X, 0f, v.Player.Transform.Forward.Z));
        monster.Transform.SetPositionAndRotation(v.Position + ahead * 10f, Engine.Math.Mathf.LookRotation(-ahead, Directions.Up));
        // With its behaviour and its navigation agent both off, the monster stays 10 m ahead, so a
        // miss can only come from the aim or the flight.
        monster.Enabled = false;
        monster.GetComponent<Engine.Navigation.NavAgent>()!.Enabled = false;
        v.Host.Step(5);
        Transform body = HitZone(monster, head: false);
        // The target is passed as a function, so its position is read afresh on every aiming pass.
        AimAt(v, () => body.Position);

        StoneThrower thrower = v.Player.GetComponent<StoneThrower>()!;
        // Held for a single frame, this is a click. The 60 frames afterwards give the stone time
        // to arrive, and a health below 100 is the sign of a hit.
        v.Host.Input.PointerHeld[0] = true;
        v.Host.Step();
        v.Host.Input.PointerHeld[0] = false;
        v.Host.Step(60);
        Assert.Equal(1, thrower.Thrown);
        Assert.True(monster.health < 100f, "the stone missed the monster under the marker");
    }

    [Fact]
    public void TheClickThatClosesThePauseMenuThrowsNothing()
    {
        VillageDriver v = InTheOpen(PreferenceStore.InMemory());
        StoneThrower thrower = v.Player.GetComponent<StoneThrower>()!;
        PauseMenu pause = v.World.FindObjectOfType<PauseMenu>()!;
        v.Tap(Key.Escape);
        Button resume = pause.Panel!.Transform.Find("Resume")!.SceneObject.GetComponent<Button>()!;
        v.Host.ClickAndStep(v.World.Ui.ScreenRectOf(resume)!.Value.Center);
        // The wait of 40 frames would reveal a throw that starts late. The fresh click afterwards
        // must throw, which proves that the zero did not come from a thrower that had stopped
        // working.
        v.Host.Step(40);
        Assert.False(pause.Paused);
        Assert.Equal(0, thrower.Thrown);

        v.Host.Input.PointerHeld[0] = true;
        v.Host.Step();
        v.Host.Input.PointerHeld[0] = false;
        v.Host.Step();
        Assert.Equal(1, thrower.Thrown);
    }

    /// <summary>Moves the pointer until the aim marker's line points at the target, as a player lines the marker up.</summary>
    private static void AimAt(VillageDriver v, Func<Vector3> target)
    {
        StoneThrower thrower = v.Player.GetComponent<StoneThrower>()!;
        for (int i = 0; i < 120; i++)
        {
            Vector3 aim = thrower.AimDirection();
            // The wanted direction starts at the camera, not at the explorer. The camera moves as
            // it orbits, so the error has to be measured again each frame and cannot be removed by
            // one calculated move.
            Vector3 want = Vector3.Normalize(target() - v.Orbit.Transform.Position);
            float yawError = Engine.Math.Mathf.DeltaAngle(Yaw(aim), Yaw(want));
            float pitchError = Pitch(want) - Pitch(aim);
            if (MathF.Abs(yawError) < 0.2f && MathF.Abs(pitchError) < 0.2f)
            {
                return;
            }

            // The yaw rate grows with the camera's distance but the pitch rate does not, so each
            // axis needs its own conversion from degrees to pixels.
            float yawPerPixel = 0.1f * v.Orbit.xSpeed * v.Orbit.distance * 0.02f * v.Orbit.sensitivity;
            float pitchPerPixel = 0.1f * v.Orbit.ySpeed * 0.02f * v.Orbit.sensitivity;
            // Correcting 70% of the error leaves about 30% per frame: 10 degrees become 3, 0.9,
            // 0.27 and then 0.08, inside the tolerance of 0.2 after four frames.
            v.Host.Input.PointerDelta = new Vector2(yawError / yawPerPixel, pitchError / pitchPerPixel) * 0.7f;
            v.Host.Step();
        }

        Assert.Fail("the marker never came onto the target");

        static float Yaw(Vector3 d) => MathF.Atan2(d.X, d.Z) * Engine.Math.Mathf.Rad2Deg;

        // Looking down is positive, which matches the orbit's pitch. The clamp keeps a rounded Y
        // beyond 1 from turning the result into NaN.
        static float Pitch(Vector3 d) => -MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * Engine.Math.Mathf.Rad2Deg;
    }

    private static Transform HitZone(Enemy monster, bool head)
    {
        var zones = new List<HitDetector>();
        monster.SceneObject.GetComponentsInChildren(zones);
        // First throws if the monster has no zone of the wanted kind, so a missing zone fails the
        // test here and not as a missed shot.
        return zones.First(z => z.thisIsHead == head).Transform;
    }

    private static VillageDriver InTheOpen(PreferenceStore store)
    {
        var v = new VillageDriver(store);
        v.PlaceAt(OpenField);
        // The yaw per pixel depends on the camera's distance, so turning is only comparable once
        // the camera has reached its full distance, here within 5 cm.
        Assert.True(v.Host.StepUntil(() => v.Orbit.distance > v.Orbit.distanceMax - 0.05f, 600), $"the camera stayed at {v.Orbit.distance}");
        return v;
    }

    /// <summary>
    /// Height is dropped, so steps and slopes do not count as speed.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
