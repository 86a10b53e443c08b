using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration.Villagers;

/// <summary>A villager's workplaces, one per work animation, and the workshop its work events reach.</summary>
/// <param name="C">The workplace the villager heads for first; every villager has one.</param>
public sealed record VillagerWorkplaces(SceneObject? A, SceneObject? B, SceneObject C, SceneObject? D, SceneObject? Workshop = null)
{
    /// <summary>The workplaces given, in the order A to D: the villager's choices.</summary>
    public SceneObject[] All()
    {
        var all = new List<SceneObject>(4);
        foreach (SceneObject? workplace in new[] { A, B, C, D })
        {
            if (workplace is not null)
            {
                all.Add(workplace);
            }
        }

        return all.ToArray();
    }
}
