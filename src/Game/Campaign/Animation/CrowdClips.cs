/*
 * Builds six looping humanoid clips in code and hands them out as one list or by named property.
 * Each builder keys a base pose at time 0, then layers swings, bobs or bends over it. Audience
 * adds these clips to spectators and plays them by name, so the names given to the clip builders
 * must match the strings in its own list.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using static ArenaSaga.Engine.Animation.Rigs.HumanoidBones;

namespace ArenaSaga.Game.Campaign.Animation;

/// <summary>The spectators' looping clips: "idle", "applause", "applause2", "celebration", "celebration2", "celebration3".</summary>
public static class CrowdClips
{
    /// <summary>
    /// Filled by the first read of All, so asking for a single clip builds the whole set, and later
    /// reads share the same clip objects.
    /// </summary>
    private static AnimationClip[]? s_all;

    /// <summary>All six, in the order the crowd names them.</summary>
    public static IReadOnlyList<AnimationClip> All => s_all ??= new[]
    {
        BuildIdle(), BuildApplause(), BuildApplauseHigh(), BuildJump(), BuildFistPump(), BuildWave(),
    };

    /// <summary>
    /// The named properties rely on position: reordering the builders in All would make them return
    /// the wrong clips without any error.
    /// </summary>
    public static AnimationClip Idle => All[0];

    public static AnimationClip Applause => All[1];

    public static AnimationClip Applause2 => All[2];

    public static AnimationClip Celebration => All[3];

    public static AnimationClip Celebration2 => All[4];

    public static AnimationClip Celebration3 => All[5];

    private static AnimationClip BuildIdle() =>
        new ClipBuilder("idle", 2.6f, ClipWrap.Loop)
            .Key(0f, HumanoidClips.RelaxedArms)
            .Swing(Spine, new Vector3(0f, 0f, 3f))
            .Swing(Head, new Vector3(4f, 10f, 0f), 0.3f)
            .Build();

    /// <summary>
    /// Left and right take opposite signs on the Z axis, in the pose (8 and -8) as in the swing (12
    /// and -12), so the arms mirror each other as clapping hands do.
    /// </summary>
    private static AnimationClip BuildApplause()
    {
        Pose arms = Pose.Rest.Rotate(LeftUpperArm, -45f, 0f, 8f).Rotate(RightUpperArm, -45f, 0f, -8f)
            .Rotate(LeftLowerArm, -70f).Rotate(RightLowerArm, -70f);
        return new ClipBuilder("applause", 0.5f, ClipWrap.Loop)
            .Key(0f, arms)
            .Swing(LeftUpperArm, new Vector3(0f, 0f, 12f))
            .Swing(RightUpperArm, new Vector3(0f, 0f, -12f))
            .Swing(Head, new Vector3(4f, 0f, 0f), 0f)
            .Build();
    }

    /// <summary>
    /// Raises the upper arms to -160 where the lower clap has -45. The 0.45 second loop also
    /// differs from that clap's 0.5, so two spectators starting together line up again only after
    /// 4.5 seconds, ten loops against nine.
    /// </summary>
    private static AnimationClip BuildApplauseHigh()
    {
        Pose arms = Pose.Rest.Rotate(LeftUpperArm, -160f, 0f, 10f).Rotate(RightUpperArm, -160f, 0f, -10f)
            .Rotate(LeftLowerArm, -25f).Rotate(RightLowerArm, -25f).Rotate(Head, -12f);
        return new ClipBuilder("applause2", 0.45f, ClipWrap.Loop)
            .Key(0f, arms)
            .Swing(LeftUpperArm, new Vector3(0f, 0f, 10f))
            .Swing(RightUpperArm, new Vector3(0f, 0f, -10f))
            .Build();
    }

    /// <summary>
    /// Both lower legs get the same bend with the same 0.5 setting, so the knees fold together, as
    /// in a jump, and not in turn, as in a run.
    /// </summary>
    private static AnimationClip BuildJump()
    {
        Pose arms = Pose.Rest.Rotate(LeftUpperArm, -165f, 0f, -20f).Rotate(RightUpperArm, -165f, 0f, 20f).Rotate(Head, -10f);
        return new ClipBuilder("celebration", 0.7f, ClipWrap.Loop)
            .Key(0f, arms)
            .Bob(Hips, new Vector3(0f, 0.16f, 0f), 0f, 1, default, halfWave: true)
            .Bend(LeftLowerLeg, new Vector3(40f, 0f, 0f), 0.5f)
            .Bend(RightLowerLeg, new Vector3(40f, 0f, 0f), 0.5f)
            .Swing(LeftUpperArm, new Vector3(0f, 0f, -15f))
            .Swing(RightUpperArm, new Vector3(0f, 0f, 15f))
            .Build();
    }

    /// <summary>
    /// Only the right arm pumps; the left keeps the relaxed pose this clip starts from.
    /// </summary>
    private static AnimationClip BuildFistPump()
    {
        Pose pose = HumanoidClips.RelaxedArms.Rotate(RightLowerArm, -40f).Rotate(Chest, -5f, 10f);
        return new ClipBuilder("celebration2", 0.6f, ClipWrap.Loop)
            .Key(0f, pose)
            .Swing(RightUpperArm, new Vector3(-25f, 0f, 0f), 0f, 1, new Vector3(-140f, 0f, 10f))
            .Swing(Head, new Vector3(-6f, 0f, 0f))
            .Build();
    }

    /// <summary>
    /// The pose bends only the lower arms; the -160 that lifts the upper arms is passed to Swing.
    /// Both arms swing by 25 with the same sign, so they sway side by side instead of mirroring
    /// each other as in the claps.
    /// </summary>
    private static AnimationClip BuildWave()
    {
        Pose pose = Pose.Rest.Rotate(LeftLowerArm, -20f).Rotate(RightLowerArm, -20f);
        return new ClipBuilder("celebration3", 1.2f, ClipWrap.Loop)
            .Key(0f, pose)
            .Swing(LeftUpperArm, new Vector3(0f, 0f, 25f), 0f, 1, new Vector3(-160f, 0f, 0f))
            .Swing(RightUpperArm, new Vector3(0f, 0f, 25f), 0f, 1, new Vector3(-160f, 0f, 0f))
            .Swing(Spine, new Vector3(0f, 0f, -6f))
            .Build();
    }
}
