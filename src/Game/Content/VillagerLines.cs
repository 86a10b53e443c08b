using ArenaSaga.Game.Exploration.Villagers;

namespace ArenaSaga.Game.ContentTables;

/// <summary>What each villager says, in the order of content/villagers.json.</summary>
public sealed class VillagerLines
{
    private readonly List<string>[] _byRole;

    internal VillagerLines(List<string>[] byRole) => _byRole = byRole;

    public IReadOnlyList<string> Of(VillagerRole role) => _byRole[(int)role];
}
