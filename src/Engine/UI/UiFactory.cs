/*
 * Builds ready-made UI objects in code, keeping no state between calls. A canvas comes first, as
 * it starts from a world; the other methods hang their object under a parent transform. Images,
 * labels and sliders start as a placed element and add their component to that same object, and a
 * button starts as an image. Each method returns the component it configured, so callers can
 * adjust it further.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.UI;

/// <summary>Shorthands that create common UI objects: canvases, panels, labels, buttons and sliders.</summary>
public static class UiFactory
{
    public static Canvas CreateCanvas(World world, string name, int sortOrder = 0)
    {
        var root = new SceneObject(world, name);
        Canvas canvas = root.AddComponent<Canvas>();
        // At UiSystem.ModalLayer (950) or above, the canvas draws over modal dialogs.
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element placed in its parent by <see cref="RectTransform.Place"/>.</summary>
    public static RectTransform CreateElement(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = new SceneObject(name, parent);
        // The anchor is also the pivot: anchor (1, 0), position (-10, 10) and size (200, 50) in an
        // 800-wide parent at the origin span x 590 to 790 and y 10 to 60.
        return element.AddComponent<RectTransform>().Place(anchor, position, size);
    }

    public static Image CreateImage(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Texture? texture = null)
    {
        RectTransform rect = CreateElement(name, parent, anchor, position, size);
        Image image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Texture = texture;
        return image;
    }

    /// <summary>A full-size panel over its parent, tinted with <paramref name="color"/>.</summary>
    public static Image CreatePanel(string name, Transform parent, Color color, float inset = 0f)
    {
        var element = new SceneObject(name, parent);
        // An inset of 10 in a 400 by 300 parent leaves 380 by 280, centred.
        element.AddComponent<RectTransform>().Stretch(inset);
        Image image = element.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static TextLabel CreateLabel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color color, TextAnchor textAnchor = TextAnchor.MiddleCenter)
    {
        RectTransform rect = CreateElement(name, parent, anchor, position, size);
        TextLabel label = rect.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Anchor = textAnchor;
        return label;
    }

    /// <summary>A button: a coloured image with a centred caption as its child.</summary>
    public static Button CreateButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, Color captionColor, float fontSize = 26f)
    {
        Image background = CreateImage(name, parent, anchor, position, size, color);
        // Must share the image's object: UiSystem looks there for the button that tints a graphic
        // and takes its hits.
        Button button = background.SceneObject.AddComponent<Button>();
        // As a child, the caption is recorded after the background, so it draws on top, and it
        // doesn't get the button's state tint.
        var captionObject = new SceneObject("Caption", background.Transform);
        captionObject.AddComponent<RectTransform>().Stretch();
        TextLabel label = captionObject.AddComponent<TextLabel>();
        label.Text = caption;
        label.FontSize = fontSize;
        label.Color = captionColor;
        return button;
    }

    /// <summary>
    /// The slider starts at 0 in a range of 0 to 1 and ignores dragging until the caller sets
    /// Interactable. Set a different range before Value, which is clamped only when assigned.
    /// </summary>
    public static Slider CreateSlider(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color background, Color fill)
    {
        RectTransform rect = CreateElement(name, parent, anchor, position, size);
        Slider slider = rect.SceneObject.AddComponent<Slider>();
        slider.Color = background;
        slider.FillColor = fill;
        return slider;
    }
}
