/*
 * Drives the options screen with a pointer and a key until hover, focus and choice rest on three
 * different difficulty buttons, then compares their looks. Look reduces a button to three flags,
 * so one tuple per button shows both the look it has and the two it lacks.
 */
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Tests;

/// <summary>Hovered, focused and chosen menu buttons each have their own look, and the pointer moves the focus.</summary>
public sealed class ButtonLookTests : FreshState
{
    [Fact]
    public void HoverFocusAndChosenAreThreeLooksAndThePointerMovesTheFocus()
    {
        var fixture = new FrameworkFixture();
        fixture.Framework.ShowOptions(0f);
        fixture.Host.Step(3);
        var options = (OptionsScreen)fixture.Framework.CurrentScreen!;
        Button normal = options.DifficultyButtons[(int)Difficulty.Normal]!;
        Button expert = options.DifficultyButtons[(int)Difficulty.Expert]!;
        Button hard = options.DifficultyButtons[(int)Difficulty.Hard]!;
        UiSystem ui = fixture.Host.World.Ui;

        // Parks the pointer near the corner for a frame first, so that reaching the Hard button is
        // a real movement.
        fixture.Host.MovePointer(new System.Numerics.Vector2(5f, 5f));
        fixture.Host.Step();
        fixture.Host.MovePointer(ui.ScreenRectOf(hard)!.Value.Center);
        fixture.Host.Step(2);
        Assert.Same(hard, ui.Focused);

        // The key moves the focus on to Expert while the pointer stays over Hard, which separates
        // hover from focus. Normal is the chosen difficulty without any click in this test.
        fixture.Host.Tap(Key.Right);
        fixture.Host.Step(2);
        Assert.Same(expert, ui.Focused);
        Assert.Equal((true, false, false), Look(hard));
        Assert.Equal((false, true, false), Look(expert));
        Assert.Equal((false, false, true), Look(normal));
        Assert.NotEqual(hard.StateTint, hard.NormalColor);
        Assert.Equal(expert.NormalColor, expert.StateTint);
    }

    /// <summary>(hover brightens the face, the white focus ring shows, the gold chosen ring shows).</summary>
    private static (bool Hovered, bool FocusRing, bool ChosenRing) Look(Button button)
    {
        // The rings belong to a ButtonFlair on the button's parent object, while the tint belongs
        // to the button itself.
        ButtonFlair flair = button.Transform.Parent!.SceneObject.GetComponent<ButtonFlair>()!;
        bool brightened = button.StateTint != button.NormalColor;
        return (brightened, flair.FocusRing!.ActiveSelf, flair.Glow!.ActiveSelf);
    }
}
