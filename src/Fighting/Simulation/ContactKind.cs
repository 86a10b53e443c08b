namespace ArenaSaga.Fighting.Simulation;

/// <summary>How an attack met its target in a step.</summary>
internal enum ContactKind : byte
{
    None,
    Hit,
    Blocked,
    Throw,
}
