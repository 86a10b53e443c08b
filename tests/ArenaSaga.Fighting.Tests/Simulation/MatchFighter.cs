using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Simulation;

/// <summary>A fighter for a headless match: its id and name, and its fight setup.</summary>
internal sealed record MatchFighter(int Id, string Name, FighterSetup Setup);
