/*
 * Shows notices over a headless world and steps past their display time to check that they follow
 * one another, outlast a scene load and then vanish. An empty list of notices yields null instead
 * of an object.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Shell;

public sealed class PlayerNoticeTests
{
    public PlayerNoticeTests()
    {
        ClassWideState.ResetAll();
    }

    [Fact]
    public void NoticesShowOneAfterAnotherOverSceneLoadsThenGo()
    {
        var scenes = new SceneList()
            .Add(new TestScene("First", w => new SceneObject(w, "FirstMarker")))
            .Add(new TestScene("Second", w => new SceneObject(w, "SecondMarker")));
        var host = new HeadlessHost(scenes);
        host.World.LoadScene(0);

        PlayerNotice.Show(host.World, ["Saving is off.", "A value was left out."]);
        host.Step();
        Assert.True(host.World.Overlay.ContainsText("Saving is off."));

        host.World.LoadScene(1);
        // One notice lasts ShowSeconds at 60 frames a second; the extra frame steps past its end,
        // so the second text has replaced the first.
        host.Step((int)(PlayerNotice.ShowSeconds * 60) + 1);
        Assert.True(host.World.Overlay.ContainsText("A value was left out."));
        Assert.False(host.World.Overlay.ContainsText("Saving is off."));

        host.Step((int)(PlayerNotice.ShowSeconds * 60) + 1);
        Assert.False(host.World.Overlay.ContainsText("A value was left out."));
    }

    [Fact]
    public void NoNoticesBuildNothing()
    {
        var host = new HeadlessHost(new SceneList().Add(new TestScene("Only", w => new SceneObject(w, "Marker"))));
        host.World.LoadScene(0);

        Assert.Null(PlayerNotice.Show(host.World, []));
    }
}
