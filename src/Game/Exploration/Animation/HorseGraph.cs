using ArenaSaga.Engine.Animation;


namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>The horse's graph: a "Speed"/"Strafe" blend of standing, walking, backing and turning, and a gallop while "Running".</summary>
/// <remarks>The horse is moved by its controller; only the gallop adds root motion of its own (switch it on for the horse: <c>ApplyRootMotion = true</c>).</remarks>
public static class HorseGraph
{
    public const string Speed = "Speed";
    public const string Strafe = "Strafe";
    public const string Running = "Running";

    private static AnimationGraph? s_graph;

    public static AnimationGraph Instance => s_graph ??= Build();

    private static AnimationGraph Build()
    {
        var graph = new AnimationGraph("Horse");
        graph.AddFloat(Speed).AddFloat(Strafe).AddBool(Running);
        // Points are given as strafe, then speed, so walking forward sits at (0, 1) and turning
        // left at (-1, 0).
        graph.AddState("Locomotion", new Blend2D(Strafe, Speed)
            .Add(QuadrupedClips.HorseIdle, 0f, 0f)
            .Add(QuadrupedClips.HorseWalk, 0f, 1f, 1.6f)
            .Add(QuadrupedClips.HorseWalkBack, 0f, -1f)
            .Add(QuadrupedClips.HorseTurnLeft, -1f, 0f)
            .Add(QuadrupedClips.HorseTurnRight, 1f, 0f));
        // Speed 0.25 mixes walk and gallop; 0.5 or more is pure gallop.
        graph.AddState("Gallop", new Blend1D(Speed).Add(QuadrupedClips.HorseWalk, 0f, 1.6f).Add(QuadrupedClips.HorseGallop, 0.5f));
        graph.AddTransition("Locomotion", "Gallop", 0.3f).When(Running, ConditionMode.If).When(Speed, ConditionMode.Greater, 0.1f);
        // Two separate transitions make either condition enough to leave the gallop, whereas
        // entering it needs both. At exactly 0.1 neither speed test passes, so the state stays.
        graph.AddTransition("Gallop", "Locomotion", 0.3f).When(Running, ConditionMode.IfNot);
        graph.AddTransition("Gallop", "Locomotion", 0.3f).When(Speed, ConditionMode.Less, 0.1f);
        return graph;
    }
}
