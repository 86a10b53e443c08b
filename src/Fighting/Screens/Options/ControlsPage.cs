using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fight.Controls;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The options' controls page: every fight key of both players and the pad's buttons, each changed by pressing its button and then the new key.</summary>
/// <remarks>
/// While it waits for the new key a small dialog holds the menus, so the arrows and Enter can be bound too;
/// Esc (or a pad's Start) leaves the old key. A key already on another action of that player moves to the
/// action that gave it up, so no key ever does two things. Every change is saved at once.
/// </remarks>
public sealed class ControlsPage : Behaviour
{
    /// <summary>The binding buttons of player one's and player two's keys, by action.</summary>
    public Button[][] KeyButtons = { Array.Empty<Button>(), Array.Empty<Button>() };

    /// <summary>The binding buttons of the pad's actions, by <see cref="PadBindings.ActionNames"/>.</summary>
    public Button[] PadButtons = Array.Empty<Button>();

    /// <summary>The options panel the page stands in for while shown.</summary>
    public SceneObject? OptionsPanel;

    /// <summary>The button that opened the page, focused again when it closes.</summary>
    public Button? OpenedFrom;

    /// <summary>The "press the new key" dialog and its line.</summary>
    public SceneObject? Waiting;
    public TextLabel? WaitingText;

    private readonly bool[,] _padHeld = new bool[InputSnapshot.MaxGamepads, (int)GamepadButton.Count];
    private int _player;
    private int _action = -1;
    private long _askedAt;

    public bool IsShown => SceneObject.ActiveSelf;

    /// <summary>Whether the page waits for a new key or button.</summary>
    public bool IsWaiting => _action >= 0;

    public void Open()
    {
        OptionsPanel?.SetActive(false);
        SceneObject.SetActive(true);
        Refresh();
        World.Ui.Focus(KeyButtons[0].Length > 0 ? KeyButtons[0][0] : null);
    }

    public void Close()
    {
        StopWaiting();
        SceneObject.SetActive(false);
        OptionsPanel?.SetActive(true);
        World.Ui.Focus(OpenedFrom);
    }

    /// <summary>Waits for the new key of player 1 or 2 (or, with <paramref name="player"/> 0, the pad's button) for <paramref name="action"/>.</summary>
    public void AskFor(int player, int action)
    {
        _player = player;
        _action = action;
        _askedAt = Clock.FrameCount;
        SnapshotPads();
        if (WaitingText is not null)
        {
            WaitingText.Text = player == 0
                ? "Press the pad button for " + PadBindings.ActionNames[action].ToUpperInvariant() + "   (Start cancels)"
                : "Press the key for PLAYER " + player + " " + FightKeyBindings.ActionNames[action].ToUpperInvariant() + "   (Esc cancels)";
        }

        Waiting?.SetActive(true);
    }

    /// <summary>Every key and button back to the defaults.</summary>
    public void ResetDefaults()
    {
        FightKeyBindings.PlayerOne.Save(Services.Prefs, 1);
        FightKeyBindings.PlayerTwo.Save(Services.Prefs, 2);
        PadBindings.Default.Save(Services.Prefs);
        Services.Prefs.Flush();
        Refresh();
    }

    protected override void OnFrame()
    {
        if (!IsWaiting || Clock.FrameCount <= _askedAt)
        {
            return;
        }

        if (_player == 0)
        {
            ListenToPads();
        }
        else
        {
            ListenToKeys();
        }
    }

    protected override void OnDeactivate() => StopWaiting();

    private void ListenToKeys()
    {
        IReadOnlyList<InputEvent> events = Input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Type != InputEventType.KeyDown || events[i].Key == Key.None)
            {
                continue;
            }

            if (events[i].Key != Key.Escape)
            {
                FightKeyBindings.Load(Services.Prefs, _player).With(_action, events[i].Key).Save(Services.Prefs, _player);
                Services.Prefs.Flush();
            }

            StopWaiting();
            return;
        }
    }

    private void ListenToPads()
    {
        for (int pad = 0; pad < InputSnapshot.MaxGamepads; pad++)
        {
            GamepadState state = Input.Pad(pad);
            for (int b = 0; b < (int)GamepadButton.Count; b++)
            {
                bool held = state.IsHeld((GamepadButton)b);
                bool pressed = held && !_padHeld[pad, b];
                _padHeld[pad, b] = held;
                if (!pressed)
                {
                    continue;
                }

                if ((GamepadButton)b == GamepadButton.Start)
                {
                    StopWaiting();
                    return;
                }

                if (PadBindings.Bindable((GamepadButton)b))
                {
                    PadBindings.Load(Services.Prefs).With(_action, (GamepadButton)b).Save(Services.Prefs);
                    Services.Prefs.Flush();
                    StopWaiting();
                    return;
                }
            }
        }
    }

    private void SnapshotPads()
    {
        for (int pad = 0; pad < InputSnapshot.MaxGamepads; pad++)
        {
            for (int b = 0; b < (int)GamepadButton.Count; b++)
            {
                _padHeld[pad, b] = Input.Pad(pad).IsHeld((GamepadButton)b);
            }
        }
    }

    private void StopWaiting()
    {
        int action = _action;
        int player = _player;
        _action = -1;
        Waiting?.SetActive(false);
        if (action < 0)
        {
            return;
        }

        Refresh();
        Button[] row = player == 0 ? PadButtons : KeyButtons[player - 1];
        World.Ui.Focus(action < row.Length ? row[action] : null);
    }

    /// <summary>Writes the stored keys on the buttons.</summary>
    private void Refresh()
    {
        for (int player = 1; player <= 2; player++)
        {
            FightKeyBindings keys = FightKeyBindings.Load(Services.Prefs, player);
            Button[] row = KeyButtons[player - 1];
            for (int i = 0; i < row.Length; i++)
            {
                SetCaption(row[i], ControlNames.Of(keys.Get(i)));
            }
        }

        PadBindings buttons = PadBindings.Load(Services.Prefs);
        for (int i = 0; i < PadButtons.Length; i++)
        {
            SetCaption(PadButtons[i], ControlNames.Of(buttons.Get(i)));
        }
    }

    private static void SetCaption(Button button, string text)
    {
        if (UiKit.CaptionOf(button) is { } caption)
        {
            caption.Text = text;
        }
    }
}
