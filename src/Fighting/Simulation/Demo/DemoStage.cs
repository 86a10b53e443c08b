namespace ArenaSaga.Fighting.Simulation;

/// <summary>A stage offered to the demo runner: only its id and name (the arena itself is the host's).</summary>
public readonly record struct DemoStage(int Id, string Name);
