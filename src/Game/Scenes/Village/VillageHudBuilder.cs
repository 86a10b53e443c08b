/*
 * Builds the village's on-screen elements in code and wires them to the components that drive
 * them. Build makes the HUD canvas, fills in a VillageHud, has AddMap lay out the mini-map, and
 * returns both components; VillageLife.AddMission later needs the map. BuildPauseMenu is a
 * separate call with its own canvas and an existing PauseMenu to wire to. Positions are offsets
 * from an anchor, with (0, 0) the top left and y growing downwards. Ring and Dot paint their
 * textures on first use and keep them in static fields, so later builds share them.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.Exploration;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The village's canvas: purse and health at the top left, the mini-map at the top right, hints and notes in the middle, and the pause menu.</summary>
public static class VillageHudBuilder
{
    public const string MapName = "Mini-map";
    public const string PlayerIconName = "Player icon";
    public const string QuestIconName = "Quest icon";
    /// <summary>
    /// Kept equal to the world size so that one map unit is one world unit; AddMap uses world
    /// distances as offsets without scaling them.
    /// </summary>
    public const float MapPixels = VillageLayout.MapSize;
    public const string QuitButtonName = "Quit";
    public const string AimMarkerName = "Aim marker";

    private static readonly Color s_backing = new(0.05f, 0.08f, 0.15f, 0.5f);
    private static readonly Color s_text = Color.White;
    private static readonly Color s_gold = new(1f, 0.88f, 0.35f);

    public static (VillageHud Hud, PlayerMap Map) Build(World world, LocomotionPlayer player, List<Chest> chests, SceneObject questTarget)
    {
        Canvas canvas = UiFactory.CreateCanvas(world, "Village HUD", sortOrder: 5);
        var topLeft = new Vector2(0f, 0f);
        UiFactory.CreateImage("Purse backing", canvas.Transform, topLeft, new Vector2(12f, 12f), new Vector2(270f, 134f), s_backing);
        VillageHud hud = canvas.SceneObject.AddComponent<VillageHud>();
        hud.Player = player;
        hud.Chests = chests;
        // The four rows are 30 high and start at 18, 48, 78 and 108, so they end at 138, inside
        // the backing's span from 12 to 146. A further row needs a taller backing.
        hud.Coins = UiFactory.CreateLabel("Coins", canvas.Transform, topLeft, new Vector2(26f, 18f), new Vector2(250f, 30f), "", 24f, s_gold, TextAnchor.MiddleLeft);
        hud.MissionCoins = UiFactory.CreateLabel("Mission coins", canvas.Transform, topLeft, new Vector2(26f, 48f), new Vector2(250f, 30f), "", 24f, new Color(0.95f, 0.68f, 0.45f), TextAnchor.MiddleLeft);
        hud.Diamonds = UiFactory.CreateLabel("Diamonds", canvas.Transform, topLeft, new Vector2(26f, 78f), new Vector2(250f, 30f), "", 24f, new Color(0.6f, 0.95f, 1f), TextAnchor.MiddleLeft);
        hud.Health = UiFactory.CreateLabel("Health", canvas.Transform, topLeft, new Vector2(26f, 108f), new Vector2(250f, 30f), "", 24f, new Color(1f, 0.55f, 0.5f), TextAnchor.MiddleLeft);
        hud.AimMarker = AimMarker(canvas.Transform);
        // Anchored to the bottom edge, so the negative offset lifts it; the note below hangs from
        // the top edge with a positive one.
        hud.Hint = UiFactory.CreateLabel("Hint", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(600f, 40f), "", 28f, s_text);
        hud.Note = UiFactory.CreateLabel("Note", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(600f, 40f), "", 32f, s_gold);
        PlayerMap map = AddMap(canvas, questTarget, player);
        return (hud, map);
    }

    /// <summary>A small white ring with a dark edge, centred on its spot, where the explorer's throws go.</summary>
    private static RectTransform AimMarker(Transform canvas)
    {
        // The holder has no size, so its corner and its centre are the same point, and children
        // anchored at (0, 0) sit exactly on the aim spot.
        RectTransform holder = UiFactory.CreateElement(AimMarkerName, canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // The same ring picture is used twice, dark at 18 and white at 14, so the larger one shows
        // as a rim round the smaller.
        Image edge = UiFactory.CreateImage("Edge", holder.Transform, Vector2.Zero, Vector2.Zero, new Vector2(18f, 18f), new Color(0.05f, 0.05f, 0.05f, 0.7f), Ring.Texture);
        edge.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        edge.RaycastTarget = false;
        Image ring = UiFactory.CreateImage("Ring", holder.Transform, Vector2.Zero, Vector2.Zero, new Vector2(14f, 14f), new Color(1f, 1f, 1f, 0.9f), Ring.Texture);
        ring.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        ring.RaycastTarget = false;
        return holder;
    }

    /// <summary>The map picture with an origin element at world (0, 0) under which the icons sit, one reference unit per world unit, and the marks of the monsters seen.</summary>
    private static PlayerMap AddMap(Canvas canvas, SceneObject questTarget, LocomotionPlayer player)
    {
        var corner = new Vector2(1f, 0f);
        // The frame is 12 larger than the picture and 6 nearer the corner, which leaves an even
        // border of 6 on all four sides.
        UiFactory.CreateImage("Map frame", canvas.Transform, corner, new Vector2(-10f, 10f), new Vector2(MapPixels + 12f, MapPixels + 12f), s_backing);
        Image picture = UiFactory.CreateImage(MapName, canvas.Transform, corner, new Vector2(-16f, 16f), new Vector2(MapPixels, MapPixels), Color.White, VillageMapPicture.Paint());
        // Measured from the picture's bottom left corner: with MapMin at (-10, -10) the offset is
        // (10, -10), which is 10 right and 10 up. The player's start at x 80, z 72 then belongs 80
        // right and 72 up of this element, or 90 and 82 from the picture's edges.
        RectTransform origin = UiFactory.CreateElement("Map origin", picture.Transform, new Vector2(0f, 1f), new Vector2(-VillageLayout.MapMin.X, VillageLayout.MapMin.Y), Vector2.Zero);
        EnemyMapMarks marks = origin.SceneObject.AddComponent<EnemyMapMarks>();
        marks.Origin = origin.Transform;
        marks.Dot = Dot.Texture;
        Image quest = Icon(origin.Transform, QuestIconName, new Color(0.95f, 0.15f, 0.15f), 12f);
        Image you = Icon(origin.Transform, PlayerIconName, new Color(1f, 0.95f, 0.3f), 10f);
        var holder = new SceneObject("Mini-map logic", canvas.Transform);
        PlayerMap map = holder.AddComponent<PlayerMap>();
        map.PlayerSprite = you;
        map.QuestTargetSprite = quest;
        map.MapCnavas = canvas;
        map.questTarget = questTarget;
        marks.Player = player.Transform;
        return map;
    }

    private static Image Icon(Transform origin, string name, Color colour, float size)
    {
        // The border is 4 larger than the centred fill, giving a dark edge of 2 all round. The
        // border is what gets returned, so moving it takes the fill along.
        Image border = UiFactory.CreateImage(name, origin, Vector2.Zero, Vector2.Zero, new Vector2(size + 4f, size + 4f), new Color(0.1f, 0.1f, 0.1f), Dot.Texture);
        border.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        Image fill = UiFactory.CreateImage("Fill", border.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), colour, Dot.Texture);
        fill.RaycastTarget = false;
        border.RaycastTarget = false;
        return border;
    }

    /// <summary>The pause menu's panel (hidden) and its buttons, wired to <paramref name="menu"/>.</summary>
    public static SceneObject BuildPauseMenu(World world, PauseMenu menu)
    {
        // The order of 20 puts the menu above the HUD at 5 and the mission canvas at 6.
        Canvas canvas = UiFactory.CreateCanvas(world, "Pause menu", sortOrder: 20);
        Image dim = UiFactory.CreatePanel("Pause panel", canvas.Transform, new Color(0.02f, 0.03f, 0.08f, 0.6f));
        var centre = new Vector2(0.5f, 0.5f);
        UiFactory.CreateImage("Pause box", dim.Transform, centre, new Vector2(0f, 30f), new Vector2(460f, 370f), new Color(0.1f, 0.14f, 0.25f, 0.95f));
        UiFactory.CreateLabel("Pause title", dim.Transform, centre, new Vector2(0f, -100f), new Vector2(400f, 50f), "Paused", 40f, s_gold);
        // The buttons are 60 high with centres 80 apart, which leaves gaps of 20; the last ends at
        // 180, within the box that reaches 215.
        Button resume = UiFactory.CreateButton("Resume", dim.Transform, centre, new Vector2(0f, -10f), new Vector2(360f, 60f), "Resume", new Color(0.25f, 0.6f, 0.35f), Color.White);
        resume.AddListener(menu.Resume);
        Button back = UiFactory.CreateButton("Back to the menu", dim.Transform, centre, new Vector2(0f, 70f), new Vector2(360f, 60f), "Adventure menu", new Color(0.6f, 0.3f, 0.25f), Color.White);
        back.AddListener(menu.BackToMenu);
        Button quit = UiFactory.CreateButton(QuitButtonName, dim.Transform, centre, new Vector2(0f, 150f), new Vector2(360f, 60f), "Quit", new Color(0.35f, 0.35f, 0.42f), Color.White);
        quit.AddListener(menu.Quit);
        // The box, title and buttons are all children of this panel, so switching it off hides the
        // whole menu.
        return dim.SceneObject;
    }

    /// <summary>A thin ring for the aim marker.</summary>
    private static class Ring
    {
        private static Texture? s_texture;

        public static Texture Texture => s_texture ??= Make(24);

        private static Texture Make(int size)
        {
            var texture = new Texture(size, size, "Aim ring");
            float r = size * 0.5f;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                    // Opacity peaks where the distance from the centre is 0.7 of the radius and
                    // fades evenly to nothing 0.22 of the radius either side. At size 24 that is
                    // full at 8.4 and zero at 5.76 and 11.04; halfway, at 9.72, alpha is 127.
                    float band = 1f - MathF.Abs(d - r * 0.7f) / (r * 0.22f);
                    byte alpha = (byte)(System.Math.Clamp(band, 0f, 1f) * 255f);
                    texture.SetPixel(x, y, new Color32(255, 255, 255, alpha));
                }
            }

            texture.MarkChanged();
            return texture;
        }
    }

    /// <summary>A round dot with soft edges for the map's icons.</summary>
    private static class Dot
    {
        private static Texture? s_texture;

        public static Texture Texture => s_texture ??= Make(16);

        private static Texture Make(int size)
        {
            var texture = new Texture(size, size, "Map dot");
            float r = size * 0.5f;
            for (int y = 0; y < size; y++)
            {
                for (int x = 0; x < size; x++)
                {
                    float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                    // Full inside the radius less one pixel, then fading over the last pixel: at
                    // size 16, a distance of 7 gives 255, 7.5 gives 127 and 8 or more gives 0.
                    byte alpha = (byte)(System.Math.Clamp(r - d, 0f, 1f) * 255f);
                    texture.SetPixel(x, y, new Color32(255, 255, 255, alpha));
                }
            }

            texture.MarkChanged();
            return texture;
        }
    }
}
