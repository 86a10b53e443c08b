using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Rigs;

namespace ArenaSaga.Game.Exploration.Animation;

/// <summary>Clips of the world props: the chest lid, the grinding stone and the crow's wings.</summary>
public static class PropClips
{
    /// <summary>How far the open chest's lid is turned back, degrees.</summary>
    public const float LidOpenDegrees = -110f;

    private static AnimationClip? s_chestIdle;
    private static AnimationClip? s_chestOpen;
    private static AnimationClip? s_chestClose;
    private static AnimationClip? s_noGrinding;
    private static AnimationClip? s_grindingIdle;
    private static AnimationClip? s_fly;
    private static AnimationClip? s_glide;

    /// <summary>"chestIdle": the lid shut.</summary>
    public static AnimationClip ChestIdle => s_chestIdle ??= new ClipBuilder("chestIdle", 1f, ClipWrap.Loop)
        .Key(0f, Pose.Rest.Rotate(ChestRig.Lid, 0f)).Build();

    /// <summary>"chestOpen": the lid swings open with a little overshoot and holds (clamp).</summary>
    public static AnimationClip ChestOpen => s_chestOpen ??= new ClipBuilder("chestOpen", 0.7f, ClipWrap.Clamp)
        .Key(0f, Pose.Rest.Rotate(ChestRig.Lid, 0f))
        .Key(0.75f, Pose.Rest.Rotate(ChestRig.Lid, LidOpenDegrees - 6f))
        .Key(1f, Pose.Rest.Rotate(ChestRig.Lid, LidOpenDegrees))
        .Build();

    /// <summary>"chestClose": the lid falls shut with a small bounce and holds (clamp).</summary>
    public static AnimationClip ChestClose => s_chestClose ??= new ClipBuilder("chestClose", 0.5f, ClipWrap.Clamp)
        .Key(0f, Pose.Rest.Rotate(ChestRig.Lid, LidOpenDegrees))
        .Key(0.7f, Pose.Rest.Rotate(ChestRig.Lid, 0f))
        .Key(0.85f, Pose.Rest.Rotate(ChestRig.Lid, -6f))
        .Key(1f, Pose.Rest.Rotate(ChestRig.Lid, 0f))
        .Build();

    /// <summary>"NoGrinding": the stone still.</summary>
    public static AnimationClip NoGrinding => s_noGrinding ??= new ClipBuilder("NoGrinding", 1f, ClipWrap.Loop)
        .Key(0f, Pose.Rest.Rotate(GrindstoneRig.Wheel, 0f)).Build();

    /// <summary>"grindingIdle": the stone turning two times a second.</summary>
    public static AnimationClip GrindingIdle => s_grindingIdle ??= BuildSpin();

    /// <summary>"fly": the crow flapping.</summary>
    public static AnimationClip Fly => s_fly ??= new ClipBuilder("fly", 0.4f, ClipWrap.Loop)
        .Swing(CrowRig.LeftWing, new Vector3(0f, 0f, -40f), 0f, 1, new Vector3(0f, 0f, -5f))
        .Swing(CrowRig.RightWing, new Vector3(0f, 0f, 40f), 0f, 1, new Vector3(0f, 0f, 5f))
        .Bob(CrowRig.Body, new Vector3(0f, 0.03f, 0f), 0.5f)
        .Swing(CrowRig.Tail, new Vector3(6f, 0f, 0f), 0.25f)
        .Build();

    /// <summary>"glide": wings out, a slow rocking.</summary>
    public static AnimationClip Glide => s_glide ??= new ClipBuilder("glide", 2f, ClipWrap.Loop)
        .Swing(CrowRig.LeftWing, new Vector3(0f, 0f, -6f), 0f, 1, new Vector3(0f, 0f, -8f))
        .Swing(CrowRig.RightWing, new Vector3(0f, 0f, 6f), 0f, 1, new Vector3(0f, 0f, 8f))
        .Swing(CrowRig.Body, new Vector3(0f, 0f, 8f))
        .Build();

    private static AnimationClip BuildSpin()
    {
        var builder = new ClipBuilder("grindingIdle", 0.5f, ClipWrap.Loop).Interpolate(CurveInterpolation.Linear);
        for (int i = 0; i <= 4; i++)
        {
            builder.Key(i / 4f, Pose.Rest.Rotate(GrindstoneRig.Wheel, -90f * i));
        }

        return builder.Build();
    }
}
