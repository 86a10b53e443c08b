/*
 * Runs a Tarvel component in a headless scene and checks that its tagged button is active from a
 * gauge fill of 0.95 upwards and inactive at 0.94.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Campaign;

namespace ArenaSaga.Game.Tests.Campaign;

public sealed class TarvelTests
{
    [Theory]
    [InlineData(0.95f, true)]
    [InlineData(0.94f, false)]
    [InlineData(1f, true)]
    public void TheRageButtonShowsFromNinetyFivePercent(float fill, bool shown)
    {
        var host = new HeadlessHost();
        var gauge = new SceneObject(host.World, "Gauge").AddComponent<Image>();
        Tarvel tarvel = new SceneObject(host.World, "Hud").AddComponent<Tarvel>();
        tarvel.img = gauge;
        // Starts the component before any tagged button exists, so btn can only come from a later
        // lookup.
        host.Step();

        // The button turns up after the component started: it is found by its tag then.
        var button = new SceneObject(host.World, "RageButton") { Tag = Tarvel.RageTag };
        gauge.FillAmount = fill;
        host.Step(3);

        Assert.Same(button, tarvel.btn);
        Assert.Equal(shown, button.ActiveSelf);
    }
}
