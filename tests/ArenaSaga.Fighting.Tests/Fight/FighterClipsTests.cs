/*
 * Samples fighter clips directly onto a humanoid rig, without a fight, and compares where the
 * right hand ends up. It also checks that each pose has a clip whose name starts with "fight".
 */
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting.Animation;

namespace ArenaSaga.Fighting.Tests.Fight;

public sealed class FighterClipsTests
{
    [Fact]
    public void FighterClipsPoseARigDirectlyAtANormalizedTime()
    {
        var host = new HeadlessHost(TestServices.World());
        Rig rig = HumanoidRig.Build(host.World, "Fighter", HumanoidLook.Default).GetComponent<Rig>()!;
        Transform hand = rig.Bone(HumanoidBones.RightHand)!;

        FighterClips.Get(FighterPose.Idle).Sample(rig, 0f);
        // The idle hand position is stored before the punch is sampled, since sampling moves the
        // same transform.
        float guardReach = hand.Position.Z;
        FighterClips.Get(FighterPose.Punch).Sample(rig, FighterClips.ImpactTime(FighterPose.Punch));

        Assert.True(hand.Position.Z > guardReach + 0.25f, $"punch reaches {hand.Position.Z} from {guardReach}");
        Assert.All(Enum.GetValues<FighterPose>(), pose => Assert.StartsWith("fight", FighterClips.Get(pose).Name, StringComparison.Ordinal));
    }
}
