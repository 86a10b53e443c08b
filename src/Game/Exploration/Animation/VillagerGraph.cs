using ArenaSaga.Engine.Animation;


namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>The villager's graph: a "movingSpeed" walk blend, the four work states under "ActionA" to "ActionD", and "Talk".</summary>
/// <remarks>"Talk" is a bool: setting it as a trigger sets it, and the each-step bool write clears it when the talk ends.
/// Root motion is off for villagers except while work B (the only clip with a root path) should move them.</remarks>
public static class VillagerGraph
{
    public const string MovingSpeed = "movingSpeed";
    public const string ActionA = "ActionA";
    public const string ActionB = "ActionB";
    public const string ActionC = "ActionC";
    public const string ActionD = "ActionD";
    public const string Talk = "Talk";

    private static AnimationGraph? s_graph;

    public static AnimationGraph Instance => s_graph ??= Build();

    private static AnimationGraph Build()
    {
        var graph = new AnimationGraph("Villager");
        graph.AddFloat(MovingSpeed).AddBool(ActionA).AddBool(ActionB).AddBool(ActionC).AddBool(ActionD).AddBool(Talk);
        graph.AddState("Locomotion", new Blend1D(MovingSpeed).Add(HumanoidClips.Idle, 0f).Add(HumanoidClips.Walk, 3f, 1.6f));
        AddWork(graph, "WorkA", ActionA, VillagerClips.WorkA);
        AddWork(graph, "WorkB", ActionB, VillagerClips.WorkB);
        AddWork(graph, "WorkC", ActionC, VillagerClips.WorkC);
        AddWork(graph, "WorkD", ActionD, VillagerClips.WorkD);
        graph.AddState("Talk", VillagerClips.Talk);
        graph.AddAnyStateTransition("Talk", 0.3f).When(Talk, ConditionMode.If);
        graph.AddTransition("Talk", "Locomotion", 0.3f).When(Talk, ConditionMode.IfNot);
        return graph;
    }

    private static void AddWork(AnimationGraph graph, string state, string flag, AnimationClip clip)
    {
        graph.AddState(state, clip);
        graph.AddTransition("Locomotion", state, 0.3f).When(flag, ConditionMode.If).When(MovingSpeed, ConditionMode.Less, 0.5f);
        graph.AddTransition(state, "Locomotion", 0.3f).When(flag, ConditionMode.IfNot);
        graph.AddTransition(state, "Locomotion", 0.3f).When(MovingSpeed, ConditionMode.Greater, 0.5f);
    }
}
