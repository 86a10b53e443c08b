/*
 * Queues several key, pointer or pad events before a single host step and checks what the input
 * state, a retained button and the menu input make of them. The button tests build a canvas with
 * one button, rest the pointer on it, and only then queue presses. Comparing the state at the two
 * ends of a frame would miss these events, so the expected counts hold only if each queued event
 * is handled.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Engine.Tests.Input;

/// <summary>Presses and releases that share one frame: the held state does not change, the queued events still count.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class QuickInputTests
{
    [Fact]
    public void AKeyTappedInsideOneFrameWentDownAndCameUpThatFrameOnly()
    {
        var host = new HeadlessHost();
        host.Hold(Key.J);
        host.Release(Key.J);
        host.Step();
        InputState input = host.World.Input;
        Assert.Equal((false, true, true, true), (input.IsHeld(Key.J), input.WentDown(Key.J), input.CameUp(Key.J), input.AnyKeyDown));

        // With no new events the edges must be gone, since they belong to the frame in which they
        // happened.
        host.Step();
        Assert.Equal((false, false), (input.WentDown(Key.J), input.CameUp(Key.J)));
    }

    [Fact]
    public void AKeyReleasedAndPressedAgainInsideOneFrameWentDownAgain()
    {
        var host = new HeadlessHost();
        host.Hold(Key.K);
        // This step makes K held before the frame under test. That frame then begins and ends with
        // the key down, so only its queued events can reveal the new press.
        host.Step();
        host.Release(Key.K);
        host.Hold(Key.K);
        host.Step();
        Assert.True(host.World.Input.WentDown(Key.K));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void ARetainedButtonClickedInsideOneFrameClicksOncePerClick(int clicksInTheFrame, int expected)
    {
        var host = new HeadlessHost();
        int clicks = 0;
        Button button = ButtonAtCentre(host);
        button.AddListener(() => clicks++);
        // The pointer rests on the button before anything is pressed, so the tested frame contains
        // nothing but presses and releases.
        host.MovePointer(new Vector2(640f, 360f));
        host.Step(2);
        for (int i = 0; i < clicksInTheFrame; i++)
        {
            host.PointerDown();
            host.PointerUp();
        }

        host.Step();
        // Three pairs must give three clicks, not one, and the last event is a release, so the
        // button does not stay pressed.
        Assert.Equal((expected, false), (clicks, button.IsPressed));
    }

    [Fact]
    public void AReleaseThenAPressInOneFrameClicksAndHoldsTheButtonAgain()
    {
        var host = new HeadlessHost();
        int clicks = 0;
        Button button = ButtonAtCentre(host);
        button.AddListener(() => clicks++);
        host.MovePointer(new Vector2(640f, 360f));
        host.Step(2);
        host.PointerDown();
        host.Step();
        // The release completes the press of the frame before, which is the one click; the press
        // after it has no release yet, so the button ends up held.
        host.PointerUp();
        host.PointerDown();
        host.Step();
        Assert.Equal((1, true), (clicks, button.IsPressed));
    }

    [Fact]
    public void MenusStepOncePerLeanOfAnyPadsStickAndTakeItsFaceButtons()
    {
        var host = new HeadlessHost();
        // The second pad is used, because menus listen to every pad while IsHeld answers for the
        // first player's.
        GamepadSnapshot pad = host.Input.Gamepads[1];
        pad.Connected = true;
        var steps = new List<Vector2>();
        // 0.2 is too small to count, 0.7 makes a step and 0.9 is still the same lean. The stick
        // then falls back through 0.4 and 0.1, which lets 0.8 count as a new lean.
        foreach (float lean in new[] { 0.2f, 0.7f, 0.9f, 0.4f, 0.1f, 0.8f })
        {
            pad.LeftStick = new Vector2(lean, 0f);
            host.Step();
            steps.Add(host.World.Input.MenuStep);
        }

        Assert.Equal(new[] { Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.UnitX }, steps);

        // The stick still leans at 0.8, a lean already counted, so the step comes from the pad's
        // up button alone; up is negative Y.
        pad.Held[(int)GamepadButton.DpadUp] = true;
        pad.Held[(int)GamepadButton.FaceEast] = true;
        host.Step();
        InputState input = host.World.Input;
        Assert.Equal((new Vector2(0f, -1f), true, false), (input.MenuStep, input.MenuBack, input.MenuSubmit));
        Assert.False(input.IsHeld(GamepadButton.FaceEast), "the second pad is not the first player's");
    }

    private static Button ButtonAtCentre(HeadlessHost host)
    {
        var root = new SceneObject(host.World, "Canvas");
        root.AddComponent<Canvas>();
        var child = new SceneObject(host.World, "Button");
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        child.AddComponent<RectTransform>().SizeDelta = new Vector2(200f, 80f);
        child.AddComponent<Image>();
        Button button = child.AddComponent<Button>();
        // One frame runs with the new objects before any test sends the pointer to the button.
        host.Step();
        return button;
    }
}
