/*
 * Lays out the toolkit gallery at given screen sizes, then reads window rectangles and the
 * overlay's draw commands to judge what a player would see and click. Gallery prepares the host;
 * ScreenRect and AssertDrawnInsideFrames measure, the latter replaying the clip commands to find
 * the visible part of each drawing. The pointer helpers locate a widget by its drawn text through
 * CentreOf, so a label must be on the overlay before it can be hovered or clicked. Windows are
 * looked up through static members of UIWindow, so Gallery resets class-wide state before it loads
 * the scene.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Text;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Toolkit;

namespace ArenaSaga.WindowKit.Tests;

/// <summary>The gallery measured with the real font: its windows keep apart and everything stays inside its frame.</summary>
public sealed class GalleryLayoutTests
{
    // The frame's transparent margin and border at the sides, and the border's inner edge at the top and bottom.
    private const float FrameSide = 33f;
    private const float FrameEnd = 18f;

    /// <summary>
    /// The tooltip window is left out: it sits above the others and follows the pointer, so keeping
    /// apart is no rule for it.
    /// </summary>
    private static readonly int[] s_windowIds =
    {
        ToolkitGallery.ControlsId, ToolkitGallery.WidgetsId, ToolkitGallery.TableId, ToolkitGallery.LoadingId, ToolkitGallery.SpinnerId,
    };

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1600f, 900f)]
    public void WindowsKeepApartOnScreenAndDrawInsideTheirFrames(float width, float height)
    {
        HeadlessHost host = Gallery(new Vector2(width, height));
        Rect screen = new(0f, 0f, width, height);
        var rects = new List<Rect>();
        foreach (int id in s_windowIds)
        {
            Rect rect = ScreenRect(id);
            // An intersection equal to the rectangle itself means that the window lies wholly on
            // the screen.
            Assert.True(Rect.Intersect(rect, screen) == rect, $"window {id} at {rect} leaves the {width}×{height} screen");
            // Comparing with the windows already measured covers each pair once, ten pairs for
            // five windows.
            foreach (Rect other in rects)
            {
                Assert.False(rect.Overlaps(other), $"window {id} at {rect} overlaps {other}");
            }

            rects.Add(rect);
        }

        AssertDrawnInsideFrames(host, rects);
    }

    [Fact]
    public void TheWidgetsWindowFollowsTheScreenHeight()
    {
        HeadlessHost host = Gallery(new Vector2(1280f, 720f));
        // The resize comes after the scene has been laid out, so the window has to follow the
        // screen from 720 down to 600.
        host.Resize(new Vector2(1280f, 600f));
        host.Step(2);
        Rect widgets = ScreenRect(ToolkitGallery.WidgetsId);
        Assert.Equal(600f, widgets.Height);
        // Only the widgets window is passed, so drawings centred elsewhere are not judged.
        AssertDrawnInsideFrames(host, new List<Rect> { widgets });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void ClicksWhosePressAndReleaseShareAFrameAllCount(int clicksPerFrame)
    {
        HeadlessHost host = Gallery(new Vector2(1280f, 720f));
        HoverText(host, "PLAY");
        for (int frame = 0; frame < 5; frame++)
        {
            // No step runs between these pairs, so they all reach the gallery in the same frame:
            // five clicks in each of five rounds must count as 25.
            for (int i = 0; i < clicksPerFrame; i++)
            {
                host.PointerDown();
                host.PointerUp();
            }

            host.Step(3);
        }

        Assert.Equal(5 * clicksPerFrame, ToolkitGallery.Active!.Widgets.PlayClicks);
    }

    [Fact]
    public void ButtonsRowsTogglesAndTooltipsAnswerThePointer()
    {
        HeadlessHost host = Gallery(new Vector2(1280f, 720f));
        ToolkitGallery gallery = ToolkitGallery.Active!;

        ClickText(host, "PLAY");
        ClickText(host, "Mira 1");
        ScrollTo(host, "PLAY", "Sound effects");
        ClickText(host, "Sound effects");
        // The row index starts at 0 while the text checked next counts from 1, hence 1 here and 2
        // there. The sound toggle starts on, so one click turns it off.
        Assert.Equal((1, 1, false), (gallery.Widgets.PlayClicks, gallery.Table.SelectedRow, gallery.Widgets.SoundOn));
        Assert.True(host.World.Overlay.ContainsText("Selected row: 2"));

        // The pointer still rests on the toggle, so this scrolls the same view further, to the
        // tooltip line.
        host.Scroll(-20f);
        host.Step();
        HoverText(host, "Hover here for a tooltip");
        host.Step(2);
        Assert.True(UIWindow.Get(ToolkitGallery.TooltipId)!.IsShown());
        Assert.True(host.World.Overlay.ContainsText("Tooltips follow the pointer and sit above every window."));

        ClickText(host, "TABLE");
        Assert.False(UIWindow.Get(ToolkitGallery.TableId)!.IsShown());
        Assert.DoesNotContain(host.World.Services.Log.Lines, line => line.Contains("error", StringComparison.Ordinal));
    }

    private static HeadlessHost Gallery(Vector2 screen)
    {
        ClassWideState.ResetAll();
        var host = new HeadlessHost(BuildList.Create());
        // The size is set before the load, so the scene is built for this screen, and sixty frames
        // then run before anything is measured.
        host.Resize(screen);
        host.World.LoadScene(ToolkitSceneBuilder.SceneName);
        host.Step(60);
        return host;
    }

    private static Rect ScreenRect(int id)
    {
        UIWindow window = UIWindow.Get(id)!;
        // WindowRect is relative to the window's anchor; adding the anchor's position gives screen
        // coordinates and keeps the size.
        Vector2 anchor = UIWindow.GetAnchorPosition(window.WindowAnchor);
        return window.WindowRect with { X = window.WindowRect.X + anchor.X, Y = window.WindowRect.Y + anchor.Y };
    }

    /// <summary>Every picture and text not part of a frame shows only inside its window's frame, and no text is cut at the side.</summary>
    private static void AssertDrawnInsideFrames(HeadlessHost host, List<Rect> windows)
    {
        DrawList2D overlay = host.World.Overlay;
        HashSet<Texture> frame = FrameTextures(host.World.FindObjectOfType<ToolkitGallery>()!.Skin);
        var clips = new Stack<Rect>();
        // The huge base rectangle stands for no clipping, so Peek also works for commands outside
        // any clip.
        clips.Push(new Rect(-1e6f, -1e6f, 2e6f, 2e6f));
        foreach (DrawCommand command in overlay.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.PushClip:
                    // A nested clip can only narrow the one around it, so the stack holds
                    // intersections and its top is the area visible now.
                    clips.Push(Rect.Intersect(clips.Peek(), command.Rect));
                    break;
                case DrawCommandKind.PopClip:
                    clips.Pop();
                    break;
                case DrawCommandKind.Quad when !frame.Contains(command.Texture!):
                    AssertInsideFrame(Rect.Intersect(clips.Peek(), command.Rect), windows, command.Texture!.Name);
                    break;
                case DrawCommandKind.Text:
                    Rect extent = TextExtent(command);
                    Rect shown = Rect.Intersect(clips.Peek(), extent);
                    AssertInsideFrame(shown, windows, command.Text!);
                    // Text scrolled wholly out of view has no visible height and passes; otherwise
                    // at most one unit of its width may be hidden.
                    Assert.True(shown.Height <= 0f || shown.Width >= extent.Width - 1f, $"\"{command.Text}\" is cut: {extent} shows only {shown}");
                    break;
            }
        }
    }

    private static void AssertInsideFrame(Rect shown, List<Rect> windows, string what)
    {
        if (shown.Width <= 0f || shown.Height <= 0f)
        {
            return;
        }

        foreach (Rect window in windows)
        {
            // The first window that holds the centre of the visible part is taken as its owner; a
            // drawing centred in no window is passed over.
            if (window.Contains(shown.Center))
            {
                // A window reaching from 100 to 500 across leaves 133 to 467 for its content.
                var inside = Rect.MinMax(window.X + FrameSide, window.Y + FrameEnd, window.XMax - FrameSide, window.YMax - FrameEnd);
                Assert.True(Rect.Intersect(inside, shown) == shown, $"{what} at {shown} pokes out of the frame of the window at {window}");
                return;
            }
        }
    }

    /// <summary>Where a text's glyphs go: a wrapped text keeps to its box, a single line runs its measured width from its anchor.</summary>
    private static Rect TextExtent(in DrawCommand text)
    {
        float width = Font.Default.Measure(text.Text, text.FontSize).X;
        Rect box = text.Rect;
        if (text.WordWrap && width > box.Width)
        {
            return box;
        }

        // A text 60 wide in a box at 20 that is 100 wide starts at 20, 40 or 60 for left, centre
        // and right. A text wider than its box may start left of it, which lets the caller see
        // that a clip cuts it.
        float x = text.Anchor switch
        {
            TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => box.X + (box.Width - width) * 0.5f,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.XMax - width,
            _ => box.X,
        };
        return new Rect(x, box.Y, width, box.Height);
    }

    private static HashSet<Texture> FrameTextures(Skin skin)
    {
        var textures = new HashSet<Texture>();
        foreach (string prefix in new[] { "WindowBackground", "WindowBackground2" })
        {
            foreach (string piece in new[] { "BodyTopLeft", "BodyTopRight", "BodyBottomLeft", "BodyBottomRight", "HorizontalRepeat", "VerticalRepeat" })
            {
                Add(textures, skin, prefix + piece);
            }
        }

        foreach (string name in new[] { "WindowBackgroundMiddleRepeat", "WindowBackgroundHeaderLeft", "WindowBackgroundHeaderRight", "WindowBackgroundHeaderRepeat" })
        {
            Add(textures, skin, name);
        }

        return textures;
    }

    private static void Add(HashSet<Texture> textures, Skin skin, string style)
    {
        // A style that is missing or has no background adds nothing to the set.
        if (skin.FindStyle(style)?.Normal.Background is { } texture)
        {
            textures.Add(texture);
        }
    }

    private static Vector2 CentreOf(HeadlessHost host, string text)
    {
        foreach (DrawCommand command in host.World.Overlay.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text == text)
            {
                return command.Rect.Center;
            }
        }

        throw new InvalidOperationException($"\"{text}\" is not drawn");
    }

    private static void HoverText(HeadlessHost host, string text)
    {
        host.MovePointer(CentreOf(host, text));
        host.Step();
    }

    /// <summary>Scrolls the view under <paramref name="over"/> a notch at a time until <paramref name="text"/> is drawn.</summary>
    private static void ScrollTo(HeadlessHost host, string over, string text)
    {
        // The pointer is placed first because the scroll goes to the view beneath it. Forty
        // notches bound the search, and if the text never turns up, a following ClickText fails in
        // CentreOf.
        HoverText(host, over);
        for (int notch = 0; notch < 40 && !host.World.Overlay.ContainsText(text); notch++)
        {
            host.Scroll(-1f);
            host.Step();
        }
    }

    private static void ClickText(HeadlessHost host, string text)
    {
        HoverText(host, text);
        // The position is looked up again, since the hover has run a frame and the text may have
        // moved.
        host.ClickAndStep(CentreOf(host, text));
    }
}
