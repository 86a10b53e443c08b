/*
 * Lays out the online screen once and hands its live parts to OnlineScreen, which does the work
 * from then on. Build makes the shared pieces and calls one builder per step. Each of those gets
 * its root from Panel, which also registers it in screen.Panels, so the screen can later switch
 * steps by activating one root. Labels and buttons that change at run time are stored in the
 * screen's fields, and clicks are wired straight to its public methods. OnlineScreen uses most of
 * those fields without a null check, so they must be set before it is shown.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Online;

/// <summary>Builds the online screen: the title, one panel per step (choose, host, join, pick, result) and the status line.</summary>
public static class OnlineScreenBuilder
{
    /// <summary>
    /// Paired buttons sit at x -160 and 160, so a width of 300 leaves a gap of 20 between them.
    /// </summary>
    private static readonly Vector2 s_button = new(300f, 58f);
    /// <summary>
    /// Anchor at the middle of the top edge: x offsets count from the centre line and y grows
    /// downwards.
    /// </summary>
    private static readonly Vector2 s_top = new(0.5f, 0f);

    public static OnlineScreen Build(ScreenBuildContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineScreen screen = context.CreateScreen<OnlineScreen>("OnlineScreen");
        UiKit.Backdrop(screen.Transform);
        // The backdrop hangs on the screen itself, while everything below goes under this element,
        // which becomes EntranceContent.
        RectTransform content = UiFactory.CreateElement("Content", screen.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.EntranceContent = content;
        UiKit.Title("Title", content.Transform, s_top, new Vector2(0f, 50f), new Vector2(900f, 110f), "ONLINE", 88f, UiPalette.Gold);
        UiKit.Panel("Frame", content.Transform, s_top, new Vector2(0f, 180f), new Vector2(760f, 380f), UiPalette.Panel.WithAlpha(0.72f));
        // Belongs to no panel, so a message stays readable when the screen switches panels, as
        // Drop does when it returns to the choice with a reason.
        screen.Status = UiKit.OutlinedLabel("Status", content.Transform, s_top, new Vector2(0f, 578f), new Vector2(1100f, 36f), "", 24f, UiPalette.Text, 2f);
        BuildChoose(screen, content.Transform);
        BuildHost(screen, content.Transform);
        BuildJoin(screen, content.Transform);
        BuildPick(screen, content.Transform);
        BuildResult(screen, content.Transform);
        UiKit.HintBand("Hints", content.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -56f), 900f, "Arrows to move  -  Enter to choose  -  Esc to leave");
        // Must follow BuildChoose, which sets HostButton; earlier it would still be null.
        screen.DefaultFocus = screen.HostButton;
        return screen;
    }

    private static void BuildChoose(OnlineScreen screen, Transform parent)
    {
        Transform panel = Panel(screen, OnlinePanel.Choose, parent);
        UiKit.Label("Detail", panel, s_top, new Vector2(0f, 200f), new Vector2(700f, 34f), "Play someone on another machine", 24f, UiPalette.TextSoft);
        screen.HostButton = Button(panel, "HOST", 260f, UiPalette.Orange, screen.Host);
        Button(panel, "JOIN", 340f, UiPalette.Teal, screen.Join);
        Button(panel, "BACK", 420f, UiPalette.Slate, screen.Leave);
    }

    private static void BuildHost(OnlineScreen screen, Transform parent)
    {
        Transform panel = Panel(screen, OnlinePanel.Host, parent);
        UiKit.Label("Give", panel, s_top, new Vector2(0f, 210f), new Vector2(700f, 34f), "Give the other player this address:", 26f, UiPalette.TextSoft);
        // Blank until Host has opened the link and knows the local port.
        screen.HostAddress = UiKit.Title("Address", panel, s_top, new Vector2(0f, 260f), new Vector2(700f, 70f), "", 56f, UiPalette.Gold);
        UiKit.Label("Port", panel, s_top, new Vector2(0f, 340f), new Vector2(700f, 30f), $"(UDP port {OnlineAddress.DefaultPort} must be reachable)", 20f, UiPalette.TextDim);
        Button(panel, "CANCEL", 420f, UiPalette.Slate, screen.Leave);
    }

    private static void BuildJoin(OnlineScreen screen, Transform parent)
    {
        Transform panel = Panel(screen, OnlinePanel.Join, parent);
        UiKit.Label("Ask", panel, s_top, new Vector2(0f, 210f), new Vector2(700f, 34f), "The host's address and port:", 26f, UiPalette.TextSoft);
        UiKit.Panel("Field", panel, s_top, new Vector2(0f, 256f), new Vector2(560f, 70f), UiPalette.Night.WithAlpha(0.8f));
        // Starts as the bare cursor, the same text TypeAddress writes for an empty address.
        screen.Typed = UiKit.Title("Typed", panel, s_top, new Vector2(0f, 256f), new Vector2(560f, 70f), "_", 48f, UiPalette.Gold);
        screen.ConnectButton = Button(panel, "CONNECT", 350f, UiPalette.Teal, screen.Connect, -160f);
        // Always goes to the main menu, unlike OnBack, which returns to the choice while no link
        // exists.
        Button(panel, "CANCEL", 350f, UiPalette.Slate, screen.Leave, 160f);
    }

    private static void BuildPick(OnlineScreen screen, Transform parent)
    {
        Transform panel = Panel(screen, OnlinePanel.Pick, parent);
        screen.FighterName = Chooser(panel, "Fighter", "FIGHTER", 220f, step => screen.NextFighter(step));
        // Groups the stage caption, arrows and value so ShowPicker can hide them together for a
        // guest, since only the host picks the stage. Stretched, so the row keeps the panel's
        // coordinates.
        RectTransform stageRow = UiFactory.CreateElement("StageRow", panel, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        screen.StageRow = stageRow.SceneObject;
        screen.StageName = Chooser(stageRow.Transform, "Stage", "STAGE", 300f, step => screen.NextStage(step));
        // This caption stands until the first press of NextInputDelay, so its number must agree
        // with RollbackSession.DefaultInputDelay.
        Button delay = Button(panel, "INPUT DELAY 2", 390f, UiPalette.Violet, screen.NextInputDelay, -160f);
        screen.DelayCaption = UiKit.CaptionOf(delay);
        screen.ReadyButton = Button(panel, "READY", 390f, UiPalette.Orange, screen.Ready, 160f);
        Button(panel, "LEAVE", 470f, UiPalette.Slate, screen.Leave);
    }

    private static void BuildResult(OnlineScreen screen, Transform parent)
    {
        Transform panel = Panel(screen, OnlinePanel.Result, parent);
        // ShowResult sets the text and replaces the colour according to the outcome.
        screen.ResultHeadline = UiKit.Title("Headline", panel, s_top, new Vector2(0f, 200f), new Vector2(700f, 90f), "", 72f, UiPalette.Gold);
        screen.ResultDetail = UiKit.Label("Detail", panel, s_top, new Vector2(0f, 296f), new Vector2(700f, 34f), "", 26f, UiPalette.Text);
        screen.RematchButton = Button(panel, "REMATCH", 370f, UiPalette.Orange, screen.Rematch, -160f);
        Button(panel, "SAVE REPLAY", 370f, UiPalette.Violet, screen.SaveReplay, 160f);
        Button(panel, "LEAVE", 450f, UiPalette.Slate, screen.Leave);
    }

    /// <summary>A caption with the choice between two arrow buttons.</summary>
    private static TextLabel Chooser(Transform panel, string name, string caption, float y, Action<int> step)
    {
        UiKit.Label(name + "Caption", panel, s_top, new Vector2(-250f, y), new Vector2(160f, 56f), caption, 22f, UiPalette.TextSoft);
        // The arrows pass -1 and 1, and the screen wraps the index: with 5 fighters, stepping back
        // from 0 gives ((-1 % 5) + 5) % 5 = 4.
        UiKit.MenuButton(name + "Previous", panel, new UiSpot(s_top, new Vector2(-150f, y), new Vector2(60f, 56f)), new ButtonFace("<", UiPalette.Slate, 30f), () => step(-1));
        // Empty until ShowPicker steps by 0, which writes the current name.
        TextLabel value = UiKit.Title(name + "Value", panel, s_top, new Vector2(60f, y), new Vector2(320f, 56f), "", 26f, UiPalette.Gold);
        UiKit.MenuButton(name + "Next", panel, new UiSpot(s_top, new Vector2(270f, y), new Vector2(60f, 56f)), new ButtonFace(">", UiPalette.Slate, 30f), () => step(1));
        return value;
    }

    private static Transform Panel(OnlineScreen screen, OnlinePanel which, Transform parent)
    {
        RectTransform panel = UiFactory.CreateElement(which + "Panel", parent, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        // OnlineScreen.Show only toggles roots found in this dictionary; an unregistered panel
        // would never be switched.
        screen.Panels[which] = panel.SceneObject;
        panel.SceneObject.SetActive(which == OnlinePanel.Choose);
        return panel.Transform;
    }

    /// <summary>
    /// The caption doubles as the element's name; x stays 0 for a button alone on its row.
    /// </summary>
    private static Button Button(Transform panel, string caption, float y, Color color, Action onClick, float x = 0f) =>
        UiKit.MenuButton(caption, panel, new UiSpot(s_top, new Vector2(x, y), s_button), new ButtonFace(caption, color, 26f), onClick);
}
