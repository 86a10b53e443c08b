using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the versus after-battle screen: headline, the winner's portrait and name, saving the replay, and the three ways on.</summary>
public static class VersusAfterBattleScreenBuilder
{
    public static T Build<T>(ScreenBuildContext context)
        where T : VersusAfterBattleScreen, new()
    {
        T screen = context.CreateScreen<T>("VersusAfterBattleScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root, 1.2f);
        screen.Headline = UiKit.Title("Headline", root, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1000f, 110f), "", 84f, UiPalette.Gold);
        screen.Portrait = UiKit.PortraitFrame("Winner", root, new Vector2(0.5f, 0f), new Vector2(0f, 160f), 240f, UiPalette.Gold);
        screen.WinnerName = UiKit.Title("WinnerName", root, new Vector2(0.5f, 0f), new Vector2(0f, 424f), new Vector2(600f, 56f), "", 44f, UiPalette.Text);
        screen.TimeLeft = UiKit.OutlinedLabel("TimeLeft", root, new Vector2(0.5f, 0f), new Vector2(0f, 480f), new Vector2(600f, 34f), "", 26f, UiPalette.Text, 2f);
        screen.DefaultFocus = UiKit.MenuButton("Rematch", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-320f, -50f), new Vector2(290f, 62f)), new ButtonFace("REMATCH", UiPalette.Orange, 28f), screen.Rematch);
        UiKit.MenuButton("Fighters", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(290f, 62f)), new ButtonFace("FIGHTERS", UiPalette.Teal, 28f), screen.ChooseFighters);
        UiKit.MenuButton("SaveReplay", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(290f, 52f)), new ButtonFace("SAVE REPLAY", UiPalette.Slate, 24f), screen.SaveReplay);
        screen.ReplayNote = UiKit.OutlinedLabel("ReplayNote", root, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(1200f, 26f), "", 17f, UiPalette.TextSoft, 1.5f);
        UiKit.MenuButton("MainMenu", root, new UiSpot(new Vector2(0.5f, 1f), new Vector2(320f, -50f), new Vector2(290f, 62f)), new ButtonFace("MAIN MENU", UiPalette.Slate, 28f), screen.GoToMainMenu);
        return screen;
    }
}
