using ArenaSaga.Fighting.Animation;

namespace ArenaSaga.Fighting.Fight.Presentation;

/// <summary>The pose a fighter shows this frame: a fighter clip, where in it (normalized; loops may pass 1) and how quickly to blend into it.</summary>
public readonly record struct PoseChoice(FighterPose Pose, float Time, float BlendSeconds);
