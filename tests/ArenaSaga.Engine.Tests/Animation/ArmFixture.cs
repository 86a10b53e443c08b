/*
 * Builds a small animated character in a headless world for the animation tests. The constructor
 * makes the object, gives its rig the single bone and attaches the state machine with its graph;
 * tests then set parameters on Machine, advance time with Seconds and read the result from
 * ArmDegrees or the object's position.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Engine.Tests.Animation;

/// <summary>A one-bone rig ("Arm") with a small graph: "Rest" (loop, walks forward 1 m/s) and "Raised" (0.5 s, arm turned 90°, events).</summary>
internal sealed class ArmFixture
{
    public const float RaiseSeconds = 0.5f;

    public ArmFixture(AnimationGraph? graph = null)
    {
        Host = new HeadlessHost();
        Object = new SceneObject(Host.World, "Character");
        Arm = new SceneObject("Arm", Object.Transform).Transform;
        Object.AddComponent<Rig>().AddBone(Arm);
        Machine = Object.AddComponent<AnimationStateMachine>();
        Machine.Graph = graph ?? BuildGraph();
    }

    public HeadlessHost Host { get; }

    public SceneObject Object { get; }

    public Transform Arm { get; }

    public AnimationStateMachine Machine { get; }

    /// <summary>The arm's angle from rest about X, in degrees.</summary>
    public float ArmDegrees => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Arm.LocalRotation.W))) * 180f / MathF.PI;

    /// <summary>
    /// The clips are static and shared by the fixtures, whereas BuildGraph makes a new graph per
    /// call.
    /// </summary>
    public static AnimationClip RestClip { get; } = new ClipBuilder("rest", 1f, ClipWrap.Loop)
        .Key(0f, Pose.Rest.Rotate("Arm", 0f))
        .Event(0.5f, "Step")
        .RootVelocity(new Vector3(0f, 0f, 1f))
        .Build();

    /// <summary>
    /// Both keys hold the same pose, so the arm is fully turned throughout and any angle in between
    /// comes from a cross-fade.
    /// </summary>
    public static AnimationClip RaiseClip { get; } = new ClipBuilder("raise", RaiseSeconds)
        .Key(0f, Pose.Rest.Rotate("Arm", -90f))
        .Key(1f, Pose.Rest.Rotate("Arm", -90f))
        .Event(0.4f, "Hurt", 7f)
        .Event(0.6f, "NobodyListens")
        .Build();

    public static AnimationGraph BuildGraph()
    {
        var graph = new AnimationGraph("Arm");
        graph.AddBool("Up").AddTrigger("Wave").AddFloat("Speed");
        graph.AddState("Rest", RestClip);
        graph.AddState("Raised", RaiseClip);
        // "Up" fades over 0.2 s while "Wave" switches at once; "Speed" drives no transition, so
        // tests can set it without changing state.
        graph.AddTransition("Rest", "Raised", 0.2f).When("Up", ConditionMode.If);
        graph.AddTransition("Rest", "Raised", 0f).When("Wave", ConditionMode.If);
        graph.AddTransition("Raised", "Rest", 0f).AfterExitTime(1f);
        return graph;
    }

    /// <summary>
    /// Rounding guards against a quotient just below a whole number, which a plain cast would cut
    /// by one step.
    /// </summary>
    public void Seconds(float seconds, float dt = 0.01f) => Host.Step((int)MathF.Round(seconds / dt), dt);
}
