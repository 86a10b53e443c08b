/*
 * Ties clips to the humanoid skeleton by name: HumanoidRig passes these strings to its bones, and
 * a Rig matches a clip track to a bone by exact, case-sensitive name. A track whose name differs
 * from its bone's gets index -1, so a changed value must change in the clip data too.
 */
namespace ArenaSaga.Engine.Animation.Rigs;

/// <summary>The bone names of the humanoid rig; every humanoid clip keys these.</summary>
public static class HumanoidBones
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string LeftHand = "LeftHand";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string RightHand = "RightHand";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string LeftFoot = "LeftFoot";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";
    public const string RightFoot = "RightFoot";
}
