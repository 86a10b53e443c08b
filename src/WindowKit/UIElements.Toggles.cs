/*
 * Draws a check toggle and a radio list that keep no state of their own: the caller passes the
 * current value in and stores the returned one for the next pass. Both reserve rectangles for mark
 * and text, have RectInteraction test the joined area, and draw only during repaint.
 */
using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit;

/// <summary>The check toggle and the radio list; their texts are clickable too.</summary>
public static partial class UIElements
{
    private const float ToggleInset = 9f;
    private const float RadioInset = 14f;
    private static readonly Vector2 s_toggleShadow = new(1f, 2f);

    public static bool Toggle(bool value, string text) => Toggle(value, text, Align.Left);

    /// <summary>Returns the value, flipped in the pass whose release clicks the box or its text.</summary>
    public static bool Toggle(bool value, string text, Align align)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        Layout.BeginHorizontal();
        // Left puts a fixed inset before the box; Right and Center put flexible space there, and
        // the space added after the text tells those two apart.
        if (align != Align.Left)
        {
            Layout.FlexibleSpace();
        }
        else
        {
            Layout.Space(ToggleInset);
        }

        Rect b = Layout.GetRect(Content.None, styles.Toggle);
        Rect t = Layout.GetRect(text, styles.ToggleText);
        // The hit area spans box and text in width but only the box in height, so text reaching
        // below the box does not respond there.
        RectInteraction state = RectInteraction.Get(new Rect(b.X, b.Y, b.Width + t.Width, b.Height));
        if (GuiEvent.IsRepaint)
        {
            styles.Toggle.Draw(b, Content.None, state.IsHovered, state.IsPressed, value, false);
            TextWithShadow(new Rect(b.X + b.Width, b.Y, t.Width, t.Height), text, styles.ToggleText, styles.ToggleText.Normal.TextColor, s_textShadowColor, s_toggleShadow);
        }

        if (align == Align.Right)
        {
            Layout.Space(ToggleInset);
        }
        else if (align == Align.Center)
        {
            Layout.FlexibleSpace();
        }

        Layout.EndHorizontal();
        // Exclusive or flips only on a click: true with a click gives false, true without one
        // stays true.
        return value ^ state.Click;
    }

    public static int ToggleList(int selected, IReadOnlyList<string> items) => ToggleList(selected, items, 10f);

    /// <summary>A radio list; returns the selection after this event (clamped into the list).</summary>
    public static int ToggleList(int selected, IReadOnlyList<string> items, float spacing)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        // With 3 items, 7 becomes 2 and -1 becomes 0, so an out-of-range index still marks an
        // item.
        int s = selected < 0 ? 0 : System.Math.Min(selected, items.Count - 1);
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0)
            {
                Layout.Space(spacing);
            }

            Layout.BeginHorizontal();
            Layout.Space(RadioInset);
            Rect b = Layout.GetRect(Content.None, styles.RadioToggle);
            Rect t = Layout.GetRect(items[i], styles.ToggleText);
            RectInteraction state = RectInteraction.Get(new Rect(b.X, b.Y, b.Width + t.Width, b.Height));
            if (GuiEvent.IsRepaint)
            {
                styles.RadioToggle.Draw(b, Content.None, state.IsHovered, state.IsPressed, s == i, false);
                TextWithShadow(new Rect(b.X + b.Width, t.Y - 8f, t.Width, t.Height), items[i], styles.ToggleText, styles.ToggleText.Normal.TextColor, s_textShadowColor, s_toggleShadow);
            }

            Layout.EndHorizontal();
            if (state.Click)
            {
                // Assigned after this item is drawn, so its mark follows once the caller passes
                // the returned index back in.
                s = i;
            }
        }

        return s;
    }
}
