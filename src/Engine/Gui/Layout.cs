using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>Automatic layout: groups, spaces, reserved rectangles, areas, scroll views and the laid-out controls.</summary>
/// <remarks>
/// Every pass is preceded by a layout pass that records the calls; the next pass makes the same calls and gets the
/// solved rectangles. During the layout pass every rectangle is the placeholder (0, 0, 1, 1).
/// </remarks>
public static class Layout
{
    private static GuiContext? Context => GuiContext.Current;

    public static LayoutOption Width(float width) => new(LayoutOptionKind.Width, width);

    public static LayoutOption Height(float height) => new(LayoutOptionKind.Height, height);

    public static LayoutOption MinWidth(float width) => new(LayoutOptionKind.MinWidth, width);

    public static LayoutOption MaxWidth(float width) => new(LayoutOptionKind.MaxWidth, width);

    public static LayoutOption MinHeight(float height) => new(LayoutOptionKind.MinHeight, height);

    public static LayoutOption MaxHeight(float height) => new(LayoutOptionKind.MaxHeight, height);

    public static LayoutOption ExpandWidth(bool expand) => new(LayoutOptionKind.ExpandWidth, expand ? 1f : 0f);

    public static LayoutOption ExpandHeight(bool expand) => new(LayoutOptionKind.ExpandHeight, expand ? 1f : 0f);

    public static void BeginHorizontal(params ReadOnlySpan<LayoutOption> options) => BeginGroup(LayoutKind.Horizontal, null, options);

    public static void BeginHorizontal(Style? style, params ReadOnlySpan<LayoutOption> options) => BeginGroup(LayoutKind.Horizontal, style, options);

    public static void EndHorizontal() => Context?.Layout.EndGroup();

    public static void BeginVertical(params ReadOnlySpan<LayoutOption> options) => BeginGroup(LayoutKind.Vertical, null, options);

    public static void BeginVertical(Style? style, params ReadOnlySpan<LayoutOption> options) => BeginGroup(LayoutKind.Vertical, style, options);

    public static void EndVertical() => Context?.Layout.EndGroup();

    /// <summary>A fixed gap along the current group's direction.</summary>
    public static void Space(float pixels) => Context?.Layout.Space(pixels);

    /// <summary>A gap that takes the spare room along the current group's direction.</summary>
    public static void FlexibleSpace() => Context?.Layout.FlexibleSpace();

    /// <summary>Reserves a rectangle for a content in a style.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Rect GetRect(in Content content, Style style, params ReadOnlySpan<LayoutOption> options) =>
        Context?.Layout.Item(content, style, options) ?? LayoutTree.DummyRect;

    /// <summary>Reserves a rectangle of a given size.</summary>
    public static Rect GetRect(float width, float height, Style? style = null, params ReadOnlySpan<LayoutOption> options) =>
        Context?.Layout.Item(width, height, style, options) ?? LayoutTree.DummyRect;

    /// <summary>
    /// Tells the GUI that this pass changed what the next pass lays out, so a layout pass runs before it. Only pointer
    /// moves need it (every other event is followed by a new layout anyway): a move that opens a menu, say.
    /// </summary>
    public static void Changed() => Context?.RequestLayout();

    /// <summary>The rectangle of the last control or closed group.</summary>
    public static Rect GetLastRect() => Context?.Layout.LastRect ?? LayoutTree.DummyRect;

    /// <summary>Opens a fixed area: a clip group at the rectangle holding a layout of its own.</summary>
    public static void BeginArea(Rect rect)
    {
        if (Context is { } context)
        {
            context.BeginClip(rect, Vector2.Zero);
            context.Layout.BeginArea(new Rect(0f, 0f, rect.Width, rect.Height));
        }
    }

    public static void EndArea()
    {
        if (Context is { } context)
        {
            context.Layout.EndRoot();
            context.EndClip();
        }
    }

    /// <summary>Opens a scroll view at a position; returns the position after the wheel and the bar.</summary>
    public static Vector2 BeginScrollView(Vector2 position, params ReadOnlySpan<LayoutOption> options) =>
        BeginScrollView(position, Gui.Skin.ScrollView, options);

    public static Vector2 BeginScrollView(Vector2 position, Style style, params ReadOnlySpan<LayoutOption> options) =>
        Context?.BeginScrollView(position, style, options) ?? position;

