using ArenaSaga.Engine.Animation;


namespace ArenaSaga.Game.Campaign.Animation;

/// <summary>A picture that breathes slowly in and out (a stage screenshot); enable or disable its machine to start or stop it.</summary>
public static class PictureDriftGraph
{
    private static AnimationGraph? s_graph;

    public static AnimationGraph Instance => s_graph ??= Build();

    private static AnimationGraph Build()
    {
        var graph = new AnimationGraph("PictureDrift");
        graph.AddState("Drift", UiClips.Drift);
        return graph;
    }
}
