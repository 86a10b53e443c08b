namespace ArenaSaga.Game.Robots;

/// <summary>A robot of the panel menu's carousel as the content describes it: carousel index, name, shop price and look.</summary>
public sealed record RobotDefinition(int Id, string Name, int Price, RobotAppearance Appearance);
