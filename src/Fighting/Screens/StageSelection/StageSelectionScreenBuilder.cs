/*
 * Builds two sibling areas under the screen root: the stage choice, with preview, thumbnails and
 * Fight button, and an empty level area. Build stores the parts in the screen's fields, and the
 * screen's Refresh later fills the preview and marks the chosen thumbnail. Arrows and thumbnails
 * change the selection through the screen's methods, while Fight confirms it. Thumbnails are made
 * from the stages configured at build time and keep their order, as the screen matches them by
 * index.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builds the stage selection: a large stage picture with arrows, a row of thumbnails, the Fight button, and an empty level area.</summary>
public static class StageSelectionScreenBuilder
{
    private static readonly Vector2 s_thumbSize = new(196f, 110f);

    public static T Build<T>(ScreenBuildContext context)
        where T : StageSelectionScreen, new()
    {
        T screen = context.CreateScreen<T>("StageSelectionScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root);
        RectTransform choice = UiFactory.CreateElement("StageChoice", root, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        UiKit.Title("Title", choice.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(900f, 80f), "CHOOSE THE ARENA", 60f, UiPalette.Gold);
        // The screen can hide this whole object at once; its OnFrame also stops handling stage
        // keys while the object is inactive.
        screen.StageChoice = choice.SceneObject;
        screen.EntranceContent = choice;
        BuildPreview(screen, choice.Transform);
        BuildThumbnails(screen, choice.Transform, context.Config.Stages.Count);
        screen.FightButton = UiKit.MenuButton("Fight", choice.Transform, new UiSpot(new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(320f, 64f)), new ButtonFace("FIGHT!", UiPalette.Orange, 34f), screen.ConfirmStage);
        screen.LevelArea = UiFactory.CreateElement("LevelArea", root, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch().Transform;
        // Placed under the root and not under the stage choice, so it stays available when that is
        // hidden.
        UiKit.MenuButton("Back", root, new UiSpot(new Vector2(0f, 0f), new Vector2(20f, 20f), new Vector2(130f, 48f)), new ButtonFace("BACK", UiPalette.Slate, 22f), screen.GoBack);
        screen.DefaultFocus = screen.FightButton;
        return screen;
    }

    private static void BuildPreview(StageSelectionScreen screen, Transform parent)
    {
        // The frame is 24 larger than the picture in both directions, which leaves a border of 12
        // on each side.
        Image frame = UiKit.Panel("PreviewFrame", parent, new Vector2(0.5f, 0f), new Vector2(0f, 104f), new Vector2(608f, 344f), UiPalette.Panel, 20);
        screen.Preview = UiFactory.CreateImage("Preview", frame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(584f, 320f), Color.White);
        screen.Preview.RaycastTarget = false;
        Image plate = UiFactory.CreateImage("NamePlate", frame.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(584f, 56f), new Color(0.02f, 0.02f, 0.08f, 0.6f));
        plate.RaycastTarget = false;
        // Left blank here; the screen's Refresh writes the selected stage's name.
        screen.StageName = UiKit.Title("StageName", plate.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 56f), "", 36f, UiPalette.Text);
        UiKit.MenuButton("Previous", parent, new UiSpot(new Vector2(0.5f, 0f), new Vector2(-364f, 244f), new Vector2(64f, 80f)), new ButtonFace("<", UiPalette.Violet, 40f), screen.PreviousStage);
        UiKit.MenuButton("Next", parent, new UiSpot(new Vector2(0.5f, 0f), new Vector2(364f, 244f), new Vector2(64f, 80f)), new ButtonFace(">", UiPalette.Violet, 40f), screen.NextStage);
    }

    private static void BuildThumbnails(StageSelectionScreen screen, Transform parent, int count)
    {
        const float Gap = 18f;
        // Total width of the row, with one gap fewer than thumbnails: 4 stages give 4 * 196 + 3 *
        // 18 = 838. With no stages the loop does not run.
        float width = count * s_thumbSize.X + (count - 1) * Gap;
        for (int i = 0; i < count; i++)
        {
            // Each listener needs its own copy, since the loop variable is shared and would end up
            // equal to count in all of them.
            int index = i;
            // Centre of thumbnail i, measured from the middle of the screen. For 4 stages the
            // centres are -321, -107, 107 and 321.
            float x = -width * 0.5f + s_thumbSize.X * 0.5f + i * (s_thumbSize.X + Gap);
            RectTransform holder = UiFactory.CreateElement("Thumbnail " + i, parent, new Vector2(0.5f, 0f), new Vector2(x, 478f), s_thumbSize);
            // Refresh finds this marker by the name "Selected" under the button's parent and
            // switches it on or off. After a rename here the lookup would find nothing and skip it
            // without an error.
            Image selected = UiFactory.CreatePanel("Selected", holder.Transform, UiPalette.Gold, -6f);
            // The panel reaches 6 past the holder on each side, so its texture is 12 larger both
            // ways: 208 by 122.
            selected.Texture = UiKit.Rounded(s_thumbSize + new Vector2(12f, 12f), 14);
            selected.RaycastTarget = false;
            Image face = UiFactory.CreatePanel("Face", holder.Transform, Color.White);
            face.Texture = screen.Config.Stages[i].Screenshot;
            // The button sits on the face, a direct child of the holder, because Refresh goes up
            // one parent from the button to reach the marker.
            Button button = face.SceneObject.AddComponent<Button>();
            button.AddListener(() => screen.SelectStage(index));
            Image strip = UiFactory.CreateImage("NameStrip", face.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(s_thumbSize.X, 28f), new Color(0.02f, 0.02f, 0.08f, 0.65f));
            strip.RaycastTarget = false;
            UiKit.Label("Name", strip.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(s_thumbSize.X - 8f, 28f), screen.Config.Stages[i].Name, 17f, UiPalette.Text);
            screen.Thumbnails.Add(button);
        }
    }
}
