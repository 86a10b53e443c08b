/*
 * Runs the advert manager on a headless host, where tests move time on by stepping frames, taken
 * as 60 a second. A test builds a fixture, makes a manager with CreateManager, usually steps past
 * the first load, then asks for an advert and reads IsLoaded, IsShowing and ShownCount.
 * ShowInterstitial is a request that may be declined: when nothing is loaded, when the last advert
 * was too recent, or during a fight.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Fighting.Ads;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests;

public sealed class AdvertManagerTests : FreshState
{
    /// <summary>
    /// Turns seconds into step counts, so 2 seconds are 120 frames.
    /// </summary>
    private const int FramesPerSecond = 60;

    [Fact]
    public void WithNothingLoadedTheRequestChangesNothingAndTheCallerGoesOn()
    {
        var fixture = new FrameworkFixture();
        AdvertManager manager = CreateManager(fixture.Host.World);
        Assert.False(manager.IsLoaded);

        fixture.Framework.ShowFighterSelection(0f);
        // No frame has been stepped since the manager was made, so nothing is loaded. The request
        // must come back without an advert, leaving the caller's next line to take effect.
        manager.ShowInterstitial(0);
        fixture.Framework.SetPlayer2(fixture.Config.Fighters[1]);

        Assert.IsType<FighterSelectionScreen>(fixture.Framework.CurrentScreen);
        Assert.Equal("Bo", fixture.Config.Player2?.Name);
        Assert.False(manager.IsShowing);
        fixture.Host.Step();
        Assert.False(AdvertManager.IsShowingAdvert);
        Assert.Equal(0, manager.ShownCount);
    }

    [Fact]
    public void LoadedAdvertShowsWithoutHoldingTheCallerAndClosesAfterItsCountdown()
    {
        var fixture = new FrameworkFixture();
        AdvertManager manager = CreateManager(fixture.Host.World);
        // The cast drops a fraction of a frame, so two spare frames keep the load from being
        // caught just short of done.
        fixture.Host.Step((int)(AdvertManager.FirstLoadDelay * FramesPerSecond) + 2);
        Assert.True(manager.IsLoaded);

        manager.ShowInterstitial(0);
        // The screen changes while the advert is up, which shows that the request does not block
        // its caller.
        fixture.Framework.ShowCredits(0f);
        Assert.True(manager.IsShowing);
        Assert.IsType<CreditsRollScreen>(fixture.Framework.CurrentScreen);

        var ui = new UiDriver(fixture.Host);
        fixture.Host.Step(2 * FramesPerSecond);
        Assert.True(manager.IsShowing);
        // After two seconds the button exists but has no place on screen, so it cannot be clicked
        // yet. The 62 frames that follow carry the countdown past its end.
        Assert.Null(fixture.Host.World.Ui.ScreenRectOf(CloseButton(manager)));
        fixture.Host.Step(FramesPerSecond + 2);
        ui.Click(CloseButton(manager));
        Assert.False(manager.IsShowing);
        // A shown advert is used up, so closing it leaves nothing loaded until the next load is
        // done.
        Assert.False(manager.IsLoaded);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void TheKeyThatClosesTheAdvertDoesNotReachTheScreenBeneath(Key key)
    {
        var fixture = new FrameworkFixture();
        AdvertManager manager = CreateManager(fixture.Host.World, fixture.Framework);
        fixture.Host.Step((int)(AdvertManager.FirstLoadDelay * FramesPerSecond) + 2);
        fixture.Framework.ShowCredits(0f);
        manager.ShowInterstitial(0);
        fixture.Host.Step((int)(AdvertManager.CloseButtonDelay * FramesPerSecond) + 2);

        new UiDriver(fixture.Host).Tap(key);

        Assert.False(manager.IsShowing);
        Assert.IsType<CreditsRollScreen>(fixture.Framework.CurrentScreen);
        // A key that leaked through could have started a transition while the credits were still
        // the current screen, so the screen type alone would not prove enough.
        Assert.False(fixture.Framework.IsTransitioning);
    }

    [Fact]
    public void AdvertsKeepTheirSpacingAndReload()
    {
        var fixture = new FrameworkFixture();
        AdvertManager manager = CreateManager(fixture.Host.World);
        fixture.Host.Step(6 * FramesPerSecond);
        manager.ShowInterstitial(0);
        manager.CloseAdvert();

        // Six seconds are enough to load the second advert but not to satisfy the spacing, so the
        // request is declined although IsLoaded is true. Forty more seconds, 46 since the close,
        // get past it.
        fixture.Host.Step(6 * FramesPerSecond);
        Assert.True(manager.IsLoaded);
        manager.ShowInterstitial(0);
        Assert.False(manager.IsShowing);

        fixture.Host.Step(40 * FramesPerSecond);
        manager.ShowInterstitial(0);
        Assert.True(manager.IsShowing);
        // Three requests were made, but the declined one is not counted.
        Assert.Equal(2, manager.ShownCount);
    }

    [Fact]
    public void NoAdvertShowsDuringAFight()
    {
        var fixture = new FrameworkFixture();
        AdvertManager manager = CreateManager(fixture.Host.World, fixture.Framework);
        fixture.Host.Step(6 * FramesPerSecond);
        fixture.StartFight();
        // A paused fight still counts as a fight, so the request is declined both during the pause
        // and after it. The advert stays loaded for later.
        fixture.Framework.Pause(true);
        manager.ShowInterstitial(0);
        fixture.Framework.Pause(false);
        manager.ShowInterstitial(0);

        Assert.False(manager.IsShowing);
        Assert.True(manager.IsLoaded);
    }

    [Fact]
    public void NoAdsKeepsEveryAdvertFromLoading()
    {
        var fixture = new FrameworkFixture();
        AdvertManager manager = CreateManager(fixture.Host.World);
        // Set before the first step, so no load can have finished earlier. The 60 seconds that
        // follow are ten times what loads an advert in the other tests.
        manager.NoAds = true;
        fixture.Host.Step(60 * FramesPerSecond);
        manager.ShowInterstitial(0);
        Assert.Equal((false, false), (manager.IsLoaded, manager.IsShowing));
    }

    [Fact]
    public void ASecondManagerRemovesItselfAndTheFirstSurvivesSceneLoads()
    {
        var fixture = new FrameworkFixture();
        AdvertManager first = CreateManager(fixture.Host.World);
        AdvertManager second = CreateManager(fixture.Host.World);
        // The duplicate is looked for after one frame has run; by then the first manager must
        // still be the Instance.
        fixture.Host.Step();

        Assert.Same(first, AdvertManager.Instance);
        Assert.False(World.Exists(second.SceneObject));
        Assert.Same(fixture.Host.World.LastingScene, first.SceneObject.Scene);
    }

    private static readonly HouseAdvert[] s_adverts =
    {
        new("FIRST", "The first advert.", "GO", Engine.Math.Color.Black, Engine.Math.Color.White),
        new("SECOND", "The second advert.", "GO", Engine.Math.Color.Black, Engine.Math.Color.White),
    };

    /// <summary>
    /// Makes a manager with two fixed adverts, set before any frame is stepped. Passing the
    /// framework as fights lets the manager learn of a running fight; tests that need no such link
    /// leave it null.
    /// </summary>
    private static AdvertManager CreateManager(World world, IFightServices? fights = null)
    {
        AdvertManager manager = new SceneObject(world, "AdvertManager").AddComponent<AdvertManager>();
        manager.Fights = fights;
        manager.Adverts = s_adverts;
        return manager;
    }

    /// <summary>
    /// Searches inactive objects too, because the button must be found while the countdown still
    /// hides it. Assert.Single fails the test unless there is exactly one button under the manager.
    /// </summary>
    private static Engine.UI.Button CloseButton(AdvertManager manager)
    {
        var buttons = new List<Engine.UI.Button>();
        manager.SceneObject.GetComponentsInChildren(buttons, includeInactive: true);
        return Assert.Single(buttons);
    }
}
