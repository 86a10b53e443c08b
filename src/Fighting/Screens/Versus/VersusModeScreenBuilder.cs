/*
 * Lays out the versus mode screen for any screen type derived from VersusModeScreen. Build creates
 * the screen and hangs the title, cards, back button and key hints under one stretched content
 * element, which the screen also receives as its entrance content; the backdrop stays outside it.
 * Clicks are bound to the screen's virtual methods, so a derived screen's overrides run without
 * changes here.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the versus mode screen: two large mode cards and a back button.</summary>
public static class VersusModeScreenBuilder
{
    private static readonly Vector2 s_cardSize = new(440f, 250f);

    public static T Build<T>(ScreenBuildContext context)
        where T : VersusModeScreen, new()
    {
        T screen = context.CreateScreen<T>("VersusModeScreen");
        UiKit.Backdrop(screen.Transform);
        RectTransform content = UiFactory.CreateElement("Content", screen.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.EntranceContent = content;
        UiKit.Title("Title", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(900f, 110f), "VERSUS", 88f, UiPalette.Gold);
        // Card centres sit 500 apart and each card is 440 wide, which leaves a gap of 60. This
        // card is kept because it takes the default focus below.
        Button computer = Card(content.Transform, -250f, "1P  VS  CPU", "Face the computer", UiPalette.Orange, screen.StartPlayerVersusComputer);
        Card(content.Transform, 250f, "1P  VS  2P", "Two players, one keyboard", UiPalette.Teal, screen.StartPlayerVersusPlayer);
        UiKit.MenuButton("Back", content.Transform, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(260f, 56f)), new ButtonFace("BACK", UiPalette.Slate, 26f), screen.GoBack);
        UiKit.HintBand("Keys", content.Transform, new Vector2(0.5f, 0.78f), Vector2.Zero, 1200f, "P1: A D W S move, J punch, K kick, L guard, U rage     P2: arrows move, keypad 1 punch, 2 kick, 3 guard, 4 rage");
        screen.DefaultFocus = computer;
        return screen;
    }

    private static Button Card(Transform parent, float x, string caption, string detail, Color color, Action onClick)
    {
        Button card = UiKit.MenuButton("Card " + caption, parent, new UiSpot(new Vector2(0.5f, 0.47f), new Vector2(x, 0f), s_cardSize), new ButtonFace(caption, color, 44f), onClick);
        // Moves the caption up to make room for the detail line at 0.72 of the card's height.
        UiKit.CaptionOf(card)!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -22f);
        UiKit.Label("Detail", card.Transform, new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(s_cardSize.X - 40f, 36f), detail, 22f, UiPalette.Text);
        return card;
    }
}
