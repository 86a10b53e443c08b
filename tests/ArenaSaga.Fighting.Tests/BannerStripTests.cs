/*
 * Plays a campaign fight to its end and checks that the buttons of the victory or defeat screen
 * stay clear of the strip at the bottom of the canvas. Button positions are worked out in canvas
 * reference units by CanvasRect, which resolves the nested layout from the root down, so the
 * result does not depend on a window size.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests;

/// <summary>The house banner's strip: a screen that leaves it to the banner keeps its buttons above it.</summary>
public sealed class BannerStripTests : FreshState
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StoryEndScreensKeepTheirButtonsAboveTheStrip(bool player1Won)
    {
        var fixture = new FrameworkFixture(setup => setup.CampaignTest = () => true);
        fixture.StartFight();
        fixture.Runner.Finish(player1Won, 10f);
        // Turns the delay in seconds into frames at 60 per second; the cast drops any fraction,
        // and the two extra frames carry the run past the moment the screen opens.
        fixture.Host.Step((int)(FightFramework.AfterBattleDelay * 60f) + 2);
        fixture.SettleFades();
        FrameworkScreen screen = fixture.Framework.CurrentScreen!;
        Assert.Equal(player1Won ? ScreenSlot.StoryVictory : ScreenSlot.StoryDefeat, screen.Slot);
        Assert.True(fixture.Framework.BannerStripFree);

        var buttons = new List<Button>();
        screen.SceneObject.GetComponentsInChildren(buttons);
        Assert.NotEmpty(buttons);
        // Y grows downwards here, so a button's lower edge is Y plus height and must not exceed
        // the strip's top.
        float stripTop = Canvas.ReferenceSize.Y - BannerStrip.Height;
        foreach (Button button in buttons)
        {
            Rect rect = CanvasRect(button.Transform);
            Assert.True(rect.Y + rect.Height <= stripTop, $"{button.SceneObject.Name} reaches {rect.Y + rect.Height}, the strip starts at {stripTop}");
        }
    }

    /// <summary>
    /// Collects the rectangles from the button up to the root, then resolves them in reverse,
    /// because a child's rectangle only has a position once its parent's area is known.
    /// </summary>
    private static Rect CanvasRect(Transform transform)
    {
        var chain = new List<RectTransform>();
        for (Transform? t = transform; t is not null; t = t.Parent)
        {
            // The canvas's own rectangle is left out, since its area is already the starting value
            // below; objects without a RectTransform add nothing to the layout.
            if (t.SceneObject.GetComponent<RectTransform>() is { } rect && t.SceneObject.GetComponent<Canvas>() is null)
            {
                chain.Add(rect);
            }
        }

        var area = new Rect(0f, 0f, Canvas.ReferenceSize.X, Canvas.ReferenceSize.Y);
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            area = chain[i].Resolve(area);
        }

        return area;
    }
}
