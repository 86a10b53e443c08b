/*
 * Assembles the two screens that end a campaign fight and wires their buttons to methods of the
 * screen objects. BuildVictory creates the screen, then fills its public fields with the labels,
 * images, star badges and dialogs that the screen works on when it is shown; paying, saving and
 * unlocking happen there, not here. Small helpers make the counters, stars, button row and rating
 * dialog, and ReplayButton serves both screens. Positions are offsets from an anchor with y
 * growing downward, so an anchor y of 0 goes with positive offsets from the top edge and 1 with
 * negative offsets from the bottom.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>Builds the campaign's victory screen (reward, experience, stars, Home / Restart / Next, the rating dialog) and its defeat screen.</summary>
public static class CampaignResultBuilder
{
    /// <summary>
    /// Hangs the backdrop and both dialogs on the root and the rest on a stretched content element,
    /// which becomes EntranceContent. OnShow skips a reward, experience or name label that is null,
    /// so one left unassigned here would silently go unfilled.
    /// </summary>
    public static DefaultCongratulationsScreen BuildVictory(ScreenBuildContext context)
    {
        DefaultCongratulationsScreen screen = context.CreateScreen<DefaultCongratulationsScreen>("CongratulationsScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root, 1.2f);
        RectTransform content = UiFactory.CreateElement("Content", root, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.EntranceContent = content;
        Transform c = content.Transform;
        UiKit.Title("Title", c, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(900f, 110f), "VICTORY!", 96f, UiPalette.Gold);
        screen.Portrait = UiKit.PortraitFrame("Winner", c, new Vector2(0.5f, 0f), new Vector2(-300f, 160f), 260f, UiPalette.Gold);
        // Empty until ShowWinner writes player one's name, since the winner is not known while
        // building.
        screen.WinnerName = UiKit.Title("WinnerName", c, new Vector2(0.5f, 0f), new Vector2(-300f, 438f), new Vector2(420f, 56f), "", 44f, UiPalette.Text);
        Image panel = UiKit.Panel("Rewards", c, new Vector2(0.5f, 0f), new Vector2(220f, 160f), new Vector2(460f, 330f), UiPalette.Panel);
        Transform p = panel.Transform;
        UiKit.OutlinedLabel("RewardCaption", p, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(420f, 30f), "REWARD", 24f, UiPalette.TextSoft, 1.5f);
        UiFactory.CreateImage("Coin", p, new Vector2(0.5f, 0f), new Vector2(-90f, 58f), new Vector2(48f, 48f), UiPalette.Gold, BadgePictures.Coin).RaycastTarget = false;
        screen.rewardText = Counter("RewardText", p, new Vector2(40f, 52f), UiPalette.Gold);
        UiKit.OutlinedLabel("XpCaption", p, new Vector2(0.5f, 0f), new Vector2(0f, 124f), new Vector2(420f, 30f), "EXPERIENCE", 24f, UiPalette.TextSoft, 1.5f);
        UiKit.Tag("XpTag", p, new Vector2(0.5f, 0f), new Vector2(-90f, 170f), "XP", UiPalette.Teal);
        screen.xpText = Counter("XpText", p, new Vector2(40f, 158f), UiPalette.Teal);
        screen.Stars = Stars(p);
        Buttons(screen, c);
        // At -172 the button sits above the Home, Restart and Next row at -86; its note lands at
        // -172 + 22 = -150, between the two.
        screen.ReplayNote = ReplayButton(c, screen.SaveReplay, -172f);
        screen.RateUsDialogue = RateDialog(screen, root);
        // Can be set after the rating dialog is wired, because RateYes reads Links when the button
        // is pressed.
        screen.Links = LinkDialog.Build(root);
        return screen;
    }

    public static GameDefeatScreen BuildDefeat(ScreenBuildContext context)
    {
        GameDefeatScreen screen = StoryScreensBuilder.BuildDefeat<GameDefeatScreen>(context);
        // The defeat screen has no content element, so the button hangs on the screen itself, 96
        // beyond the banner clearance; its note ends up at -Clearance - 74.
        screen.ReplayNote = ReplayButton(screen.Transform, screen.SaveReplay, -BannerStrip.Clearance - 96f);
        return screen;
    }

    /// <summary>A SAVE REPLAY button centred <paramref name="fromBottom"/> above the bottom edge, with its note under it; returns the note.</summary>
    private static TextLabel ReplayButton(Transform parent, Action save, float fromBottom)
    {
        UiKit.MenuButton("SaveReplay", parent, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, fromBottom), new Vector2(240f, 44f)), new ButtonFace("SAVE REPLAY", UiPalette.Slate, 20f), save);
        return UiKit.OutlinedLabel("ReplayNote", parent, new Vector2(0.5f, 1f), new Vector2(0f, fromBottom + 22f), new Vector2(760f, 20f), "", 15f, UiPalette.TextSoft, 1.5f);
    }

    private static TextLabel Counter(string name, Transform parent, Vector2 position, Color colour)
    {
        TextLabel label = UiKit.Title(name, parent, new Vector2(0.5f, 0f), position, new Vector2(220f, 64f), "0", 58f, colour);
        // Must sit on the label's own object, where ShowCount looks for it; without it the final
        // number would appear at once instead of counting up.
        label.SceneObject.AddComponent<CountUpLabel>();
        return label;
    }

    /// <summary>
    /// Makes three dim slots that stay visible and three gold stars that start hidden, returning
    /// the gold ones from left to right. StarsOneByOne switches them on in array order, so two
    /// earned stars light the left and middle slots.
    /// </summary>
    private static SceneObject[] Stars(Transform panel)
    {
        var stars = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and set 10 higher than its neighbours: x runs -96, 0, 96,
            // with sizes 70, 84, 70 and y 242, 232, 242.
            float size = i == 1 ? 84f : 70f;
            var spot = new Vector2((i - 1) * 96f, i == 1 ? 232f : 242f);
            UiFactory.CreateImage("StarSlot " + i, panel, new Vector2(0.5f, 0f), spot, new Vector2(size, size), new Color(0f, 0f, 0.05f, 0.5f), BadgePictures.Star).RaycastTarget = false;
            Image star = UiFactory.CreateImage("Star " + i, panel, new Vector2(0.5f, 0f), spot, new Vector2(size, size), UiPalette.Gold, BadgePictures.Star);
            star.RaycastTarget = false;
            star.SceneObject.SetActive(false);
            stars[i] = star.SceneObject;
        }

        return stars;
    }

    private static void Buttons(DefaultCongratulationsScreen screen, Transform parent)
    {
        var size = new Vector2(250f, 62f);
        UiKit.MenuButton("Home", parent, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-280f, -86f), size), new ButtonFace("HOME", UiPalette.Slate, 28f), screen.Home);
        UiKit.MenuButton("Restart", parent, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -86f), size), new ButtonFace("RESTART", UiPalette.Violet, 28f), screen.Restart);
        // Next takes the default focus, so keyboard play starts on moving to the next level; at
        // 280 apart and 250 wide, the three buttons leave gaps of 30.
        screen.DefaultFocus = UiKit.MenuButton("Next", parent, new UiSpot(new Vector2(0.5f, 1f), new Vector2(280f, -86f), size), new ButtonFace("NEXT LEVEL", UiPalette.Orange, 28f), screen.Next);
    }

    /// <summary>
    /// Builds the rating question hidden and returns its root, which AskForRatingLater activates
    /// after its delay. Both answers record the choice through the screen first and then hide this
    /// same object, so the dialog can be shown again at a later win.
    /// </summary>
    private static SceneObject RateDialog(DefaultCongratulationsScreen screen, Transform root)
    {
        RectTransform dialog = UiFactory.CreateElement("RateUsDialogue", root, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        UiKit.Dimmer(dialog.Transform, UiPalette.Night.WithAlpha(0.7f));
        Image box = UiKit.Panel("Box", dialog.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(560f, 300f), UiPalette.PanelLight);
        Transform b = box.Transform;
        UiKit.Title("Question", b, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(520f, 60f), "ENJOYING THE FIGHT?", 44f, UiPalette.Gold);
        UiKit.Label("Ask", b, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(520f, 60f), "Rate Arena Saga on the store - it helps a lot!", 24f, UiPalette.Text);
        SceneObject shown = dialog.SceneObject;
        Button notNow = UiKit.MenuButton("RateNo", b, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-130f, -30f), new Vector2(220f, 62f)), new ButtonFace("NOT NOW", UiPalette.Slate, 26f), () =>
        {
            screen.RateNo();
            shown.SetActive(false);
        });
        screen.RateFocus = UiKit.MenuButton("RateYes", b, new UiSpot(new Vector2(0.5f, 1f), new Vector2(130f, -30f), new Vector2(220f, 62f)), new ButtonFace("RATE US", UiPalette.Orange, 26f), () =>
        {
            screen.RateYes();
            shown.SetActive(false);
        });
        // Focus starts on RATE US, while the modal's cancel is tied to NOT NOW, the button whose
        // handler counts a refusal.
        ModalDialog modal = shown.AddComponent<ModalDialog>();
        modal.DefaultFocus = screen.RateFocus;
        modal.Cancel = notNow;
        shown.SetActive(false);
        return shown;
    }
}
