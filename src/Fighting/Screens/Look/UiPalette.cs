using ArenaSaga.Engine.Math;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The menus' bright palette: panel inks, button colours, player colours and text colours.</summary>
public static class UiPalette
{
    public static readonly Color Night = new(0.05f, 0.06f, 0.15f);
    public static readonly Color Panel = new(0.09f, 0.11f, 0.25f, 0.9f);
    /// <summary>An opaque panel, for texts that must not let the arena show through.</summary>
    public static readonly Color Solid = new(0.08f, 0.1f, 0.22f, 1f);
    public static readonly Color PanelLight = new(0.16f, 0.19f, 0.38f, 0.92f);
    public static readonly Color PanelEdge = new(1f, 1f, 1f, 0.14f);
    public static readonly Color Shadow = new(0f, 0f, 0.04f, 0.45f);

    public static readonly Color Gold = new(1f, 0.84f, 0.3f);
    public static readonly Color Orange = new(1f, 0.54f, 0.16f);
    public static readonly Color Teal = new(0.1f, 0.72f, 0.78f);
    public static readonly Color Violet = new(0.56f, 0.38f, 0.96f);
    public static readonly Color Rose = new(0.93f, 0.3f, 0.44f);
    public static readonly Color Leaf = new(0.33f, 0.78f, 0.38f);
    public static readonly Color Slate = new(0.27f, 0.33f, 0.55f);

    /// <summary>Player one's cursor and panels.</summary>
    public static readonly Color PlayerOne = new(0.26f, 0.62f, 1f);

    /// <summary>Player two's (or the computer's) cursor and panels.</summary>
    public static readonly Color PlayerTwo = new(1f, 0.33f, 0.36f);

    public static readonly Color Text = Color.White;
    public static readonly Color TextSoft = new(0.8f, 0.85f, 0.97f);
    public static readonly Color TextDim = new(0.58f, 0.63f, 0.8f);
    /// <summary>The ring round the focused button (where Enter presses); the chosen option's ring is gold.</summary>
    public static readonly Color FocusRing = new(0.92f, 0.97f, 1f, 0.95f);

    public static readonly Color Outline = new(0.03f, 0.03f, 0.1f, 0.85f);
}
