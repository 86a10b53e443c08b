using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>Image boxes, separators, text areas, fields, toggles, radio toggles, scroll views, tooltips and the loading bar.</summary>
public static partial class ToolkitSkin
{
    private const int FieldTopGap = 12;   // rows at the top of a text field's rectangle left clear for a label bar

    private static void AddWidgets(Skin skin)
    {
        Inset(skin, "ImageBoxBackground", Edges.All(8)).Alignment = TextAnchor.MiddleCenter;
        Style overlay = Picture(skin, "ImageBoxOverlay", SkinPainter.Paint("imageBox.overlay", 12, 12, (x, y) =>
            MathF.Min(MathF.Min(x, y), MathF.Min(12f - x, 12f - y)) < 2f ? new Color32(0, 0, 0, 120) : new Color32(0, 0, 0, 0)));
        overlay.Border = Edges.All(4);
        // The room above and below the line is part of the picture, not a margin: a separator placed at a point gets
        // an area of exactly its fixed size, which a margin would push the line out of.
        Style separator = Picture(skin, "Separator", SkinPainter.Paint("separator", 300, 18, (x, y) =>
            SkinPainter.WithAlpha(y is > 8f and < 10f ? s_amber : s_line, (y is > 7f and < 11f ? 1f : 0f) * MathF.Min(1f, MathF.Min(x, 300f - x) / 60f))));
        separator.FixedWidth = 300f;
        separator.FixedHeight = 18f;
        Inset(skin, "textArea", Edges.All(14)).Margin = Edges.All(4);
        // The label bar is placed 2 to 10 pixels below the top of its field's rectangle; the field's box is drawn from
        // 12 pixels down (a negative top overflow), so the bar underlines the label clear of the box's border.
        Picture(skin, "InputLabelBackground", SkinPainter.Paint("inputLabel", 333, 8, (x, y) =>
            SkinPainter.WithAlpha(s_amber, (y is > 2f and < 5f ? 1f : 0f) * Mathf.Clamp01((MathF.Min(x, 333f - x) - 60f) / 60f))));
        Style field = skin.TextField;
        field.Normal.Background = SkinPainter.Panel("field.normal", 24, 24, Edges.None, 5f, new Color32(18, 20, 28), new Color32(28, 32, 44), s_line, 1.5f);
        field.Focused.Background = SkinPainter.Panel("field.focused", 24, 24, Edges.None, 5f, new Color32(18, 20, 28), new Color32(28, 32, 44), s_amber, 2f);
        field.Border = Edges.All(8);
        field.Overflow = new Edges(0, 0, -FieldTopGap, 0);
        field.Padding = new Edges(8, 8, 6 + FieldTopGap, 6);
        AddToggles(skin);
        AddScrollAndTooltips(skin);
        AddLoadingBar(skin);
    }

    private static void AddToggles(Skin skin)
    {
        Style toggle = new("Toggle") { FixedWidth = 26f, FixedHeight = 26f, Margin = new Edges(0, 4, 4, 4) };
        Texture box = SkinPainter.Panel("toggle.box", 26, 26, Edges.All(1), 5f, new Color32(20, 22, 30), new Color32(34, 38, 52), s_line, 2f);
        Texture boxHover = SkinPainter.Panel("toggle.boxHover", 26, 26, Edges.All(1), 5f, new Color32(26, 30, 40), new Color32(40, 46, 62), s_amber, 2f);
        Texture check = Glyphs.Check(20, s_amber);
        toggle.Normal.Background = box;
        toggle.Hover.Background = boxHover;
        toggle.Active.Background = boxHover;
        toggle.OnNormal.Background = SkinPainter.Compose("toggle.on", box, check);
        toggle.OnHover.Background = SkinPainter.Compose("toggle.onHover", boxHover, check);
        toggle.OnActive.Background = toggle.OnHover.Background;
        skin.Add(toggle);

        Style radio = new("radioToggle") { FixedWidth = 24f, FixedHeight = 24f, Margin = new Edges(0, 4, 2, 4) };
        Texture ring = Glyphs.Ring(24, s_line, 0.07f);
        Texture ringHover = Glyphs.Ring(24, s_amber, 0.07f);
        Texture dot = Glyphs.Dot(10, s_amber);
        radio.Normal.Background = ring;
        radio.Hover.Background = ringHover;
        radio.Active.Background = ringHover;
        radio.OnNormal.Background = SkinPainter.Compose("radio.on", ring, dot);
        radio.OnHover.Background = SkinPainter.Compose("radio.onHover", ringHover, dot);
        radio.OnActive.Background = radio.OnHover.Background;
        skin.Add(radio);

        // A radio list draws its texts 8 pixels above their laid-out place: the margin lowers that place to match the ring.
        Style text = Text(skin, "toggleText", 16f, s_text, wrap: false);
        text.Padding = new Edges(8, 4, 5, 3);
        text.Margin = new Edges(0, 0, 8, 0);
    }

