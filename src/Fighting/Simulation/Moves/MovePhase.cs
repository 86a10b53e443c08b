namespace ArenaSaga.Fighting.Simulation;

/// <summary>The part of an attack a fighter is in, for animation and for reading safety.</summary>
public enum MovePhase : byte
{
    None,
    Startup,
    Active,
    Recovery,
}
