namespace ArenaSaga.Fighting.Flow;

/// <summary>A fighter or a stage as a result names it: its id in the roster and its name.</summary>
public readonly record struct RosterEntry(int Id, string Name);
