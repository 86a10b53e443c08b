/*
 * Builds the result panel under its own canvas and returns the ResultScreen that drives it. Build
 * lays out a shade, a card, three counter rows and three buttons, and hands their labels and
 * buttons to the screen. The screen credits the earnings on its first activation, so the caller
 * must set the targets and isFail before showing the panel. ResultActions.Bind attaches what the
 * buttons do.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Campaign;

/// <summary>Builds the mission's result panel, hidden: a title, the three counters of a <see cref="ResultScreen"/> and its Home, Restart and Next buttons.</summary>
public static class ResultPanel
{
    public const string PanelName = "Result panel";
    public const string RidingBonusCaption = "Riding bonus";
    public const string RewardCaption = "Mission reward";
    public const string TotalCaption = "Total";

    private static readonly Color s_shade = new(0.04f, 0.05f, 0.08f, 0.6f);
    private static readonly Color s_card = new(0.16f, 0.18f, 0.26f, 0.96f);
    private static readonly Color s_gold = new(1f, 0.84f, 0.3f);
    private static readonly Color s_text = new(0.94f, 0.95f, 1f);
    private static readonly Color s_button = new(0.3f, 0.5f, 0.9f);

    /// <summary>The panel under its own canvas, inactive until the mission ends; the caller sets the targets, <c>isFail</c> and the title.</summary>
    public static ResultScreen Build(World world, out TextLabel title)
    {
        Canvas canvas = UiFactory.CreateCanvas(world, PanelName, sortOrder: 20);
        Transform root = canvas.Transform;
        UiFactory.CreatePanel("Shade", root, s_shade);
        Image card = UiFactory.CreateImage("Card", root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 420f), s_card);
        Transform c = card.Transform;
        title = UiFactory.CreateLabel("Title", c, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(520f, 60f), "", 40f, s_gold);

        ResultScreen screen = canvas.SceneObject.AddComponent<ResultScreen>();
        // Seconds between counting steps of 10: a reward of 500 takes 50 steps, about 5 seconds.
        screen.Repeatrate = 0.1f;
        screen.DriftCoinText = Row(c, 0, RidingBonusCaption);
        screen.MissionRewardText = Row(c, 1, RewardCaption);
        screen.TotalAmountText = Row(c, 2, TotalCaption);
        screen.HomeButton = Button(c, -170f, "Home");
        screen.RestartButton = Button(c, 0f, "Restart");
        screen.NextButton = Button(c, 170f, "Next");
        // Hides shade, card and screen at once, since all of them hang on the canvas object.
        canvas.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns only the value label, which the screen rewrites; the caption stays fixed.
    /// </summary>
    private static TextLabel Row(Transform card, int row, string caption)
    {
        // Rows 0, 1 and 2 land at 110, 172 and 234; with labels 50 high that leaves a gap of 12.
        float y = 110f + row * 62f;
        UiFactory.CreateLabel(caption, card, new Vector2(0f, 0f), new Vector2(50f, y), new Vector2(280f, 50f), caption, 28f, s_text, Engine.Rendering.TextAnchor.MiddleLeft);
        return UiFactory.CreateLabel(caption + " value", card, new Vector2(1f, 0f), new Vector2(-50f, y), new Vector2(180f, 50f), "0", 34f, s_gold, Engine.Rendering.TextAnchor.MiddleRight);
    }

    private static Button Button(Transform card, float x, string caption)
    {
        // Buttons are 150 wide and placed 170 apart, so 20 stays free between neighbours.
        Button button = UiFactory.CreateButton(caption, card, new Vector2(0.5f, 1f), new Vector2(x, -40f), new Vector2(150f, 56f), caption, s_button, Color.White);
        // Closed until ResultScreen.Incremental finds all three figures at their targets and opens
        // it.
        button.Interactable = false;
        return button;
    }
}
