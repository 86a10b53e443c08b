using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the versus after-battle screen: headline, the winner's portrait and name, the round score and the replay note on a solid panel, saving the replay, and the three ways on above the banner strip.</summary>
public static class VersusAfterBattleScreenBuilder
{
    public static T Build<T>(ScreenBuildContext context)
        where T : VersusAfterBattleScreen, new()
    {
        T screen = context.CreateScreen<T>("VersusAfterBattleScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root, 1.2f);

        // A solid panel under every text, so the arena behind never shows through the result.
        UiKit.Panel("Result", root, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(860f, 504f), UiPalette.Solid);
        screen.Headline = UiKit.Title("Headline", root, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(840f, 100f), "", 76f, UiPalette.Gold);
        screen.Portrait = UiKit.PortraitFrame("Winner", root, new Vector2(0.5f, 0f), new Vector2(0f, 140f), 200f, UiPalette.Gold);
        screen.WinnerName = UiKit.Title("WinnerName", root, new Vector2(0.5f, 0f), new Vector2(0f, 360f), new Vector2(600f, 50f), "", 40f, UiPalette.Text);
        screen.Score = UiKit.Title("Score", root, new Vector2(0.5f, 0f), new Vector2(0f, 408f), new Vector2(600f, 60f), "", 50f, UiPalette.Gold);
        screen.TimeLeft = UiKit.OutlinedLabel("TimeLeft", root, new Vector2(0.5f, 0f), new Vector2(0f, 466f), new Vector2(600f, 30f), "", 22f, UiPalette.TextSoft, 2f);
        screen.ReplayNote = UiKit.OutlinedLabel("ReplayNote", root, new Vector2(0.5f, 0f), new Vector2(0f, 496f), new Vector2(840f, 26f), "", 17f, UiPalette.TextSoft, 1.5f);
        float buttonsY = -BannerStrip.Clearance;
        screen.DefaultFocus = UiKit.MenuButton("Rematch", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-320f, buttonsY), new Vector2(290f, 62f)), new ButtonFace("REMATCH", UiPalette.Orange, 28f), screen.Rematch);
        UiKit.MenuButton("Fighters", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, buttonsY), new Vector2(290f, 62f)), new ButtonFace("FIGHTERS", UiPalette.Teal, 28f), screen.ChooseFighters);
        UiKit.MenuButton("SaveReplay", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, buttonsY - 72f), new Vector2(260f, 50f)), new ButtonFace("SAVE REPLAY", UiPalette.Slate, 22f), screen.SaveReplay);
        UiKit.MenuButton("MainMenu", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(320f, buttonsY), new Vector2(290f, 62f)), new ButtonFace("MAIN MENU", UiPalette.Slate, 28f), screen.GoToMainMenu);
        return screen;
    }
}
