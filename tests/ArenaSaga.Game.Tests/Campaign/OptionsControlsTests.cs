/*
 * Drives the options screen through a campaign game and checks each change twice: in the stored
 * preferences, and in what reads them back, such as the loaded bindings, the fight's input, the
 * move list or the quality level. The tests reach the screen through ShowOptions or OpenControls,
 * then click a row and send a key or a pad button through Tap or PadTap. The order matters,
 * because a binding row takes the next press only while the page is waiting for one.
 */
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Saves;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>The options' game rows and controls page, driven by clicks, keys and the pad: what they save and what the fight then reads.</summary>
public sealed class OptionsControlsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own driver, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly CampaignDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewKeyIsSavedTakesOverFromTheActionThatHadItAndReachesTheFightAndTheMoveList()
    {
        ControlsPage page = OpenControls();
        _game.Click(page.SceneObject, "P1 punch");
        Assert.True(page.IsWaiting);
        Tap(Key.K);
        Assert.False(page.IsWaiting);
        // The two actions swap keys: punch takes K from kick, and kick is left with J instead of
        // with no key.
        Assert.Equal(((int)Key.K, (int)Key.J), (_game.SavedPrefs()[FrameworkKeys.KeyBinding(1, "punch")], _game.SavedPrefs()[FrameworkKeys.KeyBinding(1, "kick")]));

        FightKeyBindings keys = FightKeyBindings.Load(_game.Saves, 1);
        _game.Host.Hold(Key.K);
        _game.Host.Step();
        // NoGamepad leaves the keyboard as the source of the buttons, so Punch here can only come
        // from the held K.
        Assert.Equal(InputButtons.Punch, FightKeys.Held(_game.Host.World.Input, keys, FightKeys.NoGamepad));
        Assert.Equal("K and J", MoveListPanel.Spell("{P} and {K}", keys));
    }

    [Fact]
    public void EscWhileWaitingKeepsTheOldKeyThenLeavesThePageThenTheScreen()
    {
        ControlsPage page = OpenControls();
        _game.Click(page.SceneObject, "P2 guard");
        // Each Esc undoes one layer: the first ends the wait, the second closes the page, the
        // third leaves the options for the main menu.
        Tap(Key.Escape);
        Assert.False(page.IsWaiting);
        Assert.True(page.IsShown);
        // Checks that the key is absent, not just unchanged: a cancelled wait must write nothing.
        Assert.False(_game.Saves.HasKey(FrameworkKeys.KeyBinding(2, "guard")));
        Tap(Key.Escape);
        Assert.False(page.IsShown);
        Assert.IsType<GameOptionsScreen>(_game.Framework.CurrentScreen);
        Tap(Key.Escape);
        _game.WaitFor<GameMainMenuScreen>();
    }

    [Fact]
    public void ThePadsButtonsAreBoundWithThePadAndStartCancels()
    {
        ControlsPage page = OpenControls();
        _game.Click(page.SceneObject, "Pad punch");
        PadTap(GamepadButton.Start);
        Assert.False(page.IsWaiting);
        _game.Click(page.SceneObject, "Pad punch");
        PadTap(GamepadButton.RightShoulder);
        PadBindings buttons = PadBindings.Load(_game.Saves);
        // Rage is checked as well, because taking the right shoulder for punch leaves rage on
        // FaceWest.
        Assert.Equal((GamepadButton.RightShoulder, GamepadButton.FaceWest), (buttons.Punch, buttons.Rage));

        _game.Click(page.SceneObject, "Defaults");
        Assert.Equal(PadBindings.Default, PadBindings.Load(_game.Saves));
    }

    [Fact]
    public void TheGraphicsRowPicksByHandOrLeavesItToTheAdapterAndTheLookRowStaysInRange()
    {
        GameOptionsScreen options = ShowOptions();
        _game.Click(options, "Graphics LOW");
        // The fallback of -1 tells a missing preference from a stored 0, which here means that the
        // automatic choice is off.
        Assert.Equal((0, 1, 1), (_game.Saves.ReadInt(PrefKeys.AutoQuality, -1), _game.Saves.ReadInt(PrefKeys.SelectedGraphics, -1), _game.Host.World.Services.Quality.Level));
        _game.Click(options, "Graphics AUTO");
        Assert.Equal(1, _game.Saves.ReadInt(PrefKeys.AutoQuality, -1));

        _game.Click(options, "Look Raise");
        Assert.Equal(125, _game.Saves.ReadInt(PrefKeys.LookSensitivity, -1));
        // Presses on past the point where the value can fall, so it must come to rest on LookMin
        // instead of going below it.
        for (int i = 0; i < 6; i++)
        {
            _game.Click(options, "Look Lower");
        }

        Assert.Equal(GameOptionsScreen.LookMin, _game.Saves.ReadInt(PrefKeys.LookSensitivity, -1));
        Assert.Equal("25%", options.LookValue!.Text);
    }

    private GameOptionsScreen ShowOptions()
    {
        _game.Framework.ShowScreen(ScreenSlot.Options, 0f);
        return _game.WaitFor<GameOptionsScreen>();
    }

    private ControlsPage OpenControls()
    {
        GameOptionsScreen options = ShowOptions();
        _game.Click(options, "Controls");
        Assert.True(options.ControlsPage!.IsShown);
        return options.ControlsPage;
    }

    private void Tap(Key key)
    {
        _game.Host.Tap(key);
        _game.Host.Step(2);
    }

    /// <summary>
    /// Pad state is written straight into the host's snapshot. The press needs a step of its own to
    /// be seen, and the release needs another, or a second PadTap of the same button would look
    /// like one long hold. The pad stays connected afterwards.
    /// </summary>
    private void PadTap(GamepadButton button)
    {
        GamepadSnapshot pad = _game.Host.Input.Gamepads[0];
        pad.Connected = true;
        pad.Held[(int)button] = true;
        _game.Host.Step();
        pad.Held[(int)button] = false;
        _game.Host.Step();
    }
}
