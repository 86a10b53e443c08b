/*
 * Drives a modal dialog through a headless host and observes it from outside: clicks are recorded
 * by name, focus is read from the UI system, and drawing order is read from the overlay's command
 * list. The constructor builds one button on a banner canvas with a high sort order and two in a
 * dialog on a lower canvas, then leaves the dialog hidden. Each test activates what it needs and
 * calls Step, since drawing, focus and input are looked at after a frame has run.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Engine.Tests.UI;

/// <summary>A modal dialog on a low canvas under a higher one: it draws on top, alone takes clicks and keys, and gives the frame's presses to nothing else.</summary>
public sealed class ModalDialogTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _clicks = new();
    private readonly Button _beneath;
    private readonly Button _ok;
    private readonly Button _cancel;
    private readonly SceneObject _dialog;

    public ModalDialogTests()
    {
        Canvas screen = UiFactory.CreateCanvas(_host.World, "Screen", sortOrder: 10);
        Canvas banner = UiFactory.CreateCanvas(_host.World, "Banner", sortOrder: 900);
        _beneath = Button(banner.Transform, "Beneath", new Vector2(640f, 360f));
        // Stretched over its canvas, the dialog also covers the place of the button beneath,
        // although its own two buttons lie elsewhere.
        _dialog = UiFactory.CreateElement("Dialog", screen.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch().SceneObject;
        _ok = Button(_dialog.Transform, "Ok", new Vector2(540f, 500f));
        _cancel = Button(_dialog.Transform, "Cancel", new Vector2(740f, 500f));
        ModalDialog modal = _dialog.AddComponent<ModalDialog>();
        modal.DefaultFocus = _ok;
        modal.Cancel = _cancel;
        // The dialog starts hidden and one frame runs, so opening it in a test is a real change
        // from closed to open.
        _dialog.SetActive(false);
        _host.Step();
    }

    [Fact]
    public void TheDialogDrawsAboveAHigherCanvasAndAClickBesideItReachesNothing()
    {
        _dialog.SetActive(true);
        _host.Step();
        Rect beneath = _host.World.Ui.ScreenRectOf(_beneath)!.Value;
        // Later commands are drawn over earlier ones, so a higher index means nearer the viewer.
        // By sort order alone, 10 against 900, the banner would win.
        Assert.True(IndexOfQuadAt(_host.World.Ui.ScreenRectOf(_ok)!.Value) > IndexOfQuadAt(beneath), "the dialog drew under the banner's canvas");
        _host.ClickAndStep(beneath.Center);
        Assert.Empty(_clicks);

        // The same click with the dialog hidden shows that the button does work and that only the
        // dialog held it back.
        _dialog.SetActive(false);
        _host.Step();
        _host.ClickAndStep(beneath.Center);
        Assert.Equal(new[] { "Beneath" }, _clicks);
        Assert.True(IndexOfQuadAt(_host.World.Ui.ScreenRectOf(_ok) ?? default) < 0, "a hidden dialog draws nothing");
    }

    [Fact]
    public void KeysMoveOnlyInsideTheDialogEscPressesItsCancelAndNothingElseSeesThePress()
    {
        _dialog.SetActive(true);
        _host.Step();
        Assert.Same(_ok, _host.World.Ui.Focused);
        // Up points from the dialog's buttons at Y 500 towards the one beneath at 360, so this is
        // where focus would escape.
        for (int i = 0; i < 3; i++)
        {
            _host.Tap(Key.Up);
            _host.Step();
            Assert.NotSame(_beneath, _host.World.Ui.Focused);
        }

        _host.Tap(Key.Right);
        _host.Step();
        Assert.Same(_cancel, _host.World.Ui.Focused);
        _host.Tap(Key.Escape);
        _host.Step();
        Assert.Equal(new[] { "Cancel" }, _clicks);
        // The dialog has used up the press: in the same frame neither the raw key nor the menu's
        // back action may still report it, or a screen underneath would close as well.
        Assert.False(_host.World.Input.WentDown(Key.Escape));
        Assert.False(_host.World.Input.MenuBack);
    }

    [Fact]
    public void AFocusedPlainButtonGetsTheWhiteRing()
    {
        _host.World.Ui.Focus(_beneath);
        _host.Step();
        Rect button = _host.World.Ui.ScreenRectOf(_beneath)!.Value;
        // The probe lies 6 units outside the button's corner, where only the ring can reach. The
        // colour is needed because another quad, such as a background, might cover that point.
        Assert.True(IndexOfQuadAt(new Rect(button.X - 6f, button.Y - 6f, 1f, 1f), UiSystem.FocusRingColor) >= 0, "no ring round the focused button");
    }

    private Button Button(Transform parent, string name, Vector2 centre)
    {
        // The position is the top-left corner, so half the 160 by 60 size is taken off the centre:
        // (640, 360) becomes (560, 330).
        Button button = UiFactory.CreateButton(name, parent, Vector2.Zero, centre - new Vector2(80f, 30f), new Vector2(160f, 60f), name, Color.Black, Color.White);
        button.AddListener(() => _clicks.Add(name));
        return button;
    }

    /// <summary>The index of the last quad drawn over <paramref name="at"/>'s corner (in the colour, when given), or -1.</summary>
    private int IndexOfQuadAt(Rect at, Color? colour = null)
    {
        DrawList2D list = _host.World.Overlay;
        // Going backwards makes the first match the topmost quad at that point.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            ref readonly DrawCommand command = ref list[i];
            // The probe sits half a unit inside the corner, which avoids depending on whether a
            // rectangle contains its own edge.
            if (command.Kind == DrawCommandKind.Quad && command.Rect.Contains(new Vector2(at.X + 0.5f, at.Y + 0.5f)) && (colour is null || command.Color == colour.Value))
            {
                return i;
            }
        }

        return -1;
    }
}
