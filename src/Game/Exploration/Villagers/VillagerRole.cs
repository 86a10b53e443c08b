namespace ArenaSaga.Game.Exploration.Villagers;

/// <summary>The village's workers; each has its workplaces and its own lines to say.</summary>
public enum VillagerRole
{
    Smith,
    Farmer,
    Fisher,
    Woodcutter,
}
