/*
 * Wires a village mission to a freshly built result panel and returns it with Map, Pause and
 * Controls left at their defaults for the caller to set.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Campaign;

namespace ArenaSaga.Game.Exploration.Mission;

/// <summary>Puts the mission into a scene: the mission itself, its hidden result panel and the panel's button actions.</summary>
public static class MissionBuilder
{
    public static VillageMission Build(World world, LocomotionPlayer player, Transform banner, Transform well, string missionScene, TextLabel? objective = null)
    {
        ResultScreen result = ResultPanel.Build(world, out TextLabel title);
        var missionObject = new SceneObject(world, "Mission");
        VillageMission mission = missionObject.AddComponent<VillageMission>();
        mission.Player = player;
        mission.Banner = banner;
        mission.Well = well;
        mission.Result = result;
        mission.ResultTitle = title;
        mission.ObjectiveText = objective;
        // Must sit on the result panel's own object: VillageMission looks for it there on first
        // activation to pass on the level index.
        ResultActions actions = result.SceneObject.AddComponent<ResultActions>();
        actions.MissionScene = missionScene;
        actions.Bind(result);
        return mission;
    }
}
