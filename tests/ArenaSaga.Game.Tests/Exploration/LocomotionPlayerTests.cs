/*
 * Plays the explorer through its main interactions: mounting and dismounting, doorways, vaulting,
 * swimming, footsteps and throwing stones. Each test builds its own small world on a fresh host,
 * steps it so that triggers and ground contact register, then holds or taps inputs and reads the
 * player's flags and position. Many of the rules concern which frame something happens on, so the
 * number of steps between an input and a check is part of what is tested.
 */
using System.Numerics;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Game.Exploration;
using static ArenaSaga.Game.Tests.Exploration.ExplorationFixture;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class LocomotionPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = NewHost();

    public void Dispose() => ClassWideState.ResetAll();

    [Fact]
    public void EGoingDownAwayFromADoorwaySkipsThatFramesProbeSoTheHorseIsMountedOnTheNextFrame()
    {
        Floor(_host.World);
        MainCamera(_host.World);
        LocomotionPlayer player = Player(_host.World, Vector3.Zero);
        Horse(_host.World, new Vector3(0f, 0f, 2.5f), yaw: 90f);
        _host.Step(2);

        // E is held and not tapped, so it is still down on the second frame, where the mount is
        // expected.
        _host.Hold(Key.E);
        _host.Step();
        Assert.False(player.ridingHorse);
        _host.Step();
        Assert.True(player.ridingHorse && player.GettingOnHorse && !player.canRotate);
    }

    [Fact]
    public void EInADoorwayTeleportsOnceThenDoesNothingUntilTheVolumeIsEnteredAgain()
    {
        Floor(_host.World);
        MainCamera(_host.World);
        LocomotionPlayer player = Player(_host.World, Vector3.Zero);
        // The box reaches from -3 to 3 on X and Z, so the teleport target at (2, 0, 2) still lies
        // inside it and the jump does not count as leaving and entering again.
        SceneObject doorway = Volume(_host.World, LocomotionPlayer.DoorwayTag, new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 6f));
        var inside = new SceneObject(_host.World, "Inside");
        inside.Transform.SetPositionAndRotation(new Vector3(2f, 0f, 2f), Mathf.FromEuler(0f, 90f, 0f));
        DoorControl door = doorway.AddComponent<DoorControl>();
        door.teleportTo = inside.Transform;
        // Two different values, so that swapping ambient and reflection would be noticed.
        door.AmbIntens = 0.4f;
        door.ReflIntens = 0.3f;
        _host.Step(2);
        Assert.True(player.atDoor);

        _host.Tap(Key.E);
        _host.Step();
        Assert.Equal(new Vector3(2f, 0f, 2f), player.Transform.Position);
        Assert.Equal((0.4f, 0.3f), (_host.World.Rendering.Settings.AmbientIntensity, _host.World.Rendering.Settings.ReflectionIntensity));
        Assert.True(player.atDoor);
        // The door is forgotten once used although the player still stands in its volume. That is
        // why the second E below has nothing to act on.
        Assert.Null(player.currentDoor);

        // Moving the target makes a second teleport visible: it would bring X to -2, while the
        // check expects it to remain at 2.
        inside.Transform.Position = new Vector3(-2f, 0f, -2f);
        _host.Step();
        _host.Tap(Key.E);
        _host.Step();
        Assert.Equal(2f, player.Transform.Position.X, 2);
    }

    [Fact]
    public void FacingAWallJumpSetsTheVaultFlagTheNextJumpOrAQuietFrameClearsItAndLookingAwayKeepsIt()
    {
        Floor(_host.World);
        MainCamera(_host.World);
        LocomotionPlayer player = Player(_host.World, Vector3.Zero);
        // Keeps the player facing the wall, whatever its own turning code would do.
        player.canRotate = false;
        var wall = new SceneObject(_host.World, "Low wall") { Tag = LocomotionPlayer.WallTag };
        // The wall is 0.3 thick, so its near face stands 0.75 in front of the player, and at 1.5
        // high its centre at 0.75 puts its base on the floor.
        wall.Transform.Position = new Vector3(0f, 0.75f, 0.9f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 1.5f, 0.3f);
        _host.Step(2);

        // Space, then the pad's jump button on the very next frame: two presses with no quiet frame between.
        _host.Hold(Key.Space);
        _host.Step();
        Assert.True(player.JumpOverObstacle);
        _host.Input.Gamepads[0].Connected = true;
        _host.Input.Gamepads[0].Held[(int)GamepadButton.FaceSouth] = true;
        _host.Step();
        // A second press while the flag is up takes it down again.
        Assert.False(player.JumpOverObstacle);
        _host.Input.Gamepads[0].Held[(int)GamepadButton.FaceSouth] = false;
        _host.Release(Key.Space);
        // With both buttons up, this frame separates the earlier presses from those that follow.
        _host.Step();

        // Taps Space for one frame and returns the flag as that frame left it, so the quiet frame
        // that clears it has not run yet.
        bool Press()
        {
            _host.Tap(Key.Space);
            _host.Step();
            return player.JumpOverObstacle;
        }

        Assert.True(Press());
        _host.Step();
        Assert.False(player.JumpOverObstacle);

        Assert.True(Press());
        // With the wall behind the player, five quiet frames leave the flag standing, whereas a
        // single one cleared it when facing the wall.
        player.Transform.Rotation = Mathf.FromEuler(0f, 180f, 0f);
        _host.Step(5);
        Assert.True(player.JumpOverObstacle);
    }

    /// <summary>
    /// The two gaps lie on either side of the limit of 3. The other rows are well within reach and
    /// fail by name alone, which shows that the match is case-sensitive and covers the whole name.
    /// </summary>
    [Theory]
    [InlineData(LocomotionPlayer.HorseName, 2.8f, true)]
    [InlineData(LocomotionPlayer.HorseName, 3.2f, false)]
    [InlineData("Horse", 1.5f, false)]
    [InlineData("horse 2", 1.5f, false)]
    public void OnlyAnObjectNamedHorseWithinThreeOfTheRayIsMounted(string name, float gap, bool mounts)
    {
        Floor(_host.World);
        MainCamera(_host.World);
        LocomotionPlayer player = Player(_host.World, Vector3.Zero);
        // The horse stands sideways and its controller has a radius of 0.6, so adding that makes
        // the gap run to its near side: 2.8 puts the centre at 3.4.
        Horse(_host.World, new Vector3(0f, 0f, gap + 0.6f), yaw: 90f, name);
        _host.Step(2);
        _host.Hold(Key.E);
        _host.Step(3);
        Assert.Equal(mounts, player.ridingHorse);
    }

    [Fact]
    public void SwimmingSinksByTwentyTimesGravityTimesTheFrameTimeSquaredAndJumpNeverLiftsAboveEight()
    {
        // The floor's top at 2 is also the bottom of the water, which is 8 high around a centre at
        // 6 and so reaches up to 10. The player starts inside it at 7.
        Floor(_host.World, height: 2f);
        MainCamera(_host.World);
        LocomotionPlayer player = Player(_host.World, new Vector3(0f, 7f, 0f));
        Volume(_host.World, LocomotionPlayer.WaterTag, new Vector3(0f, 6f, 0f), new Vector3(40f, 8f, 40f));
        _host.Step(3);
        Assert.True(player.swimming);

        float before = player.Transform.Position.Y;
        _host.Step();
        float dt = HeadlessHost.DefaultFrameTime;
        // Three frames have already passed, yet the drop is that of a single frame, so the sinking
        // speed does not build up from frame to frame.
        Assert.Equal(before - 20f * player.gravity * dt * dt, player.Transform.Position.Y, 4);

        _host.Hold(Key.Space);
        float highest = float.NegativeInfinity;
        for (int i = 0; i < 600; i++)
        {
            _host.Step();
            highest = MathF.Max(highest, player.Transform.Position.Y);
        }

        // The lower bound matters as well: the jump has to reach the ceiling of 8 during the 600
        // frames, not merely stay under it.
        Assert.InRange(highest, 7.95f, 8.0f);
    }

    [Fact]
    public void FootstepsPickFromTheGroundOrWaterListAndAreSilentWhileRiding()
    {
        Floor(_host.World);
        MainCamera(_host.World);
        LocomotionPlayer player = Player(_host.World, Vector3.Zero);
        var ground = new AudioClip("ground", new float[100], 100);
        var water = new AudioClip("water", new float[100], 100);
        // One clip per list makes the random pick certain, so the clip tells which list was used.
        player.m_FootstepSoundsGround = new[] { ground };
        player.m_FootstepSoundsWater = new[] { water };
        AudioSource source = player.GetComponent<AudioSource>()!;
        _host.Step();

        player.footStep();
        Assert.Same(ground, source.Clip);
        player.waterWalk = true;
        player.footStep();
        Assert.Same(water, source.Clip);

        // Clears what the earlier steps left behind, as otherwise the water clip would still be
        // set and silence could not be told from a new sound.
        source.Stop();
        source.Clip = null;
        player.ridingHorse = true;
        player.footStep();
        Assert.Null(source.Clip);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ADismountAskedForDuringTheMountCancelsItAndTheRiderEndsOnFootBesideTheHorse()
    {
        Floor(_host.World);
        MainCamera(_host.World);
        // This player keeps its state machine, so the mount and the dismount play through the
        // animation graph.
        LocomotionPlayer player = Player(_host.World, Vector3.Zero, animated: true);
        HorseControl horse = Horse(_host.World, new Vector3(0f, 0f, 2.5f), yaw: 90f);
        _host.Step(2);
        _host.Hold(Key.E);
        _host.Step(2);
        _host.Release(Key.E);
        Assert.True(player.ridingHorse);

        // Thirty frames in, the mount is under way, and F is pressed for a single frame. The 150
        // frames that follow give the cancelled mount time to play out.
        _host.Step(30);
        _host.Hold(Key.F);
        _host.Step();
        _host.Release(Key.F);
        _host.Step(150);

        Assert.False(player.ridingHorse || player.Seated || horse.canControll);
        // Being on foot takes more than a cleared riding flag: the player must be detached from
        // any parent, with its controller on and turning allowed again.
        Assert.Null(player.Transform.Parent);
        Assert.True(player.GetComponent<CharacterController>()!.Enabled && player.canRotate);
    }

    [Fact]
    public void ThePrimaryButtonThrowsAStoneTaggedBulletForwardButNotFromTheSaddle()
    {
        Floor(_host.World);
        MainCamera(_host.World);
        LocomotionPlayer player = Player(_host.World, Vector3.Zero);
        StoneThrower thrower = player.GetComponent<StoneThrower>()!;

        // In play the orbit camera holds the pointer; a throw needs it held.
        _host.World.Input.PointerLocked = true;
        _host.Step(2);
        _host.Input.PointerHeld[0] = true;
        _host.Step();
        _host.Input.PointerHeld[0] = false;
        // The stone needs a few frames of flight before its position can show that it went
        // forward.
        _host.Step(10);

        SceneObject stone = _host.World.FindWithTag(StoneThrower.StoneTag)!;
        Assert.Equal(1, thrower.Thrown);
        Assert.True(stone.Transform.Position.Z > 1.5f, $"the stone is at {stone.Transform.Position}");

        player.ridingHorse = true;
        // A second of frames separates the two throws, so the refused one is put down to riding
        // and not to following closely on the first.
        _host.Step(60);
        _host.Input.PointerHeld[0] = true;
        _host.Step();
        Assert.Equal(1, thrower.Thrown);
    }
}
