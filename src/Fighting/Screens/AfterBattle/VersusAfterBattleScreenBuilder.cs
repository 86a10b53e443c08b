using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the versus after-battle screen: headline, the winner's portrait and name and the round score on a solid panel, and the three ways on above the banner strip.</summary>
public static class VersusAfterBattleScreenBuilder
{
    public static T Build<T>(ScreenBuildContext context)
        where T : VersusAfterBattleScreen, new()
    {
        T screen = context.CreateScreen<T>("VersusAfterBattleScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root, 1.2f);

        // A solid panel under every text, so the arena behind never shows through the result.
        UiKit.Panel("Result", root, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(860f, 560f), UiPalette.Solid);
        screen.Headline = UiKit.Title("Headline", root, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(840f, 100f), "", 76f, UiPalette.Gold);
        screen.Portrait = UiKit.PortraitFrame("Winner", root, new Vector2(0.5f, 0f), new Vector2(0f, 142f), 220f, UiPalette.Gold);
        screen.WinnerName = UiKit.Title("WinnerName", root, new Vector2(0.5f, 0f), new Vector2(0f, 384f), new Vector2(600f, 56f), "", 44f, UiPalette.Text);
        screen.Score = UiKit.Title("Score", root, new Vector2(0.5f, 0f), new Vector2(0f, 440f), new Vector2(600f, 70f), "", 56f, UiPalette.Gold);
        screen.TimeLeft = UiKit.OutlinedLabel("TimeLeft", root, new Vector2(0.5f, 0f), new Vector2(0f, 516f), new Vector2(600f, 34f), "", 24f, UiPalette.TextSoft, 2f);
        float buttonsY = -BannerStrip.Clearance;
        screen.DefaultFocus = UiKit.MenuButton("Rematch", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-320f, buttonsY), new Vector2(290f, 62f)), new ButtonFace("REMATCH", UiPalette.Orange, 28f), screen.Rematch);
        UiKit.MenuButton("Fighters", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, buttonsY), new Vector2(290f, 62f)), new ButtonFace("FIGHTERS", UiPalette.Teal, 28f), screen.ChooseFighters);
        UiKit.MenuButton("MainMenu", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(320f, buttonsY), new Vector2(290f, 62f)), new ButtonFace("MAIN MENU", UiPalette.Slate, 28f), screen.GoToMainMenu);
        return screen;
    }
}
