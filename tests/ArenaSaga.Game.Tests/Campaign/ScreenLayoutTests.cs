/*
 * Looks for overlapping text and buttons on the menu screens, and checks how an advert and the
 * banner share clicks and Esc. The constructor adds the shell objects to a campaign game so that
 * the banner takes part. Layout tests show a screen, resize the window and let the game step, then
 * call Overlaps, which has Collect walk every canvas and compares the resulting screen rectangles
 * with Meet. Faults from all window sizes are gathered before the test fails, so one run reports
 * them all.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Text;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Ads;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>Every menu screen, laid out at three window sizes with the house banner showing: no text runs into other text or a button, and no two buttons meet.</summary>
/// <remarks>Texts are compared by the extent of their glyphs, not their boxes; a caption may sit on its own button.</remarks>
public sealed class ScreenLayoutTests : IDisposable
{
    /// <summary>
    /// The first two windows share the 16:9 shape and differ in scale; the third is 4:3, where the
    /// screen is narrower for its height.
    /// </summary>
    private static readonly Vector2[] s_windows = { new(1280f, 720f), new(1920f, 1080f), new(1024f, 768f) };
    private readonly CampaignDriver _game = new();

    public ScreenLayoutTests()
    {
        // Adverts must be allowed here, since the tests below reach the banner through its static
        // instance and expect it on screen.
        ShellObjects.Build(_game.Host.World, noAds: false);
        CustomNativeBannerAd.instance!.Framework = _game.Framework;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Stage and fighter selection are listed under both modes, because the mode is set apart from
    /// the slot.
    /// </summary>
    public static TheoryData<ScreenSlot, int> Screens => new()
    {
        { ScreenSlot.MainMenu, customLevelSelection.Campaign },
        { ScreenSlot.VersusMode, customLevelSelection.Versus },
        { ScreenSlot.Options, customLevelSelection.Campaign },
        { ScreenSlot.Credits, customLevelSelection.Campaign },
        { ScreenSlot.StageSelection, customLevelSelection.Campaign },
        { ScreenSlot.StageSelection, customLevelSelection.Versus },
        { ScreenSlot.FighterSelection, customLevelSelection.Campaign },
        { ScreenSlot.FighterSelection, customLevelSelection.Versus },
        { ScreenSlot.StoryVictory, customLevelSelection.Campaign },
        { ScreenSlot.StoryDefeat, customLevelSelection.Campaign },
        { ScreenSlot.VersusAfterBattle, customLevelSelection.Versus },
        { ScreenSlot.Intro, customLevelSelection.Campaign },
        { ScreenSlot.Online, customLevelSelection.Versus },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingOnTheScreenCoversText(ScreenSlot slot, int mode)
    {
        // The mode is static, so each case sets it, and does so before the screen is shown.
        customLevelSelection.mode = mode;
        _game.Framework.SetPlayer1(_game.Framework.Config.Fighters[0]);
        _game.Framework.SetPlayer2(_game.Framework.Config.Fighters[1]);
        _game.Framework.ShowScreen(slot, 0f);
        var faults = new List<string>();
        foreach (Vector2 window in s_windows)
        {
            // The same screen is resized without being opened again, so its layout must follow the
            // window. The steps give it time to settle before it is measured.
            _game.Host.Resize(window);
            _game.Host.Step(60);
            // Ties the banner to the strip that the screen leaves free; without this check, a
            // missing banner would let the overlap test pass too easily.
            Assert.Equal(_game.Framework.BannerStripFree, CustomNativeBannerAd.instance!.IsOnScreen);
            faults.AddRange(Overlaps(_game.Host.World, window));
        }

        Assert.True(faults.Count == 0, slot + ":\n" + string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void TheControlsPageAndTheShopsDialogsKeepTheirTextApart()
    {
        customLevelSelection.mode = customLevelSelection.Campaign;
        _game.Framework.ShowScreen(ScreenSlot.Options, 0f);
        _game.WaitFor<GameOptionsScreen>();
        _game.Click(_game.Framework.CurrentScreen!, "Controls");
        var faults = new List<string>();
        foreach (Vector2 window in s_windows)
        {
            _game.Host.Resize(window);
            _game.Host.Step(30);
            faults.AddRange(Overlaps(_game.Host.World, window));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void AnAdvertCoversTheBannerWhoseCloseButtonThenTakesNoClickAndEscWaitsForTheAdvertsOwn()
    {
        GameMainMenuScreen menu = _game.WaitFor<GameMainMenuScreen>();
        AdvertManager adverts = AdvertManager.Instance!;
        adverts.NoAds = false;
        // The advert is asked for only after the first load delay has passed.
        _game.Host.Step(Frames(AdvertManager.FirstLoadDelay));
        adverts.ShowInterstitial(0);
        _game.Host.Step();
        Assert.True(adverts.IsShowing);
        // The covered close button is found through the object tree, then clicked at the place
        // where it was drawn, beneath the advert.
        Button close = PanelDriver.Find(CustomNativeBannerAd.instance!.nativeAd!, "Close")!.GetComponent<Button>()!;
        _game.Host.ClickAndStep(_game.Host.World.Ui.ScreenRectOf(close)!.Value.Center);
        Assert.True(CustomNativeBannerAd.instance.IsOnScreen, "the banner's close button took a click through the advert");

        // The same key is sent twice: before the close button's delay has passed it must do
        // nothing, afterwards it must close the advert.
        _game.Host.Tap(Engine.Input.Key.Escape);
        _game.Host.Step(2);
        Assert.True(adverts.IsShowing, "Esc closed the advert before its close button showed");
        _game.Host.Step(Frames(AdvertManager.CloseButtonDelay));
        _game.Host.Tap(Engine.Input.Key.Escape);
        _game.Host.Step(2);
        Assert.False(adverts.IsShowing);
        // The Esc that closed the advert must not reach the menu beneath it as well.
        Assert.Same(menu, _game.Framework.CurrentScreen);
    }

    /// <summary>
    /// Turns seconds into steps at 60 a second, rounded up, with two more so a timer has surely run
    /// out: 2.5 seconds give 150 + 2 = 152.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f) + 2;

    /// <summary>The overlapping pairs among the live texts and buttons, named by their paths.</summary>
    private static List<string> Overlaps(World world, Vector2 window)
    {
        var texts = new List<(TextLabel Label, Rect Rect)>();
        var buttons = new List<(Button Button, Rect Rect)>();
        foreach (Canvas canvas in world.Ui.Canvases)
        {
            // All canvases fill the same two lists, so overlaps between different canvases, such
            // as a screen and the banner, are found too.
            Collect(canvas, canvas.SceneObject, canvas.Bounds, texts, buttons);
        }

        // A dialog dims what is beneath it: only its own texts and buttons count while it is open.
        if (world.Ui.TopModal is { } modal)
        {
            texts.RemoveAll(t => !t.Label.Transform.IsChildOf(modal.Transform));
            buttons.RemoveAll(b => !b.Button.Transform.IsChildOf(modal.Transform));
        }

        var faults = new List<string>();
        string at = $" at {window.X}x{window.Y}";
        for (int i = 0; i < texts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a text with itself.
            for (int j = i + 1; j < texts.Count; j++)
            {
                if (Meet(texts[i].Rect, texts[j].Rect))
                {
                    faults.Add($"text '{texts[i].Label.Text}' ({texts[i].Label.SceneObject.Path}) meets text '{texts[j].Label.Text}' ({texts[j].Label.SceneObject.Path}){at}");
                }
            }

            foreach ((Button button, Rect rect) in buttons)
            {
                // Caption and button may be siblings under one holder, so a text anywhere below
                // the button's parent counts as its own. A button without a parent is used as the
                // root itself.
                bool own = texts[i].Label.Transform.IsChildOf(button.Transform.Parent ?? button.Transform);
                if (!own && Meet(texts[i].Rect, rect))
                {
                    faults.Add($"text '{texts[i].Label.Text}' ({texts[i].Label.SceneObject.Path}) meets button {button.SceneObject.Path}{at}");
                }
            }
        }

        // Buttons have no such exception: any two that meet are reported, even when they share a
        // holder.
        for (int i = 0; i < buttons.Count; i++)
        {
            for (int j = i + 1; j < buttons.Count; j++)
            {
                if (Meet(buttons[i].Rect, buttons[j].Rect))
                {
                    faults.Add($"button {buttons[i].Button.SceneObject.Path} meets button {buttons[j].Button.SceneObject.Path}{at}");
                }
            }
        }

        return faults;
    }

    /// <summary>
    /// Walks the tree from the top, handing each object's resolved rectangle to its children as
    /// their parent. An inactive object ends its branch.
    /// </summary>
    private static void Collect(Canvas canvas, SceneObject target, Rect parent, List<(TextLabel, Rect)> texts, List<(Button, Rect)> buttons)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        // An object without a RectTransform passes its parent's rectangle on unchanged, so the
        // children below it still resolve.
        Rect rect = target.GetComponent<RectTransform>() is { } rt ? rt.Resolve(parent) : parent;
        // Empty or nearly transparent text covers nothing a player can see, so it is left out,
        // though its children are still visited.
        if (target.GetComponent<TextLabel>() is { IsLive: true } label && label.Text.Length > 0 && label.Color.A > 0.05f)
        {
            texts.Add((label, canvas.ToScreen(Glyphs(label, rect))));
        }

        // A button counts only if it can be pressed and has a live graphic on the same object.
        if (target.GetComponent<Button>() is { IsLive: true, Interactable: true } button && target.GetComponent<Graphic>() is { IsLive: true })
        {
            buttons.Add((button, canvas.ToScreen(rect)));
        }

        foreach (Transform child in target.Transform.Children)
        {
            Collect(canvas, child.SceneObject, rect, texts, buttons);
        }
    }

    /// <summary>Where the label's glyphs fall inside its box, by its anchor.</summary>
    private static Rect Glyphs(TextLabel label, Rect box)
    {
        // Wrapped text fills several lines that a measure of the plain string would not describe,
        // so its whole box is used.
        if (label.WordWrap)
        {
            return box;
        }

        Vector2 size = Font.Default.Measure(label.Text, label.FontSize);
        // Cut to the box, so the result never reaches outside it even when the text measures
        // larger.
        float w = MathF.Min(size.X, box.Width);
        float h = MathF.Min(size.Y, box.Height);
        // The anchor counts row by row in threes: value 5 is column 2, row 1, so right and middle.
        // For a text 40 wide in a box of 100, columns 0, 1 and 2 shift it by 0, 30 and 60.
        int column = (int)label.Anchor % 3;
        int row = (int)label.Anchor / 3;
        float x = box.X + (box.Width - w) * column * 0.5f;
        float y = box.Y + (box.Height - h) * row * 0.5f;
        return new Rect(x, y, w, h);
    }

    /// <summary>Two rectangles share more than a sliver (two pixels each way).</summary>
    private static bool Meet(Rect a, Rect b) =>
        MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X) > 2f && MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y) > 2f;
}
