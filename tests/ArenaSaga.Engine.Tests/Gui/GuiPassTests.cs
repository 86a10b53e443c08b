using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Tests.Gui;

[Collection("Gui")]
public sealed class GuiPassTests
{
    private sealed class Probe : Behaviour
    {
        public Action Draw { get; set; } = () => { };

        public List<GuiEventType> Passes { get; } = new();

        protected override void OnGuiPass()
        {
            Passes.Add(GuiEvent.RawType);
            Draw();
        }
    }

    private static (HeadlessHost Host, Probe Probe) Make(Action draw)
    {
        ClassWideState.ResetAll();
        var host = new HeadlessHost();
        Probe probe = new SceneObject(host.World, "Probe").AddComponent<Probe>();
        probe.Draw = draw;
        return (host, probe);
    }

    [Fact]
    public void EachEventGetsALayoutPassThenTheFrameRepaints()
    {
        (HeadlessHost host, Probe probe) = Make(() => { });
        host.MovePointer(new Vector2(5f, 5f));
        host.PointerDown();
        host.Step();
        Assert.Equal(
            new[] { GuiEventType.Layout, GuiEventType.PointerMove, GuiEventType.Layout, GuiEventType.PointerDown, GuiEventType.Layout, GuiEventType.Repaint },
            probe.Passes);
    }

    [Fact]
    public void IdsAndLayoutRectanglesAreStableFromPassToPass()
    {
        var ids = new List<int>();
        var rects = new List<Rect>();
        (HeadlessHost host, _) = Make(() =>
        {
            ids.Add(Engine.Gui.Gui.GetControlId(7, FocusType.Passive));
            Layout.BeginHorizontal();
            Layout.FlexibleSpace();
            Layout.Button("Right");
            Layout.EndHorizontal();
            if (!GuiEvent.IsLayout)
            {
                rects.Add(Layout.GetLastRect());
            }
        });
        host.MovePointer(new Vector2(5f, 5f));
        host.Step(2);
        Assert.Single(ids.Distinct());
        Assert.Single(rects.Distinct());
        Assert.Equal(1280f, rects[0].Width);
    }

    [Fact]
    public void ButtonClicksOnReleaseInsideAndTheClickedWindowComesToFront()
    {
        int clicks = 0;
        var order = new List<int>();
        (HeadlessHost host, _) = Make(() =>
        {
            Engine.Gui.Gui.Window(1, new Rect(0f, 0f, 300f, 300f), id =>
            {
                order.Add(id);
                clicks += Engine.Gui.Gui.Button(new Rect(10f, 40f, 100f, 30f), "Go") ? 1 : 0;
            }, "One");
            Engine.Gui.Gui.Window(2, new Rect(200f, 0f, 300f, 300f), id => order.Add(id), "Two");
        });
        host.Step();
        host.ClickAndStep(new Vector2(50f, 50f));
        Assert.Equal(1, clicks);
        order.Clear();
        host.Step();
        Assert.Equal(new[] { 1, 2, 2, 1 }, order);
        host.ClickAndStep(new Vector2(450f, 100f));
        order.Clear();
        host.Step();
        Assert.Equal(new[] { 2, 1, 1, 2 }, order);
    }

    [Fact]
    public void TextFieldEditsWithCaretSelectionAndClipboard()
    {
        string text = "abc";
        (HeadlessHost host, _) = Make(() => text = Engine.Gui.Gui.TextField(new Rect(10f, 10f, 300f, 30f), text));
        host.ClickAndStep(new Vector2(12f, 20f));
        host.Tap(Key.End);
        host.Type('d');
        host.Step();
        Assert.Equal("abcd", text);
        host.Tap(Key.Home);
        host.Step();
        host.Tap(Key.Delete);
        host.Step();
        Assert.Equal("bcd", text);
        host.Tap(Key.Right);
        host.Step();
        host.Tap(Key.Backspace);
        host.Step();
        Assert.Equal("cd", text);
        host.Hold(Key.LeftControl);
        host.Tap(Key.A);
        host.Step();
        host.Tap(Key.C);
        host.Step();
        host.Tap(Key.V);
        host.Step();
        host.Tap(Key.V);
        host.Step();
        host.Release(Key.LeftControl);
        host.Step();
        Assert.Equal("cdcd", text);
    }

    [Fact]
    public void WheelScrollsATallScrollView()
    {
        Vector2 scroll = Vector2.Zero;
        (HeadlessHost host, _) = Make(() =>
        {
            scroll = Layout.BeginScrollView(scroll, Layout.Width(200f), Layout.Height(100f));
            for (int i = 0; i < 20; i++)
            {
                Layout.Label("Row");
            }

            Layout.EndScrollView();
        });
        host.MovePointer(new Vector2(50f, 50f));
        host.Step(2);
        host.Scroll(-1f);
        host.Step(2);
        Assert.Equal(GuiContextWheelStep, scroll.Y);
    }

    private const float GuiContextWheelStep = 40f;
}
