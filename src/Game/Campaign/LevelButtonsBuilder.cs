/*
 * Builds the level cards on the framework's stage selection screen, so that one screen serves both
 * the campaign and the plain stage choice. Build places the cards in centred rows, and Card fills
 * a Level component from its definition and sends presses to the shared LevelManager. The
 * customLevelSelection component added at the end receives both views, the card grid and the
 * framework's stage choice, with a focus target for each. Card texts start empty, because Level
 * writes them, the stars and the lock when it is activated.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Game.Campaign;

/// <summary>Builds the stage selection as the campaign uses it: the framework's screen with a grid of level cards, the level manager and the next button in its level area.</summary>
public static class LevelButtonsBuilder
{
    private const int Columns = 5;
    /// <summary>
    /// Also sets the size of the glow and of the lock's rounded cover. The positions inside a card
    /// are fixed numbers, so a smaller card needs those changed too.
    /// </summary>
    private static readonly Vector2 s_card = new(224f, 212f);
    private const float Gap = 16f;
    /// <summary>
    /// The title ends at 24 + 80 = 104, so the first row starts 8 below it.
    /// </summary>
    private const float Top = 112f;

    public static StageSelectionScreen Build(ScreenBuildContext context, IReadOnlyList<LevelDefinition> levels)
    {
        StageSelectionScreen screen = StageSelectionScreenBuilder.Build<StageSelectionScreen>(context);
        Transform area = screen.LevelArea!;
        RectTransform holder = UiFactory.CreateElement("Levels", area, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        UiKit.Title("LevelsTitle", holder.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(900f, 80f), "CHOOSE THE LEVEL", 60f, UiPalette.Gold);
        LevelManager manager = screen.SceneObject.AddComponent<LevelManager>();
        manager.Framework = context.Framework;
        manager.Levels = new Level[levels.Count];
        for (int i = 0; i < levels.Count; i++)
        {
            // Integer division gives the row's first index, so a short last row is centred by its
            // own width. With 7 levels, i = 5 gives 7 - 5 = 2 columns, a width of 464 and x =
            // -120; i = 6 gives x = 120. Both have y = 112 + 228 = 340.
            int columnsInRow = Math.Min(Columns, levels.Count - i / Columns * Columns);
            float width = columnsInRow * s_card.X + (columnsInRow - 1) * Gap;
            float x = -width * 0.5f + s_card.X * 0.5f + i % Columns * (s_card.X + Gap);
            float y = Top + i / Columns * (s_card.Y + Gap);
            manager.Levels[i] = Card(holder.Transform, manager, levels[i], new Vector2(x, y));
        }

        Button next = UiKit.MenuButton("NextLevel", holder.Transform, new UiSpot(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(260f, 64f)), new ButtonFace("NEXT  >", UiPalette.Orange, 32f), manager.next);
        manager.nextbtn = next.Transform.Parent!.SceneObject;
        // Hidden at the start, when no level has been chosen yet.
        manager.nextbtn.SetActive(false);
        manager.LockedNotice = UiKit.OutlinedLabel("LockedNotice", holder.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(620f, 40f), "", 22f, UiPalette.Rose, 2f);
        manager.LockedNotice.SceneObject.SetActive(false);
        customLevelSelection chooser = screen.SceneObject.AddComponent<customLevelSelection>();
        chooser.customSelection = holder.SceneObject;
        chooser.oldSelection = screen.StageChoice;
        chooser.Screen = screen;
        // An empty level list is allowed and leaves no focus target. Otherwise the button is found
        // on the card's own object, where Card puts it.
        chooser.CampaignFocus = manager.Levels.Length > 0 ? manager.Levels[0].SceneObject.GetComponent<Button>() : null;
        chooser.StageFocus = screen.FightButton;
        return screen;
    }

    private static Level Card(Transform parent, LevelManager manager, LevelDefinition definition, Vector2 position)
    {
        // The glow is made first so that it draws behind the card.
        Vector2 glowSize = s_card + new Vector2(12f, 12f);
        // 12 larger than the card and 6 higher, so it shows 6 on every side; the radius grows by 6
        // to keep the rim even round the corners. It is a sibling of the card, not a child, and
        // must be moved with it.
        Image glow = UiFactory.CreateImage("Chosen " + definition.Number, parent, new Vector2(0.5f, 0f), position - new Vector2(0f, 6f), glowSize, UiPalette.Gold, UiKit.Rounded(glowSize, UiKit.PanelRadius + 6));
        glow.RaycastTarget = false;
        glow.SceneObject.SetActive(false);
        Image card = UiKit.Panel("Level " + definition.Number, parent, new Vector2(0.5f, 0f), position, s_card, UiPalette.PanelLight);
        Level level = card.SceneObject.AddComponent<Level>();
        level.LeveLId = definition.Number;
        level.CharacterId = definition.Opponent;
        level.StageId = definition.Stage;
        level.levelName = definition.Name;
        level.levelReward = definition.Reward;
        level.levelTime = definition.Time;
        level.difficulty = definition.Difficulty;
        Transform t = card.Transform;
        level.LevelText = UiKit.Title("Number", t, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(120f, 64f), "", 56f, UiPalette.Gold);
        level.LevelNameText = UiKit.OutlinedLabel("Name", t, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(212f, 30f), "", 21f, UiPalette.Text, 1.5f);
        Image coin = UiFactory.CreateImage("Coin", t, new Vector2(0.5f, 0f), new Vector2(-72f, 108f), new Vector2(24f, 24f), UiPalette.Gold, BadgePictures.Coin);
        coin.RaycastTarget = false;
        level.LevelRewardText = UiKit.Label("Reward", t, new Vector2(0.5f, 0f), new Vector2(24f, 104f), new Vector2(130f, 32f), "", 24f, UiPalette.Gold, TextAnchor.MiddleLeft);
        level.LevelTimeText = UiKit.Label("Time", t, new Vector2(0.5f, 0f), new Vector2(0f, 136f), new Vector2(200f, 28f), "", 20f, UiPalette.TextSoft);
        level.Stars = Stars(t);
        // Made after the texts and the stars so that its dimming lies over them.
        level.xLock = Lock(t);
        // The lambda captures this card's own level, so the manager learns which card was pressed.
        card.SceneObject.AddComponent<Button>().AddListener(() => manager.SelectLevel(level));
        // Starts disabled, as the glow starts hidden, so no card looks chosen at first.
        card.SceneObject.AddComponent<Outline>().Enabled = false;
        card.SceneObject.AddComponent<OutlineGlow>().Glow = glow.SceneObject;
        return level;
    }

    /// <summary>
    /// Each place has a dark slot that stays visible and a gold star on top that starts hidden.
    /// Array order runs left to right at -40, 0 and 40, and Level.Fill lights from index 0, so two
    /// earned stars light the left and the middle one.
    /// </summary>
    private static SceneObject[] Stars(Transform card)
    {
        var stars = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var spot = new Vector2((i - 1) * 40f, 168f);
            UiFactory.CreateImage("StarSlot " + i, card, new Vector2(0.5f, 0f), spot, new Vector2(34f, 34f), new Color(0f, 0f, 0.05f, 0.45f), BadgePictures.Star).RaycastTarget = false;
            Image star = UiFactory.CreateImage("Star " + i, card, new Vector2(0.5f, 0f), spot, new Vector2(34f, 34f), UiPalette.Gold, BadgePictures.Star);
            star.RaycastTarget = false;
            star.SceneObject.SetActive(false);
            stars[i] = star.SceneObject;
        }

        return stars;
    }

    /// <summary>
    /// Level.Fill switches this cover on while the stored unlocked level is below the card's
    /// number: with 3 stored, level 4 is covered and level 3 is not.
    /// </summary>
    private static SceneObject Lock(Transform card)
    {
        Image cover = UiFactory.CreatePanel("Lock", card, UiPalette.Night.WithAlpha(0.72f));
        // Rounded like the card itself, so the dimming does not stick out at the corners.
        cover.Texture = UiKit.Rounded(s_card, UiKit.PanelRadius);
        // Lets presses through to the card's button, so SelectLevel is called for a locked level
        // as well.
        cover.RaycastTarget = false;
        // In the corner, clear of the number, the name and the reward, which stay readable under the dimming.
        Image padlock = UiFactory.CreateImage("Padlock", cover.Transform, new Vector2(1f, 0f), new Vector2(-14f, 14f), new Vector2(40f, 40f), UiPalette.TextSoft, BadgePictures.Padlock);
        padlock.RaycastTarget = false;
        return cover.SceneObject;
    }
}
