namespace ArenaSaga.Engine.Gui;

/// <summary>Whether a control can take keyboard focus (text fields) or never does (buttons, hit areas).</summary>
public enum FocusType
{
    Passive,
    Keyboard,
}
