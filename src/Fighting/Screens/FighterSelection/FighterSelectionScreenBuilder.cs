/*
 * Assembles the fighter selection screen in code. Build creates the screen component, hangs the 2D
 * widgets under its transform, sets up the 3D previews as a separate world object, and passes the
 * lot to the screen as one FighterSelectionView. Two indexes tie the parts together: side 0 is
 * player one and side 1 the opponent in panels, frames, tags and preview models, while cells and
 * models follow the order of Config.Fighters.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the fighter selection: title and prompt, the two info panels, the grid of portraits with cursors, and the 3D previews.</summary>
public static class FighterSelectionScreenBuilder
{
    public static readonly Vector3 DefaultPreviewOrigin = Vector3.Zero;

    /// <summary>
    /// The 122-unit portrait and the 130-unit name label in Cell are sized to fit this width, so
    /// change them together.
    /// </summary>
    private static readonly Vector2 s_cellSize = new(136f, 168f);
    private const float CellGap = 14f;
    /// <summary>
    /// Two tags with their 4-unit insets take 112 of the cell's 136 units, which leaves 24 between
    /// them.
    /// </summary>
    private const float TagWidth = 52f;

    public static T Build<T>(ScreenBuildContext context)
        where T : FighterSelectionScreen, new()
    {
        T screen = context.CreateScreen<T>("FighterSelectionScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root, 0.7f);
        UiKit.Title("Title", root, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(900f, 70f), "FIGHTER SELECT", 56f, UiPalette.Gold);
        TextLabel prompt = UiKit.OutlinedLabel("Prompt", root, new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(900f, 36f), "", 26f, UiPalette.Text, 2f);
        UiKit.Title("Versus", root, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(200f, 90f), "VS", 72f, UiPalette.Orange);
        // The array position is the side. Names, profiles and states start empty; only the role
        // captions are set here.
        var panels = new[]
        {
            InfoPanel(root, "Player1Panel", new Vector2(0f, 0f), new Vector2(24f, 150f), "PLAYER 1", UiPalette.PlayerOne),
            InfoPanel(root, "Player2Panel", new Vector2(1f, 0f), new Vector2(-24f, 150f), "COMPUTER", UiPalette.PlayerTwo),
        };
        List<FighterCell> cells = Grid(screen, root, context.Config.Fighters.Count);
        UiKit.MenuButton("Back", root, new UiSpot(new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(130f, 48f)), new ButtonFace("BACK", UiPalette.Slate, 22f), screen.GoBack);
        FighterPreviewStage previews = Previews(context, DefaultPreviewOrigin);
        screen.View = new FighterSelectionView(cells, panels, prompt, previews, MenuCameraRig.On(context.Framework.MenuStage));
        // With an empty roster there is no first cell to index, so the screen opens without a
        // default focus.
        screen.DefaultFocus = cells.Count > 0 ? cells[0].Button : null;
        return screen;
    }

    private static FighterInfoPanel InfoPanel(Transform root, string name, Vector2 anchor, Vector2 position, string role, Color colour)
    {
        Image panel = UiKit.Panel(name, root, anchor, position, new Vector2(272f, 300f), UiPalette.Panel);
        Transform p = panel.Transform;
        // The corner radius of 20 is half the band's height, which gives it fully round ends.
        Image band = UiFactory.CreateImage("Band", p, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(272f, 40f), colour, UiKit.Rounded(new Vector2(272f, 40f), 20));
        band.RaycastTarget = false;
        TextLabel roleLabel = UiKit.OutlinedLabel("Role", band.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 40f), role, 22f, UiPalette.Text, 1.5f);
        TextLabel fighterName = UiKit.Title("Name", p, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(260f, 50f), "", 38f, UiPalette.Text);
        TextLabel profile = UiKit.Label("Profile", p, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(260f, 28f), "", 20f, UiPalette.Gold);
        // Bars are 26 units high and placed 34 apart, so 8 units separate them. StatBar fixes the
        // range at 0 to 100, so values must be given on that scale.
        Slider health = UiKit.StatBar("Health", p, new Vector2(0.5f, 0f), new Vector2(0f, 142f), 236f, "HEALTH", UiPalette.Leaf);
        Slider stamina = UiKit.StatBar("Stamina", p, new Vector2(0.5f, 0f), new Vector2(0f, 176f), 236f, "STAMINA", UiPalette.Teal);
        Slider power = UiKit.StatBar("Power", p, new Vector2(0.5f, 0f), new Vector2(0f, 210f), 236f, "POWER", UiPalette.Orange);
        TextLabel state = UiKit.OutlinedLabel("State", p, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(260f, 40f), "", 26f, UiPalette.TextSoft, 2f);
        return new FighterInfoPanel(panel.SceneObject, roleLabel, fighterName, profile, health, stamina, power, state);
    }

    private static List<FighterCell> Grid(FighterSelectionScreen screen, Transform root, int count)
    {
        var cells = new List<FighterCell>(count);
        // There is one gap fewer than cells. Four fighters give 4 * 136 + 3 * 14 = 586; with none,
        // the loop is skipped and the value goes unused.
        float width = count * s_cellSize.X + (count - 1) * CellGap;
        for (int i = 0; i < count; i++)
        {
            // The offset is the cell's centre measured from the middle of the parent. For four
            // fighters the centres fall at -225, -75, 75 and 225, so the row stays centred for any
            // count.
            float x = -width * 0.5f + s_cellSize.X * 0.5f + i * (s_cellSize.X + CellGap);
            cells.Add(Cell(screen, root, i, new Vector2(x, -26f)));
        }

        return cells;
    }

    private static FighterCell Cell(FighterSelectionScreen screen, Transform root, int index, Vector2 position)
    {
        RectTransform holder = UiFactory.CreateElement("Cell " + index, root, new Vector2(0.5f, 1f), position, s_cellSize);
        var frames = new Image[2];
        var tags = new Image[2];
        for (int side = 0; side < 2; side++)
        {
            // Player one's frame reaches 9 units past the cell and player two's only 4, so both
            // colours stay visible when the two cursors share a cell.
            float grow = side == 0 ? 9f : 4f;
            Color colour = side == 0 ? UiPalette.PlayerOne : UiPalette.PlayerTwo;
            // A negative inset pushes the panel's edges out beyond the holder.
            frames[side] = UiFactory.CreatePanel(side == 0 ? "Player1Frame" : "Player2Frame", holder.Transform, colour, -grow);
            // The mask must match the grown size: player one's frame is 154 by 186 with radius 25,
            // against 136 by 168 and 16 for the face.
            frames[side].Texture = UiKit.Rounded(s_cellSize + new Vector2(2f * grow, 2f * grow), 16 + (int)grow);
            frames[side].RaycastTarget = false;
        }

        // Created after the frames to cover their middles, leaving just a coloured border around
        // the cell.
        Image face = UiFactory.CreatePanel("Face", holder.Transform, UiPalette.PanelLight);
        face.Texture = UiKit.Rounded(s_cellSize, 16);
        Button button = face.SceneObject.AddComponent<Button>();
        // The lambda captures this call's own index parameter, so each button reports its own
        // cell; capturing the loop variable in Grid would give them all the final count.
        button.AddListener(() => screen.OnCellClicked(index));
        Image portrait = UiFactory.CreateImage("Portrait", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 7f), new Vector2(122f, 122f), Color.White);
        // Lets the pointer through to the button on the face beneath.
        portrait.RaycastTarget = false;
        TextLabel name = UiKit.OutlinedLabel("Name", face.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -4f), new Vector2(130f, 34f), "", 21f, UiPalette.Text, 1.5f);
        // Inside the cell's own width, side by side, so tags of neighbouring cells never meet.
        tags[0] = UiKit.Tag("Player1Tag", holder.Transform, new Vector2(0f, 0f), new Vector2(4f, -18f), "1P", UiPalette.PlayerOne, TagWidth);
        tags[1] = UiKit.Tag("Player2Tag", holder.Transform, new Vector2(1f, 0f), new Vector2(-4f, -18f), "2P", UiPalette.PlayerTwo, TagWidth);
        return new FighterCell(button, portrait, name, frames, tags);
    }

    private static FighterPreviewStage Previews(ScreenBuildContext context, Vector3 origin)
    {
        var root = new SceneObject(context.Framework.World, "FighterPreview");
        // Switched off before anything is added, so pedestals and models stay hidden until the
        // root is activated.
        root.SetActive(false);
        root.Transform.Position = origin;
        FighterPreviewStage stage = root.AddComponent<FighterPreviewStage>();
        stage.Origin = origin;
        IReadOnlyList<FighterRecord> fighters = context.Config.Fighters;
        // Indexed by side, then by fighter.
        stage.Models = new[] { new SceneObject?[fighters.Count], new SceneObject?[fighters.Count] };
        World world = context.Framework.World;
        for (int side = 0; side < 2; side++)
        {
            AddPedestal(root, side);
            for (int i = 0; i < fighters.Count; i++)
            {
                // Each side gets its own copy, so both can show the same fighter at once; four
                // fighters make eight models.
                SceneObject copy = world.Instantiate(fighters[i].Template, root.Transform);
                copy.Name = "Preview " + fighters[i].Name;
                // The height of 0.08 goes with the pedestal's 0.04 offset and 0.04 vertical scale
                // in AddPedestal; adjust them together or the model floats or sinks.
                copy.Transform.LocalPosition = new Vector3(side == 0 ? -FighterPreviewStage.SideOffset : FighterPreviewStage.SideOffset, 0.08f, 0f);
                // Models start hidden one by one, so activating the root alone does not show the
                // whole roster piled on one spot.
                copy.SetActive(false);
                stage.Models[side][i] = copy;
            }
        }

        return stage;
    }

    private static void AddPedestal(SceneObject root, int side)
    {
        var pedestal = new SceneObject("Pedestal", root.Transform);
        pedestal.Transform.LocalPosition = new Vector3(side == 0 ? -FighterPreviewStage.SideOffset : FighterPreviewStage.SideOffset, 0.04f, 0f);
        pedestal.Transform.LocalScale = new Vector3(1.4f, 0.04f, 1.4f);
        pedestal.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Cylinder;
        // Uses the side's cursor colour at 0.8 strength, tying the pedestal to that player's frame
        // and tag.
        pedestal.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(side == 0 ? UiPalette.PlayerOne * 0.8f : UiPalette.PlayerTwo * 0.8f);
    }
}
