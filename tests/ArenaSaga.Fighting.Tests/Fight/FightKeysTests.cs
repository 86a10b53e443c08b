/*
 * Checks the way from physical input to a fighter's move. Most tests put keys or pad state on a
 * headless host, step once so the world's input picks it up, and read it with FightKeys as
 * InputButtons. One test works on KeysController alone, which carries taps over to the next
 * simulation step, and the last runs a whole fight to see a key press become a punch.
 */
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Fight.Presentation;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class FightKeysTests : FreshState
{
    /// <summary>
    /// Each row holds the keys down, then the buttons expected for player one and player two.
    /// Opposite directions cancel per axis: W, S and D leave only Right, while Left, Right, Up and
    /// Keypad4 leave Up and Rage. Rows with keys of one player expect None for the other, which
    /// shows that the bindings don't overlap.
    /// </summary>
    public static TheoryData<Key[], InputButtons, InputButtons> Cases => new()
    {
        { new[] { Key.A }, InputButtons.Left, InputButtons.None },
        { new[] { Key.A, Key.D }, InputButtons.None, InputButtons.None },
        { new[] { Key.W, Key.S, Key.D }, InputButtons.Right, InputButtons.None },
        { new[] { Key.S, Key.J, Key.K }, InputButtons.Down | InputButtons.Punch | InputButtons.Kick, InputButtons.None },
        { new[] { Key.L, Key.U, Key.W }, InputButtons.Guard | InputButtons.Rage | InputButtons.Up, InputButtons.None },
        { new[] { Key.Left, Key.Keypad1, Key.Keypad3 }, InputButtons.None, InputButtons.Left | InputButtons.Punch | InputButtons.Guard },
        { new[] { Key.Left, Key.Right, Key.Up, Key.Keypad4 }, InputButtons.None, InputButtons.Up | InputButtons.Rage },
        { new[] { Key.D, Key.Down, Key.Keypad2 }, InputButtons.Right, InputButtons.Down | InputButtons.Kick },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void HeldKeysBecomeEachPlayersButtonsAndOppositeDirectionsCancel(Key[] held, InputButtons playerOne, InputButtons playerTwo)
    {
        var host = new HeadlessHost(TestServices.World());
        foreach (Key key in held)
        {
            host.Hold(key);
        }

        // Held keys show up in World.Input only after a step, so reading earlier would miss them.
        host.Step();
        Assert.Equal(playerOne, FightKeys.Read(host.World.Input, FightKeyBindings.PlayerOne, gamepad: FightKeys.NoGamepad).Held);
        Assert.Equal(playerTwo, FightKeys.Read(host.World.Input, FightKeyBindings.PlayerTwo, gamepad: FightKeys.NoGamepad).Held);
    }

    [Fact]
    public void TheGamepadMovesWithTheStickAndFightsWithTheFaceButtons()
    {
        var host = new HeadlessHost(TestServices.World());
        GamepadSnapshot pad = host.Input.Gamepads[0];
        pad.Connected = true;
        // Both axes are pushed far enough to count, so one stick gives Left and Down together.
        pad.LeftStick = new System.Numerics.Vector2(-0.9f, -0.8f);
        pad.Held[(int)GamepadButton.FaceWest] = true;
        pad.Held[(int)GamepadButton.RightShoulder] = true;
        host.Step();

        Assert.Equal(InputButtons.Left | InputButtons.Down | InputButtons.Punch | InputButtons.Rage,
            FightKeys.Read(host.World.Input, FightKeyBindings.PlayerOne, gamepad: 0).Held);
        // The pad is still held in the same way; passing NoGamepad alone must hide it from the
        // player.
        Assert.Equal(InputButtons.None, FightKeys.Read(host.World.Input, FightKeyBindings.PlayerOne, gamepad: FightKeys.NoGamepad).Held);
    }

    [Fact]
    public void EachPlayerPlaysOnTheirOwnPad()
    {
        var host = new HeadlessHost(TestServices.World());
        GamepadSnapshot second = host.Input.Gamepads[1];
        second.Connected = true;
        second.Held[(int)GamepadButton.FaceNorth] = true;
        host.Step();

        // Pad 0 is untouched, so player one reads None although pad 1 has a button down.
        Assert.Equal(InputButtons.None, FightKeys.Read(host.World.Input, FightKeyBindings.PlayerOne, gamepad: 0).Held);
        Assert.Equal(InputButtons.Kick, FightKeys.Read(host.World.Input, FightKeyBindings.PlayerTwo, gamepad: 1).Held);
    }

    [Fact]
    public void AKeyPressedAndReleasedInsideOneFrameIsHeldForThatFrame()
    {
        var host = new HeadlessHost(TestServices.World());
        // The key is already up when the step runs. The press must still be seen for one frame, or
        // a quick tap between two frames would be lost.
        host.Hold(Key.J);
        host.Release(Key.J);
        host.Step();
        Assert.Equal(InputButtons.Punch, FightKeys.Held(host.World.Input, FightKeyBindings.PlayerOne, FightKeys.NoGamepad));

        host.Step();
        Assert.Equal(InputButtons.None, FightKeys.Held(host.World.Input, FightKeyBindings.PlayerOne, FightKeys.NoGamepad));
    }

    [Fact]
    public void ATapInAFrameWithoutAStepStillReachesTheNextStep()
    {
        var keys = new KeysController();
        var history = new SnapshotHistory();
        // No NextInput call comes between press and release, as when a frame runs no simulation
        // step. The first NextInput returns Punch and uses it up; the second returns None.
        keys.SetHeld(InputButtons.Punch);
        keys.SetHeld(InputButtons.None);

        Assert.Equal(InputButtons.Punch, keys.NextInput(history).Held);
        Assert.Equal(InputButtons.None, keys.NextInput(history).Held);
        keys.Press(InputButtons.Rage);
        Assert.Equal(InputButtons.Rage, keys.NextInput(history).Held);
    }

    [Fact]
    public void AKeyPressStartsItsMoveInTheSameFrame()
    {
        var fixture = new FightFixture();
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Human);
        fixture.SkipIntro();
        fixture.Host.Step(10);

        fixture.Host.Hold(Key.J);
        fixture.Host.Step();

        Fighter one = fixture.Fight.PlayerOne;
        // Move frame 1 after a single step means there is no frame of delay between key and move,
        // and the drawn pose has to change in that same step.
        Assert.Equal((MoveId.Punch, 1), (one.Move, one.MoveFrame));
        Assert.Equal(FighterPoses.PoseOf(MoveId.Punch), fixture.Runner.Scene!.Player1.Pose);
    }
}
