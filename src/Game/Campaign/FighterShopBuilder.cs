/*
 * Adds the shop to the framework's fighter selection screen and hands its parts to one
 * customCharacterSelection component. Build makes the framework's screen first, then a full-size
 * "Shop" element carrying that component, and passes both to helpers that create elements under
 * it. The helpers store the objects, labels and sliders in the component's fields and pass its
 * methods to the buttons as actions, so the component must exist before any helper runs. Texts
 * that depend on the fighter or the purse are created empty. The dialogs and the first-play hint
 * are left switched off.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>Builds the fighter selection with the fighter shop: browse arrows, price, Buy and Select, the coin total with +1000, the three dialogs, and the stats panels' lock and experience boxes.</summary>
public static class FighterShopBuilder
{
    /// <summary>
    /// Size of the box that the dialogs share. Its heading and text are 520 wide and centred, which
    /// leaves 20 on either side.
    /// </summary>
    private static readonly Vector2 s_dialog = new(560f, 290f);

    /// <summary>
    /// Relies on the framework's builder having set View with at least two panels, since panels 0
    /// and 1 are read without a check.
    /// </summary>
    public static CampaignFighterSelectionScreen Build(ScreenBuildContext context)
    {
        CampaignFighterSelectionScreen screen = FighterSelectionScreenBuilder.Build<CampaignFighterSelectionScreen>(context);
        // Stretched over the whole screen, so the anchors used below refer to the screen's corners
        // and edges and not to a zero-size element.
        RectTransform holder = UiFactory.CreateElement("Shop", screen.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        customCharacterSelection shop = holder.SceneObject.AddComponent<customCharacterSelection>();
        // Screen and shop point at each other. Both links are set before any control that calls
        // into the shop is created.
        shop.Screen = screen;
        screen.Shop = shop;
        Transform root = holder.Transform;
        FighterInfoPanel[] panels = screen.View!.Panels;
        // Both displays are added to the same "Shop" object, so looking the type up on that object
        // does not tell the players apart. P1, P2 and the player2 flag do.
        shop.P1 = StatsPanel(panels[0], root, player2: false);
        shop.P2 = StatsPanel(panels[1], root, player2: true);
        Controls(shop, root);
        shop.highlightpanel = FirstPlay(shop, root, out SceneObject go);
        shop.highlightedGoBtn = go;
        Wallet(shop, root);
        // Built last because later siblings draw over earlier ones: the dimmer and the box have to
        // cover the controls, the wallet and the hint.
        Dialogs(shop, root);
        return screen;
    }

    /// <summary>The shop's side of an info panel: its sliders, and over its state line the lock badge (with the price) or the experience box.</summary>
    private static PlayerStatsDisplay StatsPanel(FighterInfoPanel panel, Transform shopRoot, bool player2)
    {
        // Takes over the panel's own health, stamina and power sliders instead of creating new
        // ones, so the shop and the framework's panel work on the same objects.
        PlayerStatsDisplay display = shopRoot.SceneObject.AddComponent<PlayerStatsDisplay>();
        display.player2 = player2;
        display.health = panel.Health;
        display.stamina = panel.Stamina;
        display.power = panel.Power;
        Transform p = panel.Root.Transform;
        // The experience box and the lock badge below have the same anchor, offset and size. They
        // cover each other exactly, so only one should be active at a time; move or resize them
        // together.
        RectTransform box = UiFactory.CreateElement("XpBox", p, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(252f, 44f));
        UiKit.Tag("LevelTag", box.Transform, new Vector2(0f, 0.5f), Vector2.Zero, "LV", UiPalette.Teal);
        display.xpLevel = UiKit.OutlinedLabel("XpLevel", box.Transform, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(30f, 30f), "", 18f, UiPalette.Text, 1.5f);
        display.xpSlider = UiFactory.CreateSlider("XpSlider", box.Transform, new Vector2(1f, 0f), new Vector2(0f, 6f), new Vector2(170f, 12f), new Color(0f, 0f, 0.05f, 0.55f), UiPalette.Teal);
        // The slider only displays experience. Without this it could take the pointer and be
        // dragged like an options slider.
        display.xpSlider.RaycastTarget = false;
        display.xpValue = UiKit.Label("XpValue", box.Transform, new Vector2(1f, 1f), Vector2.Zero, new Vector2(170f, 22f), "", 16f, UiPalette.TextSoft);
        display.xpBox = box.SceneObject;
        // Padlock, word, coin and price all hang under this one element, so switching it hides or
        // shows the whole badge.
        RectTransform badge = UiFactory.CreateElement("Lock", p, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(252f, 44f));
        UiFactory.CreateImage("Padlock", badge.Transform, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(34f, 34f), UiPalette.Rose, BadgePictures.Padlock).RaycastTarget = false;
        UiKit.OutlinedLabel("Locked", badge.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(100f, 34f), "LOCKED", 19f, UiPalette.Rose, 1.5f).Anchor = Engine.Rendering.TextAnchor.MiddleLeft;
        UiFactory.CreateImage("Coin", badge.Transform, new Vector2(1f, 0.5f), new Vector2(-84f, 0f), new Vector2(26f, 26f), UiPalette.Gold, BadgePictures.Coin).RaycastTarget = false;
        display.price = UiKit.Label("Price", badge.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(80f, 34f), "", 22f, UiPalette.Gold, Engine.Rendering.TextAnchor.MiddleLeft);
        display.xlock = badge.SceneObject;
        // The panel's existing state line, kept so that the display can switch it along with the
        // two boxes that lie over it.
        display.unknown = panel.State.SceneObject;
        // Runs last, when all the fields set above are in place.
        display.ShowFrameworkState();
        return display;
    }

    /// <summary>The browsing bar above the grid: arrows, the price, Buy and Select.</summary>
    private static void Controls(customCharacterSelection shop, Transform root)
    {
        // The bar is 560 wide. The 70-wide arrows at its ends leave -210 to 210 around the centre;
        // the price plate fills -185 to -15 and the Buy or Select button 5 to 195, a gap of 20
        // between them.
        RectTransform bar = UiFactory.CreateElement("SelectionControls", root, new Vector2(0.5f, 1f), new Vector2(0f, -214f), new Vector2(560f, 70f));
        // Both fields hold the same object, so switching either one hides or shows the entire bar,
        // arrows included.
        shop.SelectionControls = bar.SceneObject;
        shop.selectionPanel = bar.SceneObject;
        Transform b = bar.Transform;
        // MenuButton returns the inner button, which sits in a holder element. The shop keeps the
        // holder, so that switching it off removes the whole button and not just its inner part.
        shop.preArrow = UiKit.MenuButton("PreChr", b, new UiSpot(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(70f, 66f)), new ButtonFace("<", UiPalette.Violet, 40f), shop.PreChr).Transform.Parent!.SceneObject;
        shop.nextArrow = UiKit.MenuButton("NextChr", b, new UiSpot(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(70f, 66f)), new ButtonFace(">", UiPalette.Violet, 40f), shop.NextChr).Transform.Parent!.SceneObject;
        // The holder carries the plate, the coin and the number, so the price can be switched as
        // one piece through pricePlate.
        RectTransform priceHolder = UiFactory.CreateElement("PricePlate", b, new Vector2(0.5f, 0.5f), new Vector2(-100f, 0f), new Vector2(170f, 56f));
        Image plate = UiKit.Panel("Plate", priceHolder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 56f), UiPalette.Panel, 16);
        UiFactory.CreateImage("Coin", plate.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(30f, 30f), UiPalette.Gold, BadgePictures.Coin).RaycastTarget = false;
        shop.Price = UiKit.Title("Price", plate.Transform, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(116f, 50f), "", 32f, UiPalette.Gold);
        shop.Price.Anchor = Engine.Rendering.TextAnchor.MiddleLeft;
        shop.pricePlate = priceHolder.SceneObject;
        // Buy and Select have the same spot and size, so one takes the other's place. With both
        // active, Select would cover Buy because it is created later.
        shop.buybtn = UiKit.MenuButton("Buy", b, new UiSpot(new Vector2(0.5f, 0.5f), new Vector2(100f, 0f), new Vector2(190f, 62f)), new ButtonFace("BUY", UiPalette.Leaf, 30f), shop.Buy).Transform.Parent!.SceneObject;
        shop.SelectBtn = UiKit.MenuButton("Select", b, new UiSpot(new Vector2(0.5f, 0.5f), new Vector2(100f, 0f), new Vector2(190f, 62f)), new ButtonFace("SELECT", UiPalette.Orange, 30f), static () => { }).Transform.Parent!.SceneObject;
    }

    /// <summary>The coin total in the top-right corner, the +1000 button and its notice.</summary>
    private static void Wallet(customCharacterSelection shop, Transform root)
    {
        // Offsets run inward from the top-right corner. The panel ends at 20 + 58 = 78 and the
        // +1000 button starts at 88, so a taller panel needs the button and the notice moved down
        // too.
        Image panel = UiKit.Panel("Wallet", root, new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(230f, 58f), UiPalette.Panel, 18);
        UiFactory.CreateImage("Coin", panel.Transform, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(36f, 36f), UiPalette.Gold, BadgePictures.Coin).RaycastTarget = false;
        TextLabel total = UiKit.Title("TotalCoins", panel.Transform, new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(160f, 50f), "", 34f, UiPalette.Gold);
        total.Anchor = Engine.Rendering.TextAnchor.MiddleLeft;
        // The state machine holds the pulse graph that AnimateTextOnChange fires when the text
        // changes. Both sit on the label's own object, so a plain write to the text is enough to
        // start the pulse.
        total.SceneObject.AddComponent<Engine.Animation.AnimationStateMachine>().Graph = Animation.TextPulseGraph.Instance;
        total.SceneObject.AddComponent<AnimateTextOnChange>();
        shop.totalCoinsText = total;
        UiKit.MenuButton("Add1000Coins", root, new UiSpot(new Vector2(1f, 0f), new Vector2(-24f, 88f), new Vector2(150f, 46f)), new ButtonFace("+1000", UiPalette.Leaf, 24f), shop.Add1000Coins);
        // Sits left of the +1000 button: that button reaches from -24 to -174, so -184 leaves a
        // gap of 10, and both are centred on the height 111.
        RectTransform notice = UiFactory.CreateElement("CashAdded", root, new Vector2(1f, 0f), new Vector2(-184f, 90f), new Vector2(210f, 42f));
        Image plate = UiKit.Panel("Plate", notice.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(210f, 42f), UiPalette.Leaf, 16);
        UiKit.OutlinedLabel("Text", plate.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 40f), "+1000 COINS!", 22f, UiPalette.Text, 1.5f);
        shop.cashAdded = notice.SceneObject;
    }

    /// <summary>
    /// Each dialog takes the same three steps: Dialog makes the hidden box and hands out its
    /// transform, the buttons are placed in that box, and Hold names the focus and the cancel
    /// button.
    /// </summary>
    private static void Dialogs(customCharacterSelection shop, Transform root)
    {
        shop.nocashD = Dialog(root, "NoCash", "NOT ENOUGH COINS", "Win fights or add coins with +1000.", out Transform noCash);
        Button ok = UiKit.MenuButton("NoCashOk", noCash, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(200f, 60f)), new ButtonFace("OK", UiPalette.Orange, 28f), shop.NoCashOk);
        // With a single button, Esc does the same as pressing OK.
        Hold(shop.nocashD, ok, ok);

        shop.confirmD = Dialog(root, "Confirm", "BUY THIS FIGHTER?", "It costs", out Transform confirm);
        UiFactory.CreateImage("Coin", confirm, new Vector2(0.5f, 0f), new Vector2(-50f, 140f), new Vector2(34f, 34f), UiPalette.Gold, BadgePictures.Coin).RaycastTarget = false;
        // Completes the sentence begun by "It costs". The text line ends at 90 + 40 = 130, the
        // price fills 132 to 182, and the buttons start at 202 in the 290-high box.
        shop.rPrice = UiKit.Title("rPrice", confirm, new Vector2(0.5f, 0f), new Vector2(30f, 132f), new Vector2(160f, 50f), "", 38f, UiPalette.Gold);
        Button no = UiKit.MenuButton("NoConfirm", confirm, new UiSpot(new Vector2(0.5f, 1f), new Vector2(-120f, -28f), new Vector2(200f, 60f)), new ButtonFace("NO", UiPalette.Slate, 28f), shop.NoConfirm);
        Button yes = UiKit.MenuButton("YesConfirm", confirm, new UiSpot(new Vector2(0.5f, 1f), new Vector2(120f, -28f), new Vector2(200f, 60f)), new ButtonFace("YES", UiPalette.Leaf, 28f), shop.YesConfirm);
        // Focus starts on YES but Esc presses NO, so Esc backs out of the purchase. Swapping the
        // two arguments would make Esc buy the fighter.
        Hold(shop.confirmD, yes, no);

        shop.unlockedD = Dialog(root, "Unlocked", "FIGHTER UNLOCKED!", "Your new fighter is ready to fight.", out Transform unlocked);
        Button great = UiKit.MenuButton("Unlockedoks", unlocked, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(200f, 60f)), new ButtonFace("GREAT!", UiPalette.Orange, 28f), shop.Unlockedoks);
        Hold(shop.unlockedD, great, great);
    }

    /// <summary>Makes a dialog modal: the focus starts on <paramref name="first"/>, Esc presses <paramref name="cancel"/>.</summary>
    private static void Hold(SceneObject dialog, Button first, Button cancel)
    {
        // Goes on the dialog's root, the object that is switched on and off. Dialog has already
        // switched it off, so both buttons are set before it is first shown.
        ModalDialog modal = dialog.AddComponent<ModalDialog>();
        modal.DefaultFocus = first;
        modal.Cancel = cancel;
    }

    /// <summary>A dimmed, centred dialog box with a heading and a line of text; hidden.</summary>
    private static SceneObject Dialog(Transform root, string name, string heading, string text, out Transform box)
    {
        // The root fills the screen so that the dimmer covers everything behind the box, not only
        // the area around it.
        RectTransform dialog = UiFactory.CreateElement(name, root, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        UiKit.Dimmer(dialog.Transform, UiPalette.Night.WithAlpha(0.7f));
        Image panel = UiKit.Panel("Box", dialog.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), s_dialog, UiPalette.PanelLight);
        // Handed out so that the caller can place buttons in the box, while the return value is
        // the root to switch.
        box = panel.Transform;
        UiKit.Title("Heading", box, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(520f, 60f), heading, 42f, UiPalette.Gold);
        UiKit.Label("Text", box, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(520f, 40f), text, 24f, UiPalette.Text);
        // Hiding the root hides the dimmer and the box together. Hiding only the box would leave
        // the screen dimmed.
        dialog.SceneObject.SetActive(false);
        return dialog.SceneObject;
    }

    /// <summary>The first-play hint in the free corner between BACK and player one's panel, clear of the fighters and the captions: a short line and a GO button that picks the free fighter.</summary>
    private static SceneObject FirstPlay(customCharacterSelection shop, Transform root, out SceneObject go)
    {
        // Used for both holder and plate. Across the 272 the text fills 12 to 180 and the GO
        // button 188 to 264, so a longer hint needs a wider plate.
        var size = new Vector2(272f, 66f);
        RectTransform holder = UiFactory.CreateElement("FirstPlay", root, Vector2.Zero, new Vector2(24f, 76f), size);
        Image panel = UiKit.Panel("Plate", holder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, UiPalette.Rose.WithAlpha(0.92f), 18);
        TextLabel text = UiKit.OutlinedLabel("Text", panel.Transform, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(168f, 58f), "New here? Fight with the free fighter!", 16f, UiPalette.Text, 1.5f);
        // The hint is too long for one line in a label 168 wide, as GO takes the right end.
        text.WordWrap = true;
        Button button = UiKit.MenuButton("Go", panel.Transform, new UiSpot(new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(76f, 40f)), new ButtonFace("GO!", UiPalette.Orange, 22f), shop.GoWithFreeFighter);
        // This is the button's own object, not the holder around it that the shop keeps for Buy,
        // Select and the arrows.
        go = button.SceneObject;
        holder.SceneObject.SetActive(false);
        return holder.SceneObject;
    }
}
