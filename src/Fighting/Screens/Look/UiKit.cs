using System.Numerics;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Builders for the menus' look: rounded panels with shadows, glowing buttons, outlined titles, stat bars and backdrops.</summary>
/// <remarks>Positions and sizes are in canvas reference units; anchors are fractions of the parent (0, 0 top-left).</remarks>
public static class UiKit
{
    public const int ButtonRadius = 16;
    public const int PanelRadius = 22;

    /// <summary>The sound a menu button makes when pressed.</summary>
    public const string ClickSound = SoundNames.Click;

    /// <summary>A rounded panel with a soft shadow; children added to the returned image's transform draw on it.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, int radius = PanelRadius)
    {
        Texture shape = Rounded(size, radius);
        Image shadow = UiFactory.CreateImage(name + " Shadow", parent, anchor, position + new Vector2(0f, 7f), size, UiPalette.Shadow, shape);
        shadow.RaycastTarget = false;
        shadow.Soft = true;
        Image panel = UiFactory.CreateImage(name, parent, anchor, position, size, color, shape);
        Image edge = UiFactory.CreateImage("Edge", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 3f), new Vector2(size.X - 2f * radius, 2f), UiPalette.PanelEdge);
        edge.RaycastTarget = false;
        return panel;
    }

    /// <summary>A menu button at <paramref name="spot"/>: shadow, glow while lit, a rounded face in the face's colour with a shine and an outlined caption.</summary>
    public static Button MenuButton(string name, Transform parent, UiSpot spot, ButtonFace face, Action onClick)
    {
        Vector2 size = spot.Size;
        RectTransform holder = UiFactory.CreateElement(name, parent, spot.Anchor, spot.Position, size);
        Texture shape = Rounded(size, ButtonRadius);
        Image ring = Stretched("FocusRing", holder.Transform, -9f, UiPalette.FocusRing, Rounded(size + new Vector2(18f, 18f), ButtonRadius + 9));
        ring.SceneObject.SetActive(false);
        Image glow = Stretched("Glow", holder.Transform, -5f, UiPalette.Gold.WithAlpha(0.95f), Rounded(size + new Vector2(10f, 10f), ButtonRadius + 5));
        glow.SceneObject.SetActive(false);
        Stretched("Shadow", holder.Transform, 0f, UiPalette.Shadow, shape).SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 6f);
        Image front = Stretched("Face", holder.Transform, 0f, face.Color, shape);
        front.RaycastTarget = true;
        Button button = front.SceneObject.AddComponent<Button>();
        button.TintsOnFocus = false;
        ButtonFlair flair = holder.SceneObject.AddComponent<ButtonFlair>();
        button.AddListener(flair.PlayClick);
        button.AddListener(onClick);
        Image shine = UiFactory.CreateImage("Shine", front.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(size.X - 12f, size.Y * 0.42f), new Color(1f, 1f, 1f, 0.16f), Rounded(new Vector2(size.X - 12f, size.Y * 0.42f), ButtonRadius - 4));
        shine.RaycastTarget = false;
        TextLabel label = OutlinedLabel("Caption", front.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, face.Caption, face.FontSize, UiPalette.Text, 2f);
        flair.Target = button;
        flair.Glow = glow.SceneObject;
        flair.FocusRing = ring.SceneObject;
        flair.Caption = label;
        return button;
    }

    /// <summary>Marks a button made by <see cref="MenuButton"/> as the option in force (its gold ring) or not.</summary>
    public static void SetChosen(Button button, bool chosen)
    {
        if (button.Transform.Parent?.SceneObject.GetComponent<ButtonFlair>() is { } flair)
        {
            flair.Chosen = chosen;
        }
    }

    /// <summary>The caption label of a button made by <see cref="MenuButton"/>.</summary>
    public static TextLabel? CaptionOf(Button button) => button.Transform.Find("Caption")?.SceneObject.GetComponent<TextLabel>();

    /// <summary>A big title with a dark outline.</summary>
    public static TextLabel Title(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color) =>
        OutlinedLabel(name, parent, anchor, position, size, text, fontSize, color, 3f);

    public static TextLabel Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, TextAnchor textAnchor = TextAnchor.MiddleCenter) =>
        UiFactory.CreateLabel(name, parent, anchor, position, size, text, fontSize, color, textAnchor);

    public static TextLabel OutlinedLabel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, float outline)
    {
        TextLabel label = UiFactory.CreateLabel(name, parent, anchor, position, size, text, fontSize, color);
        Outline effect = label.SceneObject.AddComponent<Outline>();
        effect.EffectColor = UiPalette.Outline;
        effect.EffectDistance = new Vector2(outline, outline);
        return label;
    }

    /// <summary>A labelled bar showing a value from 0 to 100.</summary>
    public static Slider StatBar(string name, Transform parent, Vector2 anchor, Vector2 position, float width, string caption, Color fill)
    {
        RectTransform row = UiFactory.CreateElement(name, parent, anchor, position, new Vector2(width, 26f));
        Label("Caption", row.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(110f, 26f), caption, 18f, UiPalette.TextSoft, TextAnchor.MiddleLeft);
        Slider bar = UiFactory.CreateSlider("Bar", row.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width - 116f, 14f), new Color(0f, 0f, 0.05f, 0.55f), fill);
        bar.MinValue = 0f;
        bar.MaxValue = 100f;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A portrait picture in a frame of <paramref name="colour"/>; returns the picture.</summary>
    public static Image PortraitFrame(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Color colour)
    {
        var outer = new Vector2(size + 16f, size + 16f);
        Image frame = Panel(name, parent, anchor, position, outer, colour, 20);
        Image empty = UiFactory.CreateImage("Empty", frame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), UiPalette.Night.WithAlpha(0.85f), Rounded(new Vector2(size, size), 14));
        empty.RaycastTarget = false;
        Title("Unknown", empty.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), "?", size * 0.5f, UiPalette.TextDim);
        Image picture = UiFactory.CreateImage("Picture", frame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size), Color.White);
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>Shows a fighter's large portrait in a picture made by <see cref="PortraitFrame"/>, or the frame's question mark when there is no fighter.</summary>
    public static void ShowPortrait(Image? picture, FighterRecord? fighter)
    {
        if (picture is null)
        {
            return;
        }

        picture.Texture = fighter?.LargePortrait;
        picture.SceneObject.SetActive(fighter is not null);
    }

    /// <summary>A line of key hints on a dark rounded band.</summary>
    public static TextLabel HintBand(string name, Transform parent, Vector2 anchor, Vector2 position, float width, string text)
    {
        var size = new Vector2(width, 40f);
        Image band = UiFactory.CreateImage(name, parent, anchor, position, size, UiPalette.Night.WithAlpha(0.6f), Rounded(size, 20));
        band.RaycastTarget = false;
        return Label("Text", band.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width - 20f, 40f), text, 18f, UiPalette.TextSoft);
    }

    /// <summary>A small rounded tag with a short text ("P1", "CPU"), <paramref name="width"/> wide.</summary>
    public static Image Tag(string name, Transform parent, Vector2 anchor, Vector2 position, string text, Color color, float width = 64f)
    {
        var size = new Vector2(width, 30f);
        Image tag = UiFactory.CreateImage(name, parent, anchor, position, size, color, Rounded(size, 15));
        tag.RaycastTarget = false;
        OutlinedLabel("Text", tag.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, text, 18f, UiPalette.Text, 1.5f);
        return tag;
    }

    /// <summary>Darkens the window edges and the top and bottom bands, so menus read well over the 3D backdrop.</summary>
    public static void Backdrop(Transform root, float strength = 1f)
    {
        Image vignette = UiFactory.CreatePanel("Vignette", root, UiPalette.Night.WithAlpha(0.85f * strength));
        vignette.Texture = ShapeTextures.Vignette;
        vignette.RaycastTarget = false;
        vignette.Soft = true;
        Image top = UiFactory.CreateImage("TopShade", root, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 200f), UiPalette.Night.WithAlpha(0.7f * strength), ShapeTextures.VerticalFade);
        top.RaycastTarget = false;
        top.Soft = true;
        StretchWidth(top);
    }

    /// <summary>A full-window tinted panel (dims what is behind).</summary>
    public static Image Dimmer(Transform root, Color color)
    {
        Image dim = UiFactory.CreatePanel("Dimmer", root, color);
        dim.RaycastTarget = true;
        return dim;
    }

    /// <summary>The shared rounded mask for a size in reference units.</summary>
    public static Texture Rounded(Vector2 size, int radius) =>
        ShapeTextures.RoundedRect(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)), radius);

    /// <summary>Hands the framework's sounds to every menu button under <paramref name="root"/>, so their presses click; until then they are silent.</summary>
    public static void UseSounds(Transform root, IFightServices sounds)
    {
        var flairs = new List<ButtonFlair>();
        root.SceneObject.GetComponentsInChildren(flairs, includeInactive: true);
        foreach (ButtonFlair flair in flairs)
        {
            flair.Sounds = sounds;
        }
    }

    private static Image Stretched(string name, Transform parent, float inset, Color color, Texture texture)
    {
        Image image = UiFactory.CreatePanel(name, parent, color, inset);
        image.Texture = texture;
        image.RaycastTarget = false;
        return image;
    }

    private static void StretchWidth(Image image)
    {
        RectTransform rect = image.SceneObject.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, 200f);
    }
}
