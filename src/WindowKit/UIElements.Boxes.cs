/*
 * Draws the toolkit's passive elements and its labelled text field through the layout system, with
 * styles taken from ToolkitStyles.Current. The text methods share TextWithShadow and differ in the
 * style they use and in which of its states holds the shadow colour. BeginBox and EndBox must be
 * called as a pair around the container's content.
 */
using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>Framed images, separators, text boxes with titles, labels and the labelled text field.</summary>
public static partial class UIElements
{
    /// <summary>
    /// One shared instance, overwritten on every LabeledTextField call, so nothing should rely on
    /// its contents between calls.
    /// </summary>
    private static readonly Style s_fieldLabel = new();         // "label" aligned to the upper centre
    private static readonly Vector2 s_down2 = new(0f, 2f);

    /// <summary>A framed image of the texture registered under <paramref name="path"/>; nothing when there is none.</summary>
    public static void ImageBox(string path)
    {
        if (GuiTextures.Load(path) is { } texture)
        {
            ImageBox(texture);
        }
    }

    public static void ImageBox(Texture texture)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        Style background = styles.ImageBoxBackground;
        Layout.Box(Content.FromImage(texture), background);
        // GetLastRect refers to the box laid out just above, so no other layout call may come
        // between. Removing the padding leaves the area inside the frame, where the overlay goes.
        Rect inner = background.Padding.Remove(Layout.GetLastRect());
        Gui.Box(inner, Content.None, styles.ImageBoxOverlay);
    }

    public static void Separator() => Layout.Box("", ToolkitStyles.Current.Separator);

    public static void Separator(Align align)
    {
        BeginAlign(align);
        Separator();
        EndAlign(align);
    }

    public static void Separator(Vector2 position)
    {
        Style separator = ToolkitStyles.Current.Separator;
        // The area takes its size from the style's fixed width and height, so the style must set
        // both for the separator to have room.
        Layout.BeginArea(new Rect(position.X, position.Y, separator.FixedWidth, separator.FixedHeight));
        Separator();
        Layout.EndArea();
    }

    /// <summary>Opens a text container: a horizontal group in "textArea" holding a vertical group; close with <see cref="EndBox"/>.</summary>
    public static void BeginBox(params ReadOnlySpan<LayoutOption> options)
    {
        Layout.BeginHorizontal(ToolkitStyles.Current.TextArea, options);
        Layout.BeginVertical();
    }

    public static void EndBox()
    {
        // Groups close in the reverse order of BeginBox: the inner vertical one first, then the
        // horizontal one.
        Layout.EndVertical();
        Layout.EndHorizontal();
    }

    public static void BoxTitle(string text)
    {
        Style style = ToolkitStyles.Current.TextContainerTitle;
        // The container styles keep their shadow colour in the Hover text colour, while Label
        // reads its own from OnNormal.
        TextWithShadow(text, style, style.Normal.TextColor, style.Hover.TextColor, s_down2);
    }

    public static void BoxText(string text)
    {
        Style style = ToolkitStyles.Current.TextContainerText;
        TextWithShadow(text, style, style.Normal.TextColor, style.Hover.TextColor, s_down2);
    }

    public static void Label(string text)
    {
        Style style = ToolkitStyles.Current.Label;
        TextWithShadow(text, style, style.Normal.TextColor, style.OnNormal.TextColor, s_down2);
    }

    /// <summary>A text field with its label above it; returns the edited text.</summary>
    public static string LabeledTextField(string value, string label, params ReadOnlySpan<LayoutOption> options)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        Layout.BeginHorizontal();
        Layout.BeginVertical();
        // Reserves the 23 units above the field into which the label is drawn afterwards.
        Layout.Space(23f);
        value = Layout.TextField(value, options);
        Rect f = Layout.GetLastRect();
        // The group starts in the reserved space and reaches 11 units into the field: with f.Y at
        // 100 it spans 77 to 111. Coordinates up to EndGroup are relative to it.
        Gui.BeginGroup(new Rect(f.X, f.Y - 23f, f.Width, 34f));
        Style labelStyle = s_fieldLabel;
        // Copying on each call follows skin changes and keeps the centred alignment out of the
        // skin's own "label" style.
        labelStyle.CopyFrom(styles.Label);
        labelStyle.Alignment = TextAnchor.UpperCenter;
        TextWithShadow(new Rect(0f, 0f, f.Width, 20f), label, labelStyle, labelStyle.Normal.TextColor, labelStyle.OnNormal.TextColor, s_down2);
        // Centres a strip 333 wide on the field: a field 400 wide puts it at x = 33.5. At y = 25
        // it begins 2 units below the field's top edge.
        Gui.Box(new Rect((f.Width - 333f) * 0.5f, 25f, 333f, 8f), "", styles.InputLabelBackground);
        Gui.EndGroup();
        Layout.EndVertical();
        Layout.EndHorizontal();
        return value;
    }
}
