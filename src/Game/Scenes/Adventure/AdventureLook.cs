/*
 * Draws the small reusable pieces that AdventurePanels assembles into the panel menu. FullPanel
 * gives a container that can be toggled as a whole, Badge and Padlock stack images and labels
 * under one parent, and GraphicsPictures supplies the two faces that the quality buttons swap
 * between. The methods keep no reference to what they build: the caller gets back the label,
 * object or array it must hold on to. The one shared state is a pair of icon textures, painted on
 * first use and then reused by later badges and padlocks.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Campaign;

namespace ArenaSaga.Game.Scenes.Adventure;

/// <summary>The panel menu's shared pieces: panels that fill the canvas, currency badges with their icons, padlocks and the graphics buttons' pictures.</summary>
internal static class AdventureLook
{
    public static readonly Color ArenaCoin = new(1f, 0.8f, 0.2f);
    public static readonly Color VillageCoin = new(0.72f, 0.86f, 0.95f);

    /// <summary>The mission rewards' coin: bronze, unlike the arena's gold and the village's silver.</summary>
    public static readonly Color MissionCoin = new(0.85f, 0.55f, 0.3f);
    public static readonly Color Diamond = new(0.45f, 0.95f, 1f);

    /// <summary>
    /// The pictures take their pixel size from this and the settings panel takes its button size,
    /// so changing it here keeps the two in step.
    /// </summary>
    public static readonly Vector2 GraphicsButtonSize = new(180f, 70f);

    /// <summary>An object over the whole canvas, shown or hidden as one panel.</summary>
    public static SceneObject FullPanel(string name, Transform parent, bool shown)
    {
        RectTransform rect = UiFactory.CreateElement(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        rect.SceneObject.SetActive(shown);
        return rect.SceneObject;
    }

    /// <summary>An icon and a number on a dark pill; returns the number's label.</summary>
    public static TextLabel Badge(string name, Transform parent, Vector2 anchor, Vector2 position, Color iconColour, bool diamondIcon, float width = 150f, string? caption = null)
    {
        var size = new Vector2(width, 44f);
        // The corner radius is half the 44 unit height, which makes the ends half circles; a
        // change to the height needs the radius changed with it.
        Image pill = UiFactory.CreateImage(name, parent, anchor, position, size, UiPalette.Night.WithAlpha(0.72f), UiKit.Rounded(size, 22));
        // The badge is display only, so the pill and its icon let the pointer through to whatever
        // lies beneath.
        pill.RaycastTarget = false;
        if (caption is not null)
        {
            UiKit.OutlinedLabel("Caption", pill.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 19f), new Vector2(width + 20f, 22f), caption, 16f, UiPalette.TextSoft, 1f);
        }

        Image icon = UiFactory.CreateImage("Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(30f, 30f), iconColour, diamondIcon ? DiamondTexture : ShapeTextures.Circle);
        icon.RaycastTarget = false;
        if (!diamondIcon)
        {
            // A smaller, darker disc over the first leaves a bright ring, so the plain circle
            // reads as a coin. The diamond has its shading painted in and skips this.
            Image inner = UiFactory.CreateImage("Rim", icon.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(18f, 18f), iconColour * 0.75f, ShapeTextures.Circle);
            inner.RaycastTarget = false;
        }

        // The number begins at 46, 8 past the icon's right edge (8 + 30), and the 54 taken off the
        // width keeps 8 free at the right: a 150 wide badge leaves 96 for digits. It shows "0"
        // until the holder of the label writes a balance.
        return UiKit.OutlinedLabel("Value", pill.Transform, new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(width - 54f, 40f), "0", 24f, UiPalette.Text, 1.5f);
    }

    /// <summary>A dim cover with a padlock and "LOCKED" over a level button.</summary>
    public static SceneObject Padlock(Transform parent, Vector2 size)
    {
        // The cover ignores the pointer, so it does not block a press by itself; the level button
        // beneath must also be made non-interactable, as the level panel does.
        Image cover = UiFactory.CreateImage("Lock", parent, new Vector2(0.5f, 0.5f), Vector2.Zero, size, UiPalette.Night.WithAlpha(0.6f), UiKit.Rounded(size, UiKit.ButtonRadius));
        cover.RaycastTarget = false;
        Image shackle = UiFactory.CreateImage("Shackle", cover.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(30f, 34f), Color.White, ShackleTexture);
        shackle.RaycastTarget = false;
        // The body spans -22 to 10 around the centre and the shackle -47 to -13, so the body,
        // added second, hides the shackle's lowest 9 units and the two look joined.
        Image body = UiFactory.CreateImage("Body", cover.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -6f), new Vector2(44f, 32f), UiPalette.Gold, UiKit.Rounded(new Vector2(44f, 32f), 6));
        body.RaycastTarget = false;
        UiKit.OutlinedLabel("Text", cover.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 34f), new Vector2(size.X, 28f), "LOCKED", 20f, UiPalette.TextSoft, 1.5f);
        return cover.SceneObject;
    }

    /// <summary>The graphics buttons' pictures: entry 0 the normal face, entry 1 the chosen one (gold with a white rim).</summary>
    public static Texture[] GraphicsPictures()
    {
        var w = (int)GraphicsButtonSize.X;
        var h = (int)GraphicsButtonSize.Y;
        return new[]
        {
            ButtonPictures.Rounded(w, h, UiKit.ButtonRadius, UiPalette.Slate, UiPalette.Slate * 1.25f, 3, "graphics button"),
            ButtonPictures.Rounded(w, h, UiKit.ButtonRadius, new Color(0.95f, 0.68f, 0.12f), Color.White, 5, "graphics button chosen"),
        };
    }

    private static Texture? s_diamond;
    private static Texture? s_shackle;

    private static Texture DiamondTexture => s_diamond ??= PaintDiamond();

    /// <summary>
    /// A transparent fill with a 6 pixel gold border leaves a hollow loop, and radius 15 on a 30
    /// pixel width rounds its ends fully. The gold is in the texture, so the image that shows it
    /// stays white.
    /// </summary>
    private static Texture ShackleTexture => s_shackle ??= ButtonPictures.Rounded(30, 34, 15, new Color(1f, 1f, 1f, 0f), UiPalette.Gold, 6, "padlock shackle");

    private static Texture PaintDiamond()
    {
        const int size = 32;
        var texture = new Texture(size, size, "diamond");
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Summing the two distances from the centre gives a diamond outline. Weighting the
                // vertical one by 0.8 would make it 20 tall either side, more than the 16
                // available, so the top and bottom are cut flat: in row 0 the vertical part is
                // 15.5 * 0.8 = 12.4, still opaque near the middle.
                float distance = MathF.Abs(x + 0.5f - size * 0.5f) + MathF.Abs(y + 0.5f - size * 0.5f) * 0.8f;
                // Coverage falls from 1 to 0 over the last unit before the edge, which smooths the
                // outline through the alpha.
                float coverage = Mathf.Clamp01(size * 0.5f - distance);
                // Rows 0 to 12 are white and the rest grey, giving a lighter upper facet while the
                // hue is left to the image's colour.
                byte shade = (byte)(y < size * 0.4f ? 255 : 205);
                texture.SetPixel(x, y, new Color32(shade, shade, shade, (byte)(coverage * 255f)));
            }
        }

        texture.MarkChanged();
        return texture;
    }
}
