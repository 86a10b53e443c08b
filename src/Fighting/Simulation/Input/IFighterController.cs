namespace ArenaSaga.Fighting.Simulation;

/// <summary>Something that plays one side of a fight: a human at the keys, the computer or the training dummy.</summary>
public interface IFighterController
{
    /// <summary>
    /// The input for the coming step. Controllers see the fight only through the snapshots of completed
    /// steps; nothing of the coming step, and no input of the other side, is ever available to them.
    /// </summary>
    FighterInput NextInput(SnapshotHistory history);
}
