/*
 * Checks when the card of keys appears, by looking for its title in the overlay half a second into
 * a fight. Showing it once is recorded in Settings.ControlsShown, which keeps the card away from
 * later fights.
 */
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Tests;

/// <summary>The card of fight keys over the player's first fight ever.</summary>
public sealed class ControlsCardTests : FreshState
{
    private const string Title = "HOW TO FIGHT";

    [Fact]
    public void TheFirstFightTeachesTheKeysUntilAKeyAndNeverAgain()
    {
        var fixture = new FrameworkFixture();
        fixture.StartFight();
        fixture.Host.Step(30);
        Assert.True(fixture.Host.World.Overlay.ContainsText(Title));

        fixture.Host.Tap(Key.J);
        fixture.Host.Step(2);
        Assert.False(fixture.Host.World.Overlay.ContainsText(Title));
        Assert.True(fixture.Framework.Settings.ControlsShown);

        // Goes back to the menu and starts again in the same fixture, so the second fight sees the
        // settings the first one left.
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
        fixture.Framework.Player1Control = PlayerControl.Computer;
        fixture.StartFight();
        fixture.Host.Step(30);
        Assert.False(fixture.Host.World.Overlay.ContainsText(Title));
        // The card must also stay unmarked as shown, so that a later fight with a human player can
        // still teach the keys.
        Assert.False(fixture.Framework.Settings.ControlsShown);
    }
}
