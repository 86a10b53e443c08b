/*
 * Drives the scene exit menu in a headless host and checks what a player would see and cause.
 * Tests load a scene through Open, find the menu object, inject mouse, key or pad input, and step
 * the host before reading state, since input takes effect only in a step. TextDrawn and CentreOf
 * read the overlay's draw commands, so they describe the last drawn frame rather than the menu's
 * own fields.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Shell;

/// <summary>Esc in a scene without its own pause opens a small menu that leads back to the main menu or quits.</summary>
public sealed class SceneExitMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this and Dispose reset the static state
    /// around every case.
    /// </summary>
    public SceneExitMenuTests() => ClassWideState.ResetAll();

    public void Dispose() => ClassWideState.ResetAll();

    [Theory]
    [InlineData(ToolkitSceneBuilder.SceneName)]
    [InlineData(SandboxSceneBuilder.SceneName)]
    public void EscOpensTheMenuAndAClickOnMainMenuLoadsTheArena(string scene)
    {
        HeadlessHost host = Open(scene);
        SceneExitMenu menu = host.World.FindObjectOfType<SceneExitMenu>()!;
        Assert.False(menu.IsOpen);

        host.Tap(Key.Escape);
        host.Step(2);
        Assert.True(menu.IsOpen);
        Assert.True(TextDrawn(host, SceneExitMenu.MainMenuText) && TextDrawn(host, SceneExitMenu.QuitText));

        host.ClickAndStep(CentreOf(host, SceneExitMenu.MainMenuText));
        // The load is awaited over several frames, because the click only starts it.
        Assert.True(host.StepUntil(() => host.World.ActiveScene.Name == ArenaSceneBuilder.SceneName), "the arena did not load");
        Assert.False(host.World.QuitRequested);
    }

    [Fact]
    public void TheKeysMoveToQuitAndPressItAndEscCloses()
    {
        HeadlessHost host = Open(ToolkitSceneBuilder.SceneName);
        SceneExitMenu menu = host.World.FindObjectOfType<SceneExitMenu>()!;

        host.Tap(Key.Escape);
        host.Step(2);
        host.Tap(Key.Escape);
        host.Step(2);
        Assert.False(menu.IsOpen);
        Assert.False(TextDrawn(host, SceneExitMenu.QuitText));

        host.Tap(Key.Escape);
        host.Step(2);
        host.Tap(Key.Down);
        host.Step(2);
        // Focus 1 is the Quit entry: Enter pressed there sets QuitRequested.
        Assert.Equal(1, menu.Focus);
        host.Tap(Key.Enter);
        host.Step(2);
        Assert.True(host.World.QuitRequested);
    }

    [Fact]
    public void APadOpensItWithTheEastButtonAndPressesWithTheSouthOne()
    {
        HeadlessHost host = Open(SandboxSceneBuilder.SceneName);
        SceneExitMenu menu = host.World.FindObjectOfType<SceneExitMenu>()!;
        GamepadSnapshot pad = host.Input.Gamepads[1];
        pad.Connected = true;

        Press(host, pad, GamepadButton.FaceEast);
        Assert.True(menu.IsOpen);
        // Negative Y moves the focus down, as Key.Down does. The stick is centred again after one
        // step, so the push counts as a single move.
        pad.LeftStick = new Vector2(0f, -0.9f);
        host.Step();
        pad.LeftStick = Vector2.Zero;
        host.Step();
        Assert.Equal(1, menu.Focus);
        Press(host, pad, GamepadButton.FaceSouth);
        Assert.True(host.World.QuitRequested);
    }

    private static HeadlessHost Open(string scene)
    {
        var host = new HeadlessHost(BuildList.Create());
        host.World.LoadScene(scene);
        host.Step(3);
        return host;
    }

    private static void Press(HeadlessHost host, GamepadSnapshot pad, GamepadButton button)
    {
        // Held is a level, not an event: the button stays down for one step and is up for the
        // next, so a later press is seen as new.
        pad.Held[(int)button] = true;
        host.Step();
        pad.Held[(int)button] = false;
        host.Step();
    }

    private static bool TextDrawn(HeadlessHost host, string text)
    {
        foreach (DrawCommand command in host.World.Overlay.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text == text)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 CentreOf(HeadlessHost host, string text)
    {
        foreach (DrawCommand command in host.World.Overlay.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text == text)
            {
                return command.Rect.Center;
            }
        }

        // Failing here names the missing text, where a default position would click somewhere else
        // and fail less clearly.
        throw new InvalidOperationException($"\"{text}\" is not drawn");
    }
}