    private static void AddScrollAndTooltips(Skin skin)
    {
        Style scroll = Inset(skin, "scrollview", Edges.All(4));
        scroll.Overflow = Edges.All(6);
        scroll.Normal.Background = SkinPainter.Panel("scrollview", 24, 24, Edges.None, 6f, new Color32(20, 23, 32), new Color32(24, 28, 38), new Color32(70, 80, 102), 1.5f);
        skin.VerticalScrollbar.Normal.Background = SkinPainter.Panel("scrollbar.track", 12, 24, Edges.All(2), 4f, new Color32(16, 18, 24), new Color32(16, 18, 24), new Color32(16, 18, 24), 1f);
        skin.VerticalScrollbar.Border = new Edges(4, 4, 6, 6);
        Style thumb = skin.VerticalScrollbarThumb;
        thumb.Normal.Background = SkinPainter.Panel("scrollbar.thumb", 12, 24, Edges.All(2), 4f, s_line, new Color32(90, 100, 126), s_line, 1f);
        thumb.Hover.Background = SkinPainter.Panel("scrollbar.thumbHover", 12, 24, Edges.All(2), 4f, s_amberLight, s_amber, s_amber, 1f);
        thumb.Active.Background = thumb.Hover.Background;
        thumb.Border = new Edges(4, 4, 6, 6);

        Style tooltip = new("tooltipBox") { FontSize = 15f, WordWrap = true, Padding = new Edges(14, 14, 10, 10), Overflow = Edges.All(4) };
        tooltip.Normal.Background = SkinPainter.Panel("tooltip", 32, 32, Edges.All(3), 7f, new Color32(52, 58, 78, 245), new Color32(36, 40, 56, 245), s_amber, 1.5f);
        tooltip.Normal.TextColor = s_invisible;
        tooltip.Border = Edges.All(10);
        skin.Add(tooltip);
        Style tooltipText = Text(skin, "tooltipBoxText", 15f, s_text, wrap: true);
        tooltipText.Padding = Edges.None;
        Picture(skin, "tooltipAnchor", TooltipArrow());
    }

    /// <summary>
    /// The tooltip's arrow, drawn 7 pixels left of the box: it sticks out 6 pixels past the box's edge, in the box's
    /// fill, with the box's amber outline along its two outer sides and none where it joins the box.
    /// </summary>
    private static Texture TooltipArrow() => SkinPainter.Paint("tooltip.anchor", 22, 14, (x, y) =>
    {
        const float tipX = 0.5f, tipY = 7f, baseX = 9.5f;
        float edge = MathF.Min(SkinPainter.Segment(x, y, tipX, tipY, baseX, 0.5f), SkinPainter.Segment(x, y, tipX, tipY, baseX, 13.5f));
        float shape = SkinPainter.Triangle(x, y, tipX, tipY, baseX, 0.5f, baseX, 13.5f);
        Color32 fill = new(47, 52, 71);
        Color32 color = SkinPainter.Mix(fill, s_amber, SkinPainter.Coverage(edge - 1.5f));
        return SkinPainter.WithAlpha(color, SkinPainter.Coverage(shape));
    });

    private static void AddLoadingBar(Skin skin)
    {
        Picture(skin, "LoadingBarBackground", SkinPainter.RaisedPanel("loading.back", 756, 88, new Edges(10, 10, 10, 14), 16f, s_body, s_bodyDeep, s_line));
        Picture(skin, "LoadingBarFill", SkinPainter.Paint("loading.fill", 704, 34, (x, y) =>
        {
            bool stripe = ((int)((x + y) / 14f) & 1) == 0;
            Color32 color = SkinPainter.Mix(s_amberLight, s_amberDeep, y / 34f);
            return stripe ? color : SkinPainter.Mix(color, s_amberDeep, 0.35f);
        }));
        Style text = Text(skin, "LoadingBarText", 22f, s_text, wrap: false);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Padding = Edges.None;
    }

    /// <summary>A dark inset panel style with the given padding.</summary>
    private static Style Inset(Skin skin, string name, Edges padding)
    {
        var style = new Style(name) { Padding = padding, Border = Edges.All(8) };
        style.Normal.Background = SkinPainter.Panel(name + ".panel", 24, 24, Edges.None, 6f, new Color32(24, 27, 38), new Color32(30, 34, 46), new Color32(80, 90, 114), 1.5f);
        style.Normal.TextColor = s_text;
        skin.Add(style);
        return style;
    }
}
