namespace ArenaSaga.Engine.Navigation;

/// <summary>What a walkable surface is baked for: the grid's cell size and the agents' size and climbing limits.</summary>
internal readonly record struct NavBakeSettings(float CellSize, float AgentRadius, float AgentHeight, float StepHeight, float MaxSlope);
