using System.Numerics;
using ArenaSaga.Engine.Animation;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;
using HumanoidBones = ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>Humanoid locomotion clips (player, villagers): idle, walk, run, walk back, strafes and turns on the spot.</summary>
/// <remarks>
/// A bone's key poses and its cycles add up. Angle conventions of every humanoid clip: a limb swings forward with negative X; a knee bends with positive X on the
/// lower leg and an elbow with negative X on the lower arm; the back leans forward with positive X; the left arm goes
/// out with negative Z and the right arm with positive Z; positive Y turns to the right.
/// </remarks>
public static class HumanoidClips
{
    /// <summary>Walking speed of <see cref="Walk"/>'s root motion, metres per second.</summary>
    public const float WalkSpeed = 1.4f;

    public const float RunSpeed = 4.2f;
    public const float BackSpeed = 1.1f;
    public const float StrafeSpeed = 1.2f;

    private static AnimationClip? s_idle;
    private static AnimationClip? s_walk;
    private static AnimationClip? s_run;
    private static AnimationClip? s_walkBack;
    private static AnimationClip? s_strafeLeft;
    private static AnimationClip? s_strafeRight;
    private static AnimationClip? s_turnLeft;
    private static AnimationClip? s_turnRight;

    /// <summary>"idle": breathing, a slow look around.</summary>
    public static AnimationClip Idle => s_idle ??= BuildIdle();

    /// <summary>"walk": two steps a second with <c>footStep</c> at each contact.</summary>
    public static AnimationClip Walk => s_walk ??= Gait("walk", 1.0f, 1f, WalkSpeed).Build();

    /// <summary>"run": three steps a second with <c>footStep</c> at each contact.</summary>
    public static AnimationClip Run => s_run ??= BuildRun();

    public static AnimationClip WalkBack => s_walkBack ??= Gait("walkBack", 1.1f, -1f, -BackSpeed).Build();

    public static AnimationClip StrafeLeft => s_strafeLeft ??= Strafe("strafeLeft", -1f);

    public static AnimationClip StrafeRight => s_strafeRight ??= Strafe("strafeRight", 1f);

    /// <summary>"turnLeft": shuffling on the spot while the body twists left (no root turn: the code turns the character).</summary>
    public static AnimationClip TurnLeft => s_turnLeft ??= Turn("turnLeft", -1f);

    public static AnimationClip TurnRight => s_turnRight ??= Turn("turnRight", 1f);

    /// <summary>Arms relaxed a little away from the body, elbows soft.</summary>
    internal static Pose RelaxedArms { get; } = Pose.Rest
        .Rotate(LeftUpperArm, 0f, 0f, -6f).Rotate(RightUpperArm, 0f, 0f, 6f)
        .Rotate(LeftLowerArm, -12f).Rotate(RightLowerArm, -12f);

    /// <summary>A walking cycle; <paramref name="direction"/> −1 plays the swing backwards for walking back.</summary>
    internal static ClipBuilder Gait(string name, float length, float direction, float speed, float stride = 28f, float knee = 42f, float arms = 20f)
    {
        return new ClipBuilder(name, length, ClipWrap.Loop)
            .Key(0f, RelaxedArms.Rotate(Spine, 4f))
            .Swing(LeftUpperLeg, new Vector3(-stride * direction, 0f, 0f))
            .Swing(RightUpperLeg, new Vector3(-stride * direction, 0f, 0f), 0.5f)
            .Bend(LeftLowerLeg, new Vector3(knee, 0f, 0f), 0.25f, offset: new Vector3(5f, 0f, 0f))
            .Bend(RightLowerLeg, new Vector3(knee, 0f, 0f), 0.75f, offset: new Vector3(5f, 0f, 0f))
            .Swing(LeftFoot, new Vector3(10f * direction, 0f, 0f), 0.1f)
            .Swing(RightFoot, new Vector3(10f * direction, 0f, 0f), 0.6f)
            .Swing(LeftUpperArm, new Vector3(arms * direction, 0f, 0f))
            .Swing(RightUpperArm, new Vector3(arms * direction, 0f, 0f), 0.5f)
            .Swing(Hips, new Vector3(0f, 6f * direction, 0f))
            .Swing(HumanoidBones.Chest, new Vector3(0f, -8f * direction, 0f))
            .Bob(Hips, new Vector3(0f, 0.03f, 0f), 0.25f, 2, new Vector3(0f, -0.015f, 0f))
            .Event(0.25f, "footStep")
            .Event(0.75f, "footStep")
            .RootVelocity(new Vector3(0f, 0f, speed));
    }

