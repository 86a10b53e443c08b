/*
 * Records a label's text into the draw list, preceded by four shifted copies when an enabled
 * Outline sits on the same object. Sizes and distances are in reference units and become window
 * pixels through the canvas scale.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.UI;

/// <summary>A line or block of text in its rectangle.</summary>
public sealed class TextLabel : Graphic
{
    /// <summary>
    /// A caption lies above its button and has no control of its own, so taking pointer hits would
    /// keep them from the button.
    /// </summary>
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Font size in reference units (scaled with the canvas).</summary>
    public float FontSize { get; set; } = 24f;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public bool WordWrap { get; set; }

    internal override void Record(DrawList2D list, Rect screenRect, float scale, Color tint)
    {
        if (SceneObject.GetComponent<Outline>() is { Enabled: true } outline)
        {
            // The copies are recorded before the text so that it covers them, one per diagonal: a
            // distance of (1, 1) at scale 1.5 shifts each by 1.5 pixels both ways.
            Color shade = outline.EffectColor * tint;
            Vector2 d = outline.EffectDistance * scale;
            list.AddText(Offset(screenRect, d.X, d.Y), Text, FontSize * scale, shade, Anchor, WordWrap);
            list.AddText(Offset(screenRect, -d.X, d.Y), Text, FontSize * scale, shade, Anchor, WordWrap);
            list.AddText(Offset(screenRect, d.X, -d.Y), Text, FontSize * scale, shade, Anchor, WordWrap);
            list.AddText(Offset(screenRect, -d.X, -d.Y), Text, FontSize * scale, shade, Anchor, WordWrap);
        }

        list.AddText(screenRect, Text, FontSize * scale, Color * tint, Anchor, WordWrap);
    }

    private static Rect Offset(Rect rect, float dx, float dy) => new(rect.X + dx, rect.Y + dy, rect.Width, rect.Height);
}
