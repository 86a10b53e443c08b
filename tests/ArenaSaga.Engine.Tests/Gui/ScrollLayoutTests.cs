/*
 * Puts a long word-wrapped label in a scroll view inside an area 200 wide, and checks that the
 * text breaks into lines instead of making the view wider. The panel notes the label's and the
 * view's rectangles on repaint, and the test reads them after two frames.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Tests.Gui;

[Collection(ClassWideCollection.Name)]
public sealed class ScrollLayoutTests
{
    private sealed class Panel : Behaviour
    {
        private static readonly Style s_wrapping = new() { WordWrap = true };
        private Vector2 _scroll;

        public Rect View;
        public Rect Text;

        protected override void OnGuiPass()
        {
            Layout.BeginArea(new Rect(0f, 0f, 200f, 400f));
            _scroll = Layout.BeginScrollView(_scroll, Layout.Height(300f));
            Layout.Label("A sentence long enough to need several lines in a narrow view.", s_wrapping);
            // Taken before EndScrollView, because afterwards the last rectangle is the view's own,
            // which the repaint branch reads.
            Rect text = Layout.GetLastRect();
            Layout.EndScrollView();
            if (GuiEvent.IsRepaint)
            {
                (View, Text) = (Layout.GetLastRect(), text);
            }

            Layout.EndArea();
        }
    }

    [Fact]
    public void WrappingTextNarrowsToTheViewInsteadOfWideningIt()
    {
        var host = new HeadlessHost();
        Panel panel = new SceneObject(host.World, "Panel").AddComponent<Panel>();
        host.Step(2);
        Assert.Equal(200f, panel.View.Width);
        Assert.True(panel.Text.Width <= 200f, $"the text is {panel.Text.Width} wide");
        float line = Font.Default.LineHeight(Style.DefaultFontSize);
        // A height above two lines shows that the text really wrapped; a narrow width alone could
        // also come from clipping.
        Assert.True(panel.Text.Height > 2f * line, $"the text is {panel.Text.Height} tall: it did not wrap");
    }
}
