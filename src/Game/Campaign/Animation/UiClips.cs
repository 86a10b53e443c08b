using ArenaSaga.Engine.Animation;


namespace ArenaSaga.Game.Campaign.Animation;

/// <summary>Clips that animate a user-interface element itself (<see cref="Rig.SelfBone"/>): a pulse and a slow drift.</summary>
public static class UiClips
{
    private static AnimationClip? s_still;
    private static AnimationClip? s_pulse;
    private static AnimationClip? s_drift;

    /// <summary>"still": natural size.</summary>
    public static AnimationClip Still => s_still ??= new ClipBuilder("still", 1f, ClipWrap.Loop)
        .Key(0f, Pose.Rest.Scale(Rig.SelfBone, 1f, 1f, 1f)).Build();

    /// <summary>"pulse": grows by a quarter and settles back, 0.35 s.</summary>
    public static AnimationClip Pulse => s_pulse ??= new ClipBuilder("pulse", 0.35f)
        .Key(0f, Pose.Rest.Scale(Rig.SelfBone, 1f, 1f, 1f))
        .Key(0.35f, Pose.Rest.Scale(Rig.SelfBone, 1.25f, 1.25f, 1f))
        .Key(1f, Pose.Rest.Scale(Rig.SelfBone, 1f, 1f, 1f))
        .Build();

    /// <summary>"drift": a slow breathing zoom for a picture, 6 s.</summary>
    public static AnimationClip Drift => s_drift ??= new ClipBuilder("drift", 6f, ClipWrap.Loop)
        .Key(0f, Pose.Rest.Scale(Rig.SelfBone, 1f, 1f, 1f))
        .Key(0.5f, Pose.Rest.Scale(Rig.SelfBone, 1.06f, 1.06f, 1f))
        .Key(1f, Pose.Rest.Scale(Rig.SelfBone, 1f, 1f, 1f))
        .Build();
}
