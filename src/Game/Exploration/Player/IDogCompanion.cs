namespace ArenaSaga.Game.Exploration;

/// <summary>What the player needs of the dog when it calls it with E: the dog's idling flag, which the call clears.</summary>
public interface IDogCompanion
{
    bool idling { get; set; }
}
