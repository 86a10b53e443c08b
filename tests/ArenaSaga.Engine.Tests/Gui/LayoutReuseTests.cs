/*
 * Runs a panel with one label in a headless host, changes one input of its layout between frames,
 * and checks that the label's rectangle no longer equals the old one. The panel lays itself out
 * again in every GUI pass but stores the rectangle on repaint, so the test reads a finished value
 * between host steps. Each theory case alters a single input, so a failing case names the one that
 * the layout missed.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Tests.Gui;

/// <summary>A layout that reuses last frame's records must still follow every change of style, text and options.</summary>
[Collection(ClassWideCollection.Name)]
public sealed class LayoutReuseTests
{
    public enum Change
    {
        Text,
        FontSize,
        Padding,
        FixedWidth,
        WidthOption,
        GroupPadding,
    }

    private sealed class Panel : Behaviour
    {
        public readonly Style Label = new() { Padding = Edges.All(2) };
        public readonly Style Group = new();
        public string Text = "Short";
        public float? Width;
        public Rect Shown;

        protected override void OnGuiPass()
        {
            Layout.BeginArea(new Rect(0f, 0f, 600f, 400f));
            Layout.BeginVertical(Group);
            if (Width is { } width)
            {
                Layout.Label(Text, Label, Layout.Width(width));
            }
            else
            {
                Layout.Label(Text, Label);
            }

            // Read before EndVertical, while the last rectangle is still the label's and not the
            // group's.
            Rect shown = Layout.GetLastRect();
            Layout.EndVertical();
            Layout.EndArea();
            if (GuiEvent.IsRepaint)
            {
                Shown = shown;
            }
        }
    }

    [Theory]
    [InlineData(Change.Text)]
    [InlineData(Change.FontSize)]
    [InlineData(Change.Padding)]
    [InlineData(Change.FixedWidth)]
    [InlineData(Change.WidthOption)]
    [InlineData(Change.GroupPadding)]
    public void AChangeBetweenFramesMovesOrResizesTheControl(Change change)
    {
        var host = new HeadlessHost();
        Panel panel = new SceneObject(host.World, "Panel").AddComponent<Panel>();
        // The option case starts with a width of 100, so the later change alters the option's
        // value and not whether there is one.
        panel.Width = change == Change.WidthOption ? 100f : null;
        host.Step(3);
        Rect before = panel.Shown;
        switch (change)
        {
            case Change.Text: panel.Text = "A much longer text than before"; break;
            case Change.FontSize: panel.Label.FontSize *= 2f; break;
            case Change.Padding: panel.Label.Padding = Edges.All(20); break;
            case Change.FixedWidth: panel.Label.FixedWidth = 333f; break;
            case Change.WidthOption: panel.Width = 250f; break;
            // Group padding leaves the label's own style alone, so this case depends on the
            // comparison covering position as well as size.
            default: panel.Group.Padding = Edges.All(15); break;
        }

        host.Step();
        Assert.NotEqual(before, panel.Shown);
        // Nothing changes before this second step, so it catches a layout that follows the change
        // once and then returns to older records.
        host.Step();
        Assert.NotEqual(before, panel.Shown);
    }
}
