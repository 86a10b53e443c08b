using ArenaSaga.Engine.Math;

namespace ArenaSaga.Fighting.Screens;

/// <summary>What a menu button shows: its caption, its colour and the caption's font size.</summary>
public readonly record struct ButtonFace(string Caption, Color Color, float FontSize = 28f);
