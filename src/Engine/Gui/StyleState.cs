using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>How a style looks in one state: its background picture and its text colour.</summary>
public sealed class StyleState
{
    public StyleState()
    {
    }

    public StyleState(StyleState other)
    {
        Background = other.Background;
        TextColor = other.TextColor;
    }

    /// <summary>Drawn stretched over the control, as nine slices when the style has a border; null draws nothing.</summary>
    public Texture? Background { get; set; }

    public Color TextColor { get; set; } = Color.Black;
}
