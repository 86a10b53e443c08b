/*
 * Builds the villagers' looping work and talk clips in code and keeps one shared copy of each. A
 * property calls its builder on first read and stores the result in a static field, so later reads
 * return the same clip. The builders start from HumanoidClips.RelaxedArms, chain bone rotations
 * into poses and hand these to a ClipBuilder, whose key, root and event times are fractions of the
 * clip length, not seconds. VillagerGraph reads the properties while it builds its states.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;
using HumanoidBones = ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>The villagers' four work animations and their talk.</summary>
/// <remarks>Work A hammers (a <c>Hummer</c> event at each blow), work B sweeps while walking to and fro (root motion),
/// work C grinds at the stone (a <c>Grinding</c> event at the start of each spell), work D digs.</remarks>
public static class VillagerClips
{
    private static AnimationClip? s_workA;
    private static AnimationClip? s_workB;
    private static AnimationClip? s_workC;
    private static AnimationClip? s_workD;
    private static AnimationClip? s_talk;

    public static AnimationClip WorkA => s_workA ??= BuildHammering();

    public static AnimationClip WorkB => s_workB ??= BuildSweeping();

    public static AnimationClip WorkC => s_workC ??= BuildGrinding();

    public static AnimationClip WorkD => s_workD ??= BuildDigging();

    public static AnimationClip Talk => s_talk ??= BuildTalk();

    private static AnimationClip BuildHammering()
    {
        // Base of both hammer poses: they differ only in the right arm and chest, so the rest of
        // the body holds still through the loop.
        Pose stance = HumanoidClips.RelaxedArms.Rotate(Spine, 14f).Rotate(Head, 10f)
            .Rotate(LeftUpperArm, -45f, 0f, 10f).Rotate(LeftLowerArm, -40f)
            .Rotate(LeftUpperLeg, -12f).Rotate(LeftLowerLeg, 14f).Rotate(RightLowerLeg, 8f);
        // Chest needs its qualifier: from this namespace the bare name finds the treasure chest
        // class in ArenaSaga.Game.Exploration before the static import.
        Pose raised = stance.Rotate(RightUpperArm, -150f, 0f, 8f).Rotate(RightLowerArm, -60f).Rotate(HumanoidBones.Chest, -6f, -8f);
        Pose strike = stance.Rotate(RightUpperArm, -45f, 0f, 4f).Rotate(RightLowerArm, -15f).Rotate(HumanoidBones.Chest, 10f, 6f);
        // Over 1.1 s the arm rises for 0.605 s, waits 0.22 s and falls in 0.165 s. The event
        // shares 0.9 with the strike key, so it comes at 0.99 s as the blow lands; move the two
        // together. Strike at both 0 and 1 lets the loop restart without a jump.
        return new ClipBuilder("workA", 1.1f, ClipWrap.Loop)
            .Key(0f, strike)
            .Key(0.55f, raised)
            .Key(0.75f, raised)
            .Key(0.9f, strike)
            .Key(1f, strike)
            .Event(0.9f, "Hummer")
            .Build();
    }

    private static AnimationClip BuildSweeping()
    {
        Pose broom = HumanoidClips.RelaxedArms.Rotate(Spine, 18f)
            .Rotate(LeftUpperArm, -45f, 0f, 15f).Rotate(RightUpperArm, -30f, 0f, -10f)
            .Rotate(LeftLowerArm, -30f).Rotate(RightLowerArm, -40f);
        // The thighs swing half a cycle apart (0 and 0.5), so the steps alternate. The root is 1.2
        // along Z at 2 s and back at zero at 4 s, so repeated loops add no drift.
        return new ClipBuilder("workB", 4f, ClipWrap.Loop)
            .Key(0f, broom)
            .Swing(HumanoidBones.Chest, new Vector3(0f, 28f, 0f), 0f, 4)
            .Swing(LeftUpperLeg, new Vector3(-12f, 0f, 0f), 0f, 4)
            .Swing(RightUpperLeg, new Vector3(-12f, 0f, 0f), 0.5f, 4)
            .Bend(LeftLowerLeg, new Vector3(18f, 0f, 0f), 0.25f, 4)
            .Bend(RightLowerLeg, new Vector3(18f, 0f, 0f), 0.75f, 4)
            .Root(0f, Vector3.Zero)
            .Root(0.5f, new Vector3(0f, 0f, 1.2f))
            .Root(1f, Vector3.Zero)
            .Build();
    }

    private static AnimationClip BuildGrinding()
    {
        Pose lean = HumanoidClips.RelaxedArms.Rotate(Spine, 25f).Rotate(HumanoidBones.Chest, 10f).Rotate(Head, 15f)
            .Rotate(LeftUpperArm, -55f, 0f, 18f).Rotate(RightUpperArm, -55f, 0f, -18f)
            .Rotate(LeftLowerArm, -35f).Rotate(RightLowerArm, -35f)
            .Rotate(LeftUpperLeg, -15f).Rotate(LeftLowerLeg, 20f).Rotate(RightLowerLeg, 10f);
        // Both arms and the chest share offset 0 and count 6, so they rock together. The event at
        // 0 comes once per 3.4 s loop, not once per stroke.
        return new ClipBuilder("workC", 3.4f, ClipWrap.Loop)
            .Key(0f, lean)
            .Swing(LeftUpperArm, new Vector3(-8f, 0f, 0f), 0f, 6)
            .Swing(RightUpperArm, new Vector3(-8f, 0f, 0f), 0f, 6)
            .Swing(HumanoidBones.Chest, new Vector3(3f, 0f, 0f), 0f, 6)
            .Event(0f, "Grinding")
            .Build();
    }

    private static AnimationClip BuildDigging()
    {
        Pose up = HumanoidClips.RelaxedArms.Rotate(Spine, 10f)
            .Rotate(LeftUpperArm, -70f, 0f, 10f).Rotate(RightUpperArm, -100f, 0f, -5f)
            .Rotate(LeftLowerArm, -50f).Rotate(RightLowerArm, -60f)
            .Rotate(RightUpperLeg, -20f).Rotate(RightLowerLeg, 25f);
        Pose down = HumanoidClips.RelaxedArms.Move(Hips, 0f, -0.08f, 0f).Rotate(Spine, 40f).Rotate(HumanoidBones.Chest, 15f)
            .Rotate(LeftUpperArm, -60f, 0f, 8f).Rotate(RightUpperArm, -40f, 0f, -5f)
            .Rotate(LeftLowerArm, -15f).Rotate(RightLowerArm, -20f)
            .Rotate(LeftUpperLeg, -25f).Rotate(RightUpperLeg, -35f).Rotate(LeftLowerLeg, 35f).Rotate(RightLowerLeg, 45f);
        // The stoop takes 0.9 s, the low pose holds for 0.3 s and the lift fills the last 0.8 s.
        return new ClipBuilder("workD", 2f, ClipWrap.Loop)
            .Key(0f, up)
            .Key(0.45f, down)
            .Key(0.6f, down)
            .Key(1f, up)
            .Build();
    }

    private static AnimationClip BuildTalk()
    {
        // Both gestures grow from this pose and leave the left arm alone, so it stays put while
        // the right one moves.
        Pose hipHand = HumanoidClips.RelaxedArms.Rotate(LeftUpperArm, 10f, 0f, -35f).Rotate(LeftLowerArm, -100f, 30f);
        Pose gestureA = hipHand.Rotate(RightUpperArm, -40f, 0f, 10f).Rotate(RightLowerArm, -70f, -20f).Rotate(Head, 4f, 5f);
        Pose gestureB = hipHand.Rotate(RightUpperArm, -55f, 0f, 25f).Rotate(RightLowerArm, -50f, 10f).Rotate(Head, -3f, -6f).Rotate(HumanoidBones.Chest, 0f, -6f);
        return new ClipBuilder("talk", 2.4f, ClipWrap.Loop)
            .Key(0f, gestureA)
            .Key(0.35f, gestureB)
            .Key(0.6f, gestureA)
            .Key(0.8f, gestureB.Rotate(Head, 8f, 0f))
            .Key(1f, gestureA)
            .Build();
    }
}