    private static AnimationClip BuildIdle() =>
        new ClipBuilder("idle", 3f, ClipWrap.Loop)
            .Key(0f, RelaxedArms)
            .Swing(HumanoidBones.Chest, new Vector3(1.5f, 0f, 0f), 0f, 2)
            .Swing(Head, new Vector3(2f, 6f, 0f), 0.2f)
            .Bob(Hips, new Vector3(0f, 0.006f, 0f), 0f, 2)
            .Swing(LeftUpperArm, new Vector3(1.5f, 0f, 0f), 0f, 2)
            .Swing(RightUpperArm, new Vector3(1.5f, 0f, 0f), 0.1f, 2)
            .Build();

    private static AnimationClip BuildRun() =>
        new ClipBuilder("run", 0.66f, ClipWrap.Loop)
            .Key(0f, Pose.Rest.Rotate(Spine, 12f).Rotate(LeftLowerArm, -85f).Rotate(RightLowerArm, -85f))
            .Swing(LeftUpperLeg, new Vector3(-45f, 0f, 0f), 0f, offset: new Vector3(-8f, 0f, 0f))
            .Swing(RightUpperLeg, new Vector3(-45f, 0f, 0f), 0.5f, offset: new Vector3(-8f, 0f, 0f))
            .Bend(LeftLowerLeg, new Vector3(80f, 0f, 0f), 0.2f, offset: new Vector3(12f, 0f, 0f))
            .Bend(RightLowerLeg, new Vector3(80f, 0f, 0f), 0.7f, offset: new Vector3(12f, 0f, 0f))
            .Swing(LeftUpperArm, new Vector3(42f, 0f, 0f), 0f, offset: new Vector3(-5f, 0f, -8f))
            .Swing(RightUpperArm, new Vector3(42f, 0f, 0f), 0.5f, offset: new Vector3(-5f, 0f, 8f))
            .Swing(HumanoidBones.Chest, new Vector3(0f, -12f, 0f))
            .Bob(Hips, new Vector3(0f, 0.05f, 0f), 0.25f, 2, new Vector3(0f, -0.04f, 0f))
            .Event(0.25f, "footStep")
            .Event(0.75f, "footStep")
            .RootVelocity(new Vector3(0f, 0f, RunSpeed))
            .Build();

    private static AnimationClip Strafe(string name, float side) =>
        new ClipBuilder(name, 1f, ClipWrap.Loop)
            .Key(0f, RelaxedArms.Rotate(HumanoidBones.Chest, 0f, 0f, -3f * side))
            .Bend(LeftUpperLeg, new Vector3(-8f, 0f, 16f * side), side < 0f ? 0f : 0.5f)
            .Bend(RightUpperLeg, new Vector3(-8f, 0f, 16f * side), side < 0f ? 0.5f : 0f)
            .Bend(LeftLowerLeg, new Vector3(30f, 0f, 0f), side < 0f ? 0f : 0.5f, offset: new Vector3(5f, 0f, 0f))
            .Bend(RightLowerLeg, new Vector3(30f, 0f, 0f), side < 0f ? 0.5f : 0f, offset: new Vector3(5f, 0f, 0f))
            .Bob(Hips, new Vector3(0f, 0.025f, 0f), 0.25f, 2)
            .Event(0.25f, "footStep")
            .Event(0.75f, "footStep")
            .RootVelocity(new Vector3(StrafeSpeed * side, 0f, 0f))
            .Build();

    private static AnimationClip Turn(string name, float side) =>
        new ClipBuilder(name, 1f, ClipWrap.Loop)
            .Key(0f, RelaxedArms.Rotate(HumanoidBones.Chest, 0f, 14f * side).Rotate(Head, 0f, 16f * side))
            .Bend(LeftUpperLeg, new Vector3(-10f, 8f * side, 0f), 0f)
            .Bend(RightUpperLeg, new Vector3(-10f, 8f * side, 0f), 0.5f)
            .Bend(LeftLowerLeg, new Vector3(22f, 0f, 0f), 0f)
            .Bend(RightLowerLeg, new Vector3(22f, 0f, 0f), 0.5f)
            .Build();
}
