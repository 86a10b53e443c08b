/*
 * Checks how a ClipPlayer starts, blends, wraps and refuses animation clips, by playing them on
 * real rigs in a headless world. BuildChest gives most tests a chest rig with its idle, open and
 * close clips, and LidDegrees turns the lid bone's rotation into an angle. Time passes only
 * through host.Step, so each expectation follows from the step count times the step length.
 */
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Game.Exploration.Rigs;

namespace ArenaSaga.Game.Tests.Animation;

public sealed class ClipPlayerTests
{
    private static (HeadlessHost Host, ClipPlayer Player, Transform Lid) BuildChest()
    {
        var host = new HeadlessHost();
        SceneObject chest = ChestRig.Build(host.World);
        ClipPlayer player = chest.AddComponent<ClipPlayer>();
        player.AddClip(PropClips.ChestIdle);
        player.AddClip(PropClips.ChestOpen);
        player.AddClip(PropClips.ChestClose);
        return (host, player, chest.GetComponent<Rig>()!.Bone(ChestRig.Lid)!);
    }

    /// <summary>
    /// Half the rotation angle is the arc cosine of W, so a lid turned 110 degrees has W = cos 55,
    /// about 0.574. Abs treats a quaternion and its negation as the same rotation, and Min keeps
    /// rounding above 1 from making Acos return NaN.
    /// </summary>
    private static float LidDegrees(Transform lid) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(lid.LocalRotation.W))) * 180f / MathF.PI;

    [Fact]
    public void CrossFadeMovesTheWeightsOverTheFade()
    {
        (HeadlessHost host, ClipPlayer player, _) = BuildChest();
        player.Play("chestIdle");
        host.Step(2, 0.05f);
        player.CrossFade("chestOpen", 0.4f);
        // Four steps of 0.05 s cover 0.2 s of the 0.4 s fade, so both weights stand at one half.
        host.Step(4, 0.05f);

        Assert.Equal(0.5f, player["chestOpen"]!.Weight, 2);
        Assert.Equal(0.5f, player["chestIdle"]!.Weight, 2);
        // Five more steps reach 0.45 s, past the end of the fade, where the outgoing clip must
        // have stopped.
        host.Step(5, 0.05f);
        Assert.Equal(1f, player["chestOpen"]!.Weight);
        Assert.False(player.IsPlaying("chestIdle"));
    }

    [Theory]
    [InlineData(ClipWrap.Clamp, true, 110f)]
    [InlineData(ClipWrap.Once, false, 0f)]
    public void AClampedClipHoldsItsLastFrameAndAOnceClipStops(ClipWrap wrap, bool playingAfter, float lidAfter)
    {
        (HeadlessHost host, ClipPlayer player, Transform lid) = BuildChest();
        player["chestOpen"]!.WrapMode = wrap;
        player.Play("chestOpen");
        // One second outlasts the clip: Clamp keeps it playing with the lid held at 110 degrees,
        // while Once stops it and the lid is back at 0.
        host.Step(60, 1f / 60f);

        Assert.Equal(playingAfter, player.IsPlaying("chestOpen"));
        Assert.Equal(lidAfter, LidDegrees(lid), 0);
    }

    [Fact]
    public void CrossFadingToTheClipAlreadyPlayingKeepsItsTimeAndAPlayerWrapModeAppliesToEveryClip()
    {
        var host = new HeadlessHost();
        SceneObject cow = AnimalRig.Build(host.World, "cow", AnimalLooks.Cow);
        ClipPlayer player = cow.AddComponent<ClipPlayer>();
        player.AddClip(QuadrupedClips.Walk);
        player.AddClip(QuadrupedClips.Eat);
        // Set after both clips were added, so the mode has to reach clips the player already
        // holds.
        player.WrapMode = ClipWrap.Once;
        player.CrossFade("walk");
        host.Step(30, 0.02f);
        float time = player["walk"]!.Time;
        player.CrossFade("walk");
        host.Step(1, 0.02f);

        Assert.Equal(time + 0.02f, player["walk"]!.Time, 4);
        // Another 1.2 s takes walk past its end, and a looping clip would still be playing.
        host.Step(60, 0.02f);
        Assert.False(player.IsPlaying("walk"));
    }

    [Fact]
    public void UnknownClipNamesPlayNothingAndLogOnce()
    {
        (HeadlessHost host, ClipPlayer player, _) = BuildChest();
        Assert.False(player.Play("chestExplode"));
        Assert.False(player.CrossFade("chestExplode"));
        host.Step();
        Assert.Single(host.World.Services.Log.Lines, line => line.Contains("'chestExplode'", StringComparison.Ordinal));
        Assert.False(player.IsPlayingAny);
    }
}
