/*
 * Covers the card of keys that holds a player's first fight until a key is pressed. Each test
 * writes 0 to the ControlsShown preference before the fight starts, so that the card counts as not
 * yet seen. The first test compares the state of the simulation itself, and the others look for
 * the title on the overlay and read the stored setting.
 */
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Fighting.Tests.Fight;

namespace ArenaSaga.Fighting.Tests;

/// <summary>The card of fight keys over the player's first fight ever.</summary>
public sealed class ControlsCardTests : FreshState
{
    private const string Title = "HOW TO FIGHT";


    [Fact]
    public void TheFightStandsStillUnderTheCardAndTheKeyThatPutsItAwayDoesNotPlay()
    {
        var fixture = new FightFixture();
        fixture.Host.World.Services.Prefs.WriteInt(FrameworkKeys.ControlsShown, 0);
        fixture.Start(FightMode.Versus, PlayerControl.Human, PlayerControl.Computer);
        FightSimulation fight = fixture.Fight;
        // A tuple compares by value, so one assertion later covers phase, timers, health and
        // positions together.
        var before = (fight.Phase, fight.PhaseFrame, fight.FightTimer, fixture.Framework.FightClock, fight.PlayerOne.Health, fight.PlayerTwo.Health, fight.PlayerOne.XUnits, fight.PlayerTwo.XUnits);
        // Ten seconds at 60 frames a second, long enough for any running clock to show.
        fixture.Host.Step(600);
        Assert.True(fixture.Framework.IsHeldByControlsCard);
        Assert.Equal(before, (fight.Phase, fight.PhaseFrame, fight.FightTimer, fixture.Framework.FightClock, fight.PlayerOne.Health, fight.PlayerTwo.Health, fight.PlayerOne.XUnits, fight.PlayerTwo.XUnits));

        // The key must be used up by the card: it puts the card away but does not also pause the
        // fight.
        fixture.Tap(Key.Escape);
        Assert.False(fixture.Framework.IsHeldByControlsCard);
        Assert.False(fixture.Framework.IsPaused);
        fixture.SkipIntro();
        // The clock moves on again, so the hold ended with the card.
        Assert.True(fixture.Framework.FightClock > before.FightClock);
    }

    [Fact]
    public void TheFirstFightTeachesTheKeysUntilAKeyAndNeverAgain()
    {
        var fixture = new FrameworkFixture();
        fixture.Host.World.Services.Prefs.WriteInt(FrameworkKeys.ControlsShown, 0);
        fixture.StartFight();
        fixture.Host.Step(30);
        Assert.True(fixture.Host.World.Overlay.ContainsText(Title));

        fixture.Host.Tap(Key.J);
        fixture.Host.Step(2);
        Assert.False(fixture.Host.World.Overlay.ContainsText(Title));
        // This stored setting is what keeps the card out of the second fight below.
        Assert.True(fixture.Framework.Settings.ControlsShown);

        fixture.Framework.ShowMainMenu(0f);
        fixture.Host.Step(2);
        fixture.StartFight();
        fixture.Host.Step(30);
        Assert.False(fixture.Host.World.Overlay.ContainsText(Title));
    }

    [Fact]
    public void AFightOfTwoComputersShowsNoCard()
    {
        var fixture = new FrameworkFixture();
        fixture.Host.World.Services.Prefs.WriteInt(FrameworkKeys.ControlsShown, 0);
        fixture.Framework.Player1Control = PlayerControl.Computer;
        fixture.StartFight();
        fixture.Host.Step(30);
        Assert.False(fixture.Host.World.Overlay.ContainsText(Title));
        // The card was never shown, so it is not marked as seen and remains due for a later fight
        // with a human.
        Assert.False(fixture.Framework.Settings.ControlsShown);
    }
}
