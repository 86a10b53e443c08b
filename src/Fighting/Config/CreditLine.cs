namespace ArenaSaga.Fighting.Config;

/// <summary>One line of the credits roll: a heading (large, gold) or a name under it; an empty text leaves a gap.</summary>
public readonly record struct CreditLine(string Text, bool Heading = false);
