using ArenaSaga.Engine.Animation;


namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>The explorer's graph over its nine parameters: walking and running blends, vault, mount, ride, dismount, swim, and a throw.</summary>
/// <remarks>
/// Root motion moves the explorer on foot (switch it on for the player: <c>ApplyRootMotion = true</c>). "mouseX" turns the
/// standing pose; "holding" and "SwingCount" are accepted and kept but choose no state. "Throw" is a trigger of its own.
/// </remarks>
public static class PlayerGraph
{
    public const string MouseX = "mouseX";
    public const string Speed = "Speed";
    public const string Strafe = "Strafe";
    public const string Run = "Run";
    /// <summary>
    /// A bool, not a trigger: if it is still set when Vault returns to Locomotion, the vault
    /// condition holds again, so the caller has to clear it.
    /// </summary>
    public const string JumpOverObstcle = "JumpOverObstcle";
    public const string OnHorse = "OnHorse";
    public const string Holding = "holding";
    public const string SwingCount = "SwingCount";
    public const string Swimming = "swimming";
    public const string Throw = "Throw";

    /// <summary>The explorer's walking speed in metres per second: the shared walk cycle played faster.</summary>
    public const float WalkSpeed = 2f;

    /// <summary>The explorer's running speed in metres per second.</summary>
    public const float RunSpeed = 5.5f;

    private const float WalkRate = WalkSpeed / HumanoidClips.WalkSpeed;
    private const float RunRate = RunSpeed / HumanoidClips.RunSpeed;

    private static AnimationGraph? s_graph;

    public static AnimationGraph Instance => s_graph ??= Build();

    private static AnimationGraph Build()
    {
        var graph = new AnimationGraph("Player") { GroundStickSpeed = 3f };
        graph.AddFloat(MouseX).AddFloat(Speed).AddFloat(Strafe).AddBool(Run).AddBool(JumpOverObstcle)
            .AddBool(OnHorse).AddBool(Holding).AddInteger(SwingCount).AddBool(Swimming).AddTrigger(Throw);

        Motion standing = new Blend1D(MouseX)
            .Add(HumanoidClips.TurnLeft, -1f).Add(HumanoidClips.Idle, 0f).Add(HumanoidClips.TurnRight, 1f);
        graph.AddState("Locomotion", new Blend2D(Strafe, Speed)
            .Add(standing, 0f, 0f)
            .Add(HumanoidClips.Walk, 0f, 1f, WalkRate)
            .Add(HumanoidClips.WalkBack, 0f, -1f, WalkRate)
            .Add(HumanoidClips.StrafeLeft, -1f, 0f, WalkRate)
            .Add(HumanoidClips.StrafeRight, 1f, 0f, WalkRate));
        graph.AddState("Run", new Blend2D(Strafe, Speed)
            .Add(standing, 0f, 0f)
            .Add(HumanoidClips.Run, 0f, 1f, RunRate)
            .Add(HumanoidClips.WalkBack, 0f, -1f, 1.3f)
            .Add(HumanoidClips.StrafeLeft, -1f, 0f, 1.8f)
            .Add(HumanoidClips.StrafeRight, 1f, 0f, 1.8f));
        graph.AddState("Vault", HumanoidActionClips.Vault);
        graph.AddState("Mount", HumanoidActionClips.Mount);
        graph.AddState("Ride", new Blend1D(Speed).Add(HumanoidActionClips.RideIdle, 0f).Add(HumanoidActionClips.RideMoving, 1f));
        graph.AddState("Dismount", HumanoidActionClips.Dismount);
        graph.AddState("Swim", new Blend1D(Speed).Add(HumanoidActionClips.SwimIdle, 0f).Add(HumanoidActionClips.Swim, 1f));
        graph.AddState("Throw", HumanoidActionClips.Throw);

        graph.AddTransition("Locomotion", "Run", 0.25f).When(Run, ConditionMode.If);
        graph.AddTransition("Run", "Locomotion", 0.25f).When(Run, ConditionMode.IfNot);
        foreach (string onFoot in new[] { "Locomotion", "Run" })
        {
            graph.AddTransition(onFoot, "Mount", 0.15f).When(OnHorse, ConditionMode.If);
            graph.AddTransition(onFoot, "Vault", 0.1f).When(JumpOverObstcle, ConditionMode.If);
            graph.AddTransition(onFoot, "Swim", 0.3f).When(Swimming, ConditionMode.If);
            graph.AddTransition(onFoot, "Throw", 0.1f).When(Throw, ConditionMode.If);
        }

        graph.AddTransition("Vault", "Locomotion", 0.15f).AfterExitTime(1f);
        graph.AddTransition("Throw", "Locomotion", 0.2f).AfterExitTime(0.9f);
        graph.AddTransition("Mount", "Dismount", 0.2f).When(OnHorse, ConditionMode.IfNot);
        graph.AddTransition("Mount", "Ride", 0.1f).AfterExitTime(1f);
        graph.AddTransition("Ride", "Dismount", 0.15f).When(OnHorse, ConditionMode.IfNot);
        graph.AddTransition("Dismount", "Mount", 0.2f).When(OnHorse, ConditionMode.If);
        graph.AddTransition("Dismount", "Locomotion", 0.2f).AfterExitTime(1f);
        graph.AddTransition("Swim", "Locomotion", 0.3f).When(Swimming, ConditionMode.IfNot);
        return graph;
    }
}
