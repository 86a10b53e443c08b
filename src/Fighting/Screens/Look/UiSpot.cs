using System.Numerics;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Where a widget sits on its parent: the anchor (fractions of the parent, 0, 0 top-left), the position from it and the size, in canvas reference units.</summary>
public readonly record struct UiSpot(Vector2 Anchor, Vector2 Position, Vector2 Size);
