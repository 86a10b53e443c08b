/*
 * Builds the animation clips of a two-legged enemy: looping idle, walk, run, rest and feed, and
 * the shorter roar, attacks and flinch. Each property builds its clip on the first read and keeps
 * it in a static field, so later reads return the same object. Walk and run reuse
 * HumanoidClips.Gait with other numbers, while the rest come from private Build methods that pose
 * bones from Hanging or Pose.Rest. Key, event and root times are fractions of the clip's length,
 * so changing a length moves them all together. Event names are plain strings that the receiving
 * code has to match.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;
using HumanoidBones = ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>The enemy's clips: idle, walk and run gaits with <c>footStep</c>, the roar ending in <c>SwitchToAttack</c>, two attacks with <c>ApplyDamage</c>, rest, feed and hit.</summary>
public static class MonsterClips
{
    /// <summary>Damage the first attack passes to <c>ApplyDamage</c>.</summary>
    public const float Attack1Damage = 10f;

    /// <summary>
    /// BuildSmash sends this value with its ApplyDamage event, so changing it alters the blow
    /// without touching its timing.
    /// </summary>
    public const float Attack2Damage = 20f;

    /// <summary>How far an attack steps in as it lands (and back after): the enemy strikes from its attack reach, the blow lands closer.</summary>
    public const float Lunge = 1f;

    /// <summary>
    /// These fields stay null until the matching property is first read; nothing in this class
    /// clears them afterwards.
    /// </summary>
    private static AnimationClip? s_idle;
    private static AnimationClip? s_walk;
    private static AnimationClip? s_run;
    private static AnimationClip? s_roar;
    private static AnimationClip? s_attack1;
    private static AnimationClip? s_attack2;
    private static AnimationClip? s_rest;
    private static AnimationClip? s_feed;
    private static AnimationClip? s_hit;

    public static AnimationClip Idle => s_idle ??= BuildIdle();

    /// <summary>
    /// Gait places two footStep events in each cycle, so 1.5 s at 1 m/s covers 0.75 m per step.
    /// Stride, knee and arm swing (24, 36, 14) are all below Gait's defaults. Change speed and
    /// length together, or the feet will slide over the ground.
    /// </summary>
    public static AnimationClip Walk => s_walk ??= HumanoidClips.Gait("monsterWalk", 1.5f, 1f, 1.0f, 24f, 36f, 14f).Build();

    /// <summary>
    /// This is the walking cycle with larger swings, not HumanoidClips.Run, so it keeps Gait's
    /// relaxed arms and slight lean. At 0.8 s and 3 m/s the root travels 2.4 m per cycle, or 1.2 m
    /// per step.
    /// </summary>
    public static AnimationClip Run => s_run ??= HumanoidClips.Gait("monsterRun", 0.8f, 1f, 3.0f, 40f, 70f, 35f).Build();

    /// <summary>"roar": rears up with arms spread; <c>SwitchToAttack</c> near its end.</summary>
    public static AnimationClip Roar => s_roar ??= BuildRoar();

    /// <summary>"attack1": a one-armed swipe stepping in; <c>ApplyDamage(10)</c> as it lands.</summary>
    public static AnimationClip Attack1 => s_attack1 ??= BuildSwipe();

    /// <summary>"attack2": a two-handed smash stepping in; <c>ApplyDamage(20)</c> as it lands.</summary>
    public static AnimationClip Attack2 => s_attack2 ??= BuildSmash();

    /// <summary>"rest": lying on its back, breathing.</summary>
    public static AnimationClip Rest => s_rest ??= BuildRest();

    /// <summary>"feed": kneeling and eating.</summary>
    public static AnimationClip Feed => s_feed ??= BuildFeed();

    /// <summary>"hit": a flinch.</summary>
    public static AnimationClip Hit => s_hit ??= BuildHit();

    /// <summary>
    /// Neutral stance with arms forward and out and knees soft. The roar, both attacks and the
    /// flinch start and end on it, and the idle loop sways around it, so those clips join without a
    /// jump in pose. Editing it also shifts the poses derived from it.
    /// </summary>
    private static Pose Hanging { get; } = Pose.Rest
        .Rotate(LeftUpperArm, -12f, 0f, -12f).Rotate(RightUpperArm, -12f, 0f, 12f)
        .Rotate(LeftLowerArm, -20f).Rotate(RightLowerArm, -20f)
        .Rotate(LeftLowerLeg, 10f).Rotate(RightLowerLeg, 10f).Rotate(LeftUpperLeg, -6f).Rotate(RightUpperLeg, -6f);

    /// <summary>
    /// Breathing runs two cycles per 2.5 s loop, so one breath takes 1.25 s, while the head looks
    /// around once. Whole cycle counts bring each motion back to its start where the loop joins.
    /// The right arm lags by 0.05 so that the arms don't move in step.
    /// </summary>
    private static AnimationClip BuildIdle() =>
        new ClipBuilder("monsterIdle", 2.5f, ClipWrap.Loop)
            .Key(0f, Hanging)
            .Swing(HumanoidBones.Chest, new Vector3(3f, 0f, 0f), 0f, 2)
            .Swing(Head, new Vector3(0f, 12f, 0f), 0.1f)
            .Swing(LeftUpperArm, new Vector3(3f, 0f, 0f), 0f, 2)
            .Swing(RightUpperArm, new Vector3(3f, 0f, 0f), 0.05f, 2)
            .Build();

    /// <summary>
    /// Goes from Hanging to rear at 0.6 s, bellow at 1 s, a head shake at 1.6 s and back to Hanging
    /// at 2 s. The event at 0.92 fires at 1.84 s, when the body has almost settled, so an attack
    /// starting from it begins near the Hanging pose.
    /// </summary>
    private static AnimationClip BuildRoar()
    {
        Pose rear = Hanging.Rotate(Spine, -18f).Rotate(HumanoidBones.Chest, -10f).Rotate(Head, -30f)
            .Rotate(LeftUpperArm, -30f, 0f, -75f).Rotate(RightUpperArm, -30f, 0f, 75f)
            .Rotate(LeftLowerArm, -50f).Rotate(RightLowerArm, -50f);
        // Bends the spine forward where rear bent it back, and steps the left leg out.
        Pose bellow = Hanging.Rotate(Spine, 20f).Rotate(HumanoidBones.Chest, 10f).Rotate(Head, -15f)
            .Rotate(LeftUpperArm, -40f, 0f, -40f).Rotate(RightUpperArm, -40f, 0f, 40f)
            .Rotate(LeftLowerArm, -90f).Rotate(RightLowerArm, -90f)
            .Rotate(LeftUpperLeg, -25f).Rotate(LeftLowerLeg, 30f);
        return new ClipBuilder("roar", 2f)
            .Key(0f, Hanging)
            .Key(0.3f, rear)
            .Key(0.5f, bellow)
            .Key(0.8f, bellow.Rotate(Head, -25f, 10f))
            .Key(1f, Hanging)
            .Event(0.92f, "SwitchToAttack")
            .Build();
    }

    /// <summary>
    /// The strike key, the damage event and the full lunge share the time 0.45, about 0.5 s into
    /// the 1.1 s clip. Move all three together, or damage will be dealt before or after the arm
    /// arrives. The root slips back 0.1 m during the wind-up, holds the lunge until 0.65 and
    /// returns to zero, so the clip leaves the enemy where it started.
    /// </summary>
    private static AnimationClip BuildSwipe()
    {
        // The chest twists to -30 here and to 30 in strike, which carries the right arm across the
        // body.
        Pose windUp = Hanging.Rotate(HumanoidBones.Chest, -8f, -30f).Rotate(RightUpperArm, -150f, 0f, 25f).Rotate(RightLowerArm, -40f)
            .Rotate(LeftUpperLeg, -20f).Rotate(LeftLowerLeg, 25f);
        Pose strike = Hanging.Rotate(Spine, 20f).Rotate(HumanoidBones.Chest, 10f, 30f).Rotate(RightUpperArm, -45f, 0f, -25f).Rotate(RightLowerArm, -10f)
            .Rotate(LeftUpperLeg, -30f).Rotate(LeftLowerLeg, 35f);
        return new ClipBuilder("attack1", 1.1f)
            .Key(0f, Hanging)
            .Key(0.3f, windUp)
            .Key(0.45f, strike)
            .Key(0.65f, strike)
            .Key(1f, Hanging)
            .Event(0.45f, "ApplyDamage", Attack1Damage)
            .Root(0f, Vector3.Zero)
            .Root(0.3f, new Vector3(0f, 0f, -0.1f))
            .Root(0.45f, new Vector3(0f, 0f, Lunge))
            .Root(0.65f, new Vector3(0f, 0f, Lunge))
            .Root(1f, Vector3.Zero)
            .Build();
    }

    /// <summary>
    /// Built like BuildSwipe but slower: pose, event and lunge meet at 0.55, about 0.72 s into 1.3
    /// s, and hold until 0.75. The root again ends at zero.
    /// </summary>
    private static AnimationClip BuildSmash()
    {
        Pose raise = Hanging.Rotate(Spine, -15f).Rotate(HumanoidBones.Chest, -10f)
            .Rotate(LeftUpperArm, -165f, 0f, 15f).Rotate(RightUpperArm, -165f, 0f, -15f)
            .Rotate(LeftLowerArm, -30f).Rotate(RightLowerArm, -30f);
        // The hips drop 0.15 m while both thighs and knees bend, which lowers the body into the
        // blow; change the drop and the leg angles together to keep the feet near the ground.
        Pose slam = Hanging.Move(Hips, 0f, -0.15f, 0f).Rotate(Spine, 35f).Rotate(HumanoidBones.Chest, 15f)
            .Rotate(LeftUpperArm, -70f, 0f, 15f).Rotate(RightUpperArm, -70f, 0f, -15f)
            .Rotate(LeftLowerArm, -5f).Rotate(RightLowerArm, -5f)
            .Rotate(LeftUpperLeg, -35f).Rotate(RightUpperLeg, -35f).Rotate(LeftLowerLeg, 45f).Rotate(RightLowerLeg, 45f);
        return new ClipBuilder("attack2", 1.3f)
            .Key(0f, Hanging)
            .Key(0.35f, raise)
            .Key(0.55f, slam)
            .Key(0.75f, slam)
            .Key(1f, Hanging)
            .Event(0.55f, "ApplyDamage", Attack2Damage)
            .Root(0f, Vector3.Zero)
            .Root(0.35f, new Vector3(0f, 0f, -0.15f))
            .Root(0.55f, new Vector3(0f, 0f, Lunge))
            .Root(0.75f, new Vector3(0f, 0f, Lunge))
            .Root(1f, Vector3.Zero)
            .Build();
    }

    /// <summary>
    /// The hips go down 0.8 m and tip back 85 degrees, which lays the whole body on its back
    /// because the other bones hang from them. One chest cycle per 3 s loop gives the slow
    /// breathing.
    /// </summary>
    private static AnimationClip BuildRest()
    {
        Pose lying = Pose.Rest.Move(Hips, 0f, -0.8f, 0f).Rotate(Hips, -85f).Rotate(Head, 20f)
            .Rotate(LeftUpperArm, 0f, 0f, -30f).Rotate(RightUpperArm, 0f, 0f, 30f)
            .Rotate(LeftUpperLeg, 0f, 0f, -10f).Rotate(RightUpperLeg, -20f, 0f, 10f).Rotate(RightLowerLeg, 30f);
        return new ClipBuilder("rest", 3f, ClipWrap.Loop)
            .Key(0f, lying)
            .Swing(HumanoidBones.Chest, new Vector3(-3f, 0f, 0f), 0f, 1)
            .Build();
    }

    /// <summary>
    /// The head dips three times per 1.5 s loop, twice a second, while the right arm reaches once,
    /// so every third bite goes with a reach.
    /// </summary>
    private static AnimationClip BuildFeed()
    {
        Pose kneel = Pose.Rest.Move(Hips, 0f, -0.45f, 0f).Rotate(Spine, 40f).Rotate(HumanoidBones.Chest, 20f).Rotate(Head, 10f)
            .Rotate(LeftUpperLeg, -80f).Rotate(RightUpperLeg, -20f).Rotate(LeftLowerLeg, 100f).Rotate(RightLowerLeg, 110f)
            .Rotate(LeftUpperArm, -75f, 0f, 10f).Rotate(RightUpperArm, -75f, 0f, -10f)
            .Rotate(LeftLowerArm, -40f).Rotate(RightLowerArm, -40f);
        return new ClipBuilder("feed", 1.5f, ClipWrap.Loop)
            .Key(0f, kneel)
            .Swing(Head, new Vector3(12f, 0f, 0f), 0f, 3)
            .Swing(RightUpperArm, new Vector3(-25f, 0f, 0f), 0f, 1)
            .Build();
    }

    /// <summary>
    /// The flinch peaks after a quarter of 0.45 s, about 0.11 s, and takes the remaining time to
    /// recover. No root keys are set, so the clip itself doesn't push the enemy back.
    /// </summary>
    private static AnimationClip BuildHit()
    {
        Pose flinch = Hanging.Rotate(Spine, -15f).Rotate(HumanoidBones.Chest, -15f, 10f).Rotate(Head, -25f)
            .Rotate(LeftUpperArm, -20f, 0f, -40f).Rotate(RightUpperArm, -20f, 0f, 40f);
        return new ClipBuilder("hit", 0.45f)
            .Key(0f, Hanging)
            .Key(0.25f, flinch)
            .Key(1f, Hanging)
            .Build();
    }
}
