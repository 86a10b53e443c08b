/*
 * Builds the dog's animation graph on first use and shares it through Instance; DogControl feeds
 * it a speed of 0, 3 or 6, each falling exactly on one blend point.
 */
using ArenaSaga.Engine.Animation;


namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>The dog's graph: one blend on "Speed" (0 stand, 3 trot, 6 run).</summary>
public static class DogGraph
{
    public const string Speed = "Speed";

    private static AnimationGraph? s_graph;

    public static AnimationGraph Instance => s_graph ??= Build();

    private static AnimationGraph Build()
    {
        var graph = new AnimationGraph("Dog");
        graph.AddFloat(Speed);
        graph.AddState("Locomotion", new Blend1D(Speed)
            .Add(QuadrupedClips.DogIdle, 0f).Add(QuadrupedClips.DogTrot, 3f).Add(QuadrupedClips.DogRun, 6f));
        return graph;
    }
}
