/*
 * Checks that instantiating an animated character gives the copy its own bones and its own state
 * machine state. The template is driven into a work state before it is copied, and the two are
 * then stepped together and compared.
 */
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Game.Exploration.Rigs;

namespace ArenaSaga.Game.Tests.Animation;

public sealed class CopyTests
{
    [Fact]
    public void ACopiedCharacterAnimatesItsOwnBonesFromItsOwnState()
    {
        var host = new HeadlessHost();
        SceneObject template = HumanoidRig.Build(host.World, "Villager", VillageLooks.Villager(1));
        AnimationStateMachine original = template.AddComponent<AnimationStateMachine>();
        original.Graph = VillagerGraph.Instance;
        original.SetBool(VillagerGraph.ActionA, true);
        host.Step(60);

        SceneObject copy = host.World.Instantiate(template);
        AnimationStateMachine copied = copy.GetComponent<AnimationStateMachine>()!;
        // The copy doesn't inherit the ActionA flag set on the template, so it settles in
        // Locomotion while the template stays in WorkA.
        host.Step(60);

        Assert.Equal("WorkA", original.CurrentStateName);
        Assert.Equal("Locomotion", copied.CurrentStateName);
        Transform copiedArm = copy.GetComponent<Rig>()!.Bone(HumanoidBones.RightUpperArm)!;
        Transform originalArm = template.GetComponent<Rig>()!.Bone(HumanoidBones.RightUpperArm)!;
        // A copied rig still pointing at the template's bones would fail here, before the poses
        // are compared.
        Assert.True(copiedArm.IsChildOf(copy.Transform));
        Assert.NotEqual(originalArm.LocalRotation, copiedArm.LocalRotation);
    }
}
