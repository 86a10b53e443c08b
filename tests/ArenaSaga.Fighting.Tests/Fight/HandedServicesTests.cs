/*
 * Clicks real buttons in a menu and in a running fight, then reads the recorded sounds and the
 * framework's pause state to see that both reach the same framework.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests.Fight;

/// <summary>The framework hands its sounds and pause to what it builds: the menus' buttons, the fight's display and sounds.</summary>
public sealed class HandedServicesTests : FreshState
{
    [Fact]
    public void MenuAndFightButtonsClickThroughTheFrameworkAndTheFightsPauseButtonPausesIt()
    {
        var fixture = new FightFixture();
        var ui = new UiDriver(fixture.Host);
        ui.Click(fixture.Framework.CurrentScreen!, "Entry OPTIONS");
        Assert.Equal(new[] { UiKit.ClickSound }, fixture.Audio.SoundsPlayed);

        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Computer);
        fixture.SkipIntro();
        ui.Click(FindButton(fixture.Runner.Scene!.Root, "Pause"));

        Assert.True(fixture.Framework.IsPaused);
        // One click came from OPTIONS and one from Pause, so a button that bypasses the shared
        // audio leaves the count below two.
        Assert.Equal(2, fixture.Audio.SoundsPlayed.Count(s => s == UiKit.ClickSound));
        Assert.Contains(SoundNames.StingFight, fixture.Audio.SoundsPlayed);
    }

    private static Engine.UI.Button FindButton(SceneObject root, string holder)
    {
        var flairs = new List<ButtonFlair>();
        root.GetComponentsInChildren(flairs, includeInactive: true);
        // Single throws unless exactly one flair sits on an object of that name, so an ambiguous
        // holder fails the test here.
        return flairs.Single(f => f.SceneObject.Name == holder).Target!;
    }
}
