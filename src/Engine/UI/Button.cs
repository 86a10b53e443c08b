using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.UI;

/// <summary>A clickable control: tints the graphic on its object by state and calls its listeners on click or Enter.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new(2);

    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = new(1.12f, 1.12f, 1.12f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.8f);

    /// <summary>Whether keyboard focus tints the button as hover does; off for buttons that draw a focus look of their own.</summary>
    public bool TintsOnFocus { get; set; } = true;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsFocused => World.Ui.Focused == this;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public int ListenerCount => _listeners.Count;

    /// <summary>Calls every listener in the order they were added, as a click does.</summary>
    public void Click()
    {
        if (!Interactable || !IsLive)
        {
            return;
        }

        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception error)
            {
                World.LogError(this, "Click", error);
            }
        }
    }

    /// <summary>The tint of the current state: the normal colour, brightened while hovered (or focused) and darkened while pressed.</summary>
    public Color StateTint => !Interactable ? DisabledColor
        : IsPressed ? NormalColor * PressedColor
        : IsHovered || (IsFocused && TintsOnFocus) ? NormalColor * HoverColor
        : NormalColor;

    protected internal override void OnStoppedBeingLive()
    {
        IsHovered = false;
        IsPressed = false;
        World.Ui.ForgetFocus(this);
    }
}
