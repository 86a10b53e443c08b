/*
 * Creates a battle-loading screen and its widgets in two steps. Lay builds the look on any root
 * and returns the widgets that change; Build stores them in the screen's fields, from which the
 * screen fills portraits, names and stage when shown and moves the bar each frame. Text labels
 * that never change are not returned.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the battle-loading screen: the two portraits facing each other, VS, the stage and the loading bar.</summary>
public static class BattleLoadingScreenBuilder
{
    public static T Build<T>(ScreenBuildContext context)
        where T : BattleLoadingScreen, new()
    {
        T screen = context.CreateScreen<T>("BattleLoadingScreen");
        BattleLoadingLayout layout = Lay(screen.Transform);
        screen.Portrait1 = layout.Portrait1;
        screen.Portrait2 = layout.Portrait2;
        screen.Name1 = layout.Name1;
        screen.Name2 = layout.Name2;
        screen.StagePicture = layout.StagePicture;
        screen.StageName = layout.StageName;
        screen.Progress = layout.Progress;
        return screen;
    }

    /// <summary>The screen's look on <paramref name="root"/>, for any battle-loading screen (the game's own as well).</summary>
    public static BattleLoadingLayout Lay(Transform root)
    {
        // Dimmer makes its panel catch the pointer, so that is switched off again here.
        UiKit.Dimmer(root, UiPalette.Night.WithAlpha(0.9f)).RaycastTarget = false;
        UiKit.Backdrop(root);
        // The returned image is the picture inside the frame, not the frame. Hiding it for a
        // missing fighter uncovers the frame's question mark. A size of 300 gives a frame of 316.
        Image portrait1 = UiKit.PortraitFrame("Player1", root, new Vector2(0.5f, 0f), new Vector2(-330f, 70f), 300f, UiPalette.PlayerOne);
        Image portrait2 = UiKit.PortraitFrame("Player2", root, new Vector2(0.5f, 0f), new Vector2(330f, 70f), 300f, UiPalette.PlayerTwo);
        // Names start empty and get their text each time the screen is shown.
        TextLabel name1 = UiKit.Title("Name1", root, new Vector2(0.5f, 0f), new Vector2(-330f, 398f), new Vector2(400f, 60f), "", 44f, UiPalette.Text);
        TextLabel name2 = UiKit.Title("Name2", root, new Vector2(0.5f, 0f), new Vector2(330f, 398f), new Vector2(400f, 60f), "", 44f, UiPalette.Text);
        UiKit.Title("Versus", root, new Vector2(0.5f, 0f), new Vector2(0f, 190f), new Vector2(200f, 100f), "VS", 90f, UiPalette.Orange);
        Image stageFrame = UiKit.Panel("StageFrame", root, new Vector2(0.5f, 0f), new Vector2(0f, 476f), new Vector2(300f, 172f), UiPalette.Panel, 16);
        // Centred in the 300 by 172 frame, the 284 by 156 picture leaves a border of 8 units on
        // every side.
        Image stagePicture = UiFactory.CreateImage("StagePicture", stageFrame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(284f, 156f), Color.White);
        stagePicture.RaycastTarget = false;
        TextLabel stageName = UiKit.OutlinedLabel("StageName", stageFrame.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(280f, 34f), "", 24f, UiPalette.Text, 2f);
        UiKit.Label("Loading", root, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(400f, 30f), "LOADING THE BATTLE", 20f, UiPalette.TextSoft);
        // The range is left at the slider's default, and the screen writes elapsed time divided by
        // total wait. With both delays at 0.5 and a preload time of 1, the total is 2, so 0.5
        // seconds in gives 0.25.
        Slider progress = UiFactory.CreateSlider("Progress", root, new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(620f, 14f), new Color(0f, 0f, 0.05f, 0.7f), UiPalette.Gold);
        progress.RaycastTarget = false;
        // Arguments are matched by position and several share a type, so swapping the two
        // portraits or names would still compile but show the fighters on the wrong sides.
        return new BattleLoadingLayout(portrait1, portrait2, name1, name2, stagePicture, stageName, progress);
    }
}
