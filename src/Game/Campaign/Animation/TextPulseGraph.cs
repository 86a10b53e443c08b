using ArenaSaga.Engine.Animation;


namespace ArenaSaga.Game.Campaign.Animation;

/// <summary>A user-interface element that pulses each time the trigger "Go" is fired (a counter whose text changed).</summary>
public static class TextPulseGraph
{
    public const string Go = "Go";

    private static AnimationGraph? s_graph;

    public static AnimationGraph Instance => s_graph ??= Build();

    private static AnimationGraph Build()
    {
        var graph = new AnimationGraph("TextPulse");
        graph.AddTrigger(Go);
        graph.AddState("Idle", UiClips.Still);
        graph.AddState("Pulse", UiClips.Pulse);
        graph.AddAnyStateTransition("Pulse", 0f).When(Go, ConditionMode.If).AllowingSelf();
        graph.AddTransition("Pulse", "Idle", 0f).AfterExitTime(1f);
        return graph;
    }
}