    public static void EndScrollView() => Context?.EndScrollView();

    /// <summary>
    /// Inside a scroll view, opens a list of <paramref name="count"/> rows of about equal height and returns the rows
    /// to submit in this pass: those in view and one more at each end. The others are stood in for by spaces of the
    /// row height learnt from the rows laid out, so the view scrolls over the whole list. Close with <see cref="EndRows"/>.
    /// </summary>
    /// <remarks>The range is chosen in the layout pass and kept by the passes after it, which must submit the same rows.</remarks>
    public static RowRange BeginRows(int count) => Context?.BeginRows(count) ?? new RowRange(0, System.Math.Max(0, count));

    public static void EndRows() => Context?.EndRows();

    /// <summary>
    /// Inside a list, for a row outside this pass's range that the caller went through anyway: the last rectangle
    /// becomes where the row would be (out of view), so code that draws over the last row draws nothing visible.
    /// </summary>
    public static void SkipRow(int row) => Context?.SkipRow(row);

    // The controls take their content by reference, with overloads for a plain text: a content copied from one
    // local to another right after it was made (as a string's conversion does) stalls on store forwarding.
    public static void Label(string? text, params ReadOnlySpan<LayoutOption> options)
    {
        Content content = new(text);
        LabelOf(content, Gui.Skin.Label, options);
    }

    public static void Label(string? text, Style style, params ReadOnlySpan<LayoutOption> options)
    {
        Content content = new(text);
        LabelOf(content, style, options);
    }

    public static void Label(in Content content, params ReadOnlySpan<LayoutOption> options) => LabelOf(content, Gui.Skin.Label, options);

    public static void Label(in Content content, Style style, params ReadOnlySpan<LayoutOption> options) => LabelOf(content, style, options);

    public static void Box(string? text, params ReadOnlySpan<LayoutOption> options)
    {
        Content content = new(text);
        LabelOf(content, Gui.Skin.Box, options);
    }

    public static void Box(string? text, Style style, params ReadOnlySpan<LayoutOption> options)
    {
        Content content = new(text);
        LabelOf(content, style, options);
    }

    public static void Box(in Content content, params ReadOnlySpan<LayoutOption> options) => LabelOf(content, Gui.Skin.Box, options);

    public static void Box(in Content content, Style style, params ReadOnlySpan<LayoutOption> options) => LabelOf(content, style, options);

    public static bool Button(string? text, params ReadOnlySpan<LayoutOption> options)
    {
        Content content = new(text);
        return ButtonOf(content, Gui.Skin.Button, options);
    }

    public static bool Button(string? text, Style style, params ReadOnlySpan<LayoutOption> options)
    {
        Content content = new(text);
        return ButtonOf(content, style, options);
    }

    public static bool Button(in Content content, params ReadOnlySpan<LayoutOption> options) => ButtonOf(content, Gui.Skin.Button, options);

    public static bool Button(in Content content, Style style, params ReadOnlySpan<LayoutOption> options) => ButtonOf(content, style, options);

    public static string TextField(string text, params ReadOnlySpan<LayoutOption> options) => TextField(text, Gui.Skin.TextField, options);

    public static string TextField(string text, Style style, params ReadOnlySpan<LayoutOption> options) =>
        Gui.TextField(GetRect(text.Length == 0 ? " " : text, style, options), text, style);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void LabelOf(in Content content, Style style, ReadOnlySpan<LayoutOption> options)
    {
        if (Context is { } context)
        {
            context.Label(context.Layout.Item(content, style, options), content, style);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool ButtonOf(in Content content, Style style, ReadOnlySpan<LayoutOption> options) =>
        Context is { } context && context.Button(context.Layout.Item(content, style, options), content, style);

    private static void BeginGroup(LayoutKind kind, Style? style, ReadOnlySpan<LayoutOption> options)
    {
        if (Context is not { } context)
        {
            return;
        }

        context.Layout.BeginGroup(kind, style, options);
        if (style is not null && context.IsRepaint)
        {
            Rect rect = context.Layout.OpenGroupRect;
            context.DrawStyle(style, rect, Content.None, style.ChooseState(rect.Contains(context.PointerPosition), false, false, false));
        }
    }
}
