/*
 * Holds the names under which QuadrupedRig registers its bones: neck, tail and the four upper legs
 * hang from the body, the head from the neck, and each lower leg from its upper one.
 */
namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>The bone names of the four-legged rig; every quadruped clip keys these.</summary>
public static class QuadrupedBones
{
    /// <summary>
    /// The body is the topmost bone, placed directly under the rig's root.
    /// </summary>
    public const string Body = "Body";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string Tail = "Tail";
    public const string FrontLeftUpper = "FrontLeftUpper";
    public const string FrontLeftLower = "FrontLeftLower";
    public const string FrontRightUpper = "FrontRightUpper";
    public const string FrontRightLower = "FrontRightLower";
    public const string BackLeftUpper = "BackLeftUpper";
    public const string BackLeftLower = "BackLeftLower";
    public const string BackRightUpper = "BackRightUpper";
    public const string BackRightLower = "BackRightLower";
}
