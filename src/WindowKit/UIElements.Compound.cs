using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>The scroll view that keeps its overflow clear, tooltip boxes with their anchor arrow, and the loading bar.</summary>
public static partial class UIElements
{
    public const float LoadingBarWidth = 756f;
    public const float LoadingBarHeight = 88f;
    private const string LoadingText = "Loading";

    /// <summary>Maximum width of a positioned tooltip box when none is given.</summary>
    public static float defaultTooltipMaxWidth = 410f;

    /// <summary>Opens a scroll view whose style's overflow becomes a margin; returns the new scroll position.</summary>
    public static Vector2 BeginScrollView(Vector2 position, params ReadOnlySpan<LayoutOption> options)
    {
        Edges overflow = ToolkitStyles.Current.ScrollView.Overflow;
        Layout.BeginHorizontal();
        Layout.Space(overflow.Left);
        Layout.BeginVertical();
        Layout.Space(overflow.Top);
        return Layout.BeginScrollView(position, options);
    }

    public static void EndScrollView()
    {
        Edges overflow = ToolkitStyles.Current.ScrollView.Overflow;
        Layout.EndScrollView();
        Layout.Space(overflow.Bottom);
        Layout.EndVertical();
        Layout.Space(overflow.Right);
        Layout.EndHorizontal();
    }

    public static void TooltipBox(string text) => TooltipBox(text, 0f);

    /// <summary>A laid-out tooltip box, at most <paramref name="maxWidth"/> wide when that is above 0, with its arrow on the left.</summary>
    public static void TooltipBox(string text, float maxWidth)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        Style box = styles.TooltipBox;
        if (maxWidth > 0f)
        {
            Layout.Box(text, box, Layout.MaxWidth(maxWidth));
        }
        else
        {
            Layout.Box(text, box);
        }

        Rect r = Layout.GetLastRect();
        if (styles.TooltipAnchor.Normal.Background is { } arrow)
        {
            Gui.DrawTexture(new Rect(r.X - 7f, r.Y + 16f, 22f, 14f), arrow);
        }

        Style textStyle = styles.TooltipBoxText;
        TextWithShadow(box.Padding.Remove(r), text, textStyle, textStyle.Normal.TextColor, textStyle.OnNormal.TextColor, s_down2);
    }

    public static void TooltipBox(Vector2 position, string text) => TooltipBox(position, text, 0f);

    /// <summary>A tooltip box whose box (without its overflow) begins at <paramref name="position"/>.</summary>
    public static void TooltipBox(Vector2 position, string text, float maxWidth)
    {
        Style box = ToolkitStyles.Current.TooltipBox;
        float width = maxWidth > 0f ? maxWidth : defaultTooltipMaxWidth;
        float height = box.CalcHeight(text, width);
        Edges o = box.Overflow;
        Layout.BeginArea(new Rect(position.X - o.Left, position.Y - o.Top, width + o.Left + o.Right, height + o.Top + o.Bottom));
        Layout.BeginHorizontal();
        Layout.Space(o.Left);
        TooltipBox(text, maxWidth);
        Layout.Space(o.Right);
        Layout.EndHorizontal();
        Layout.EndArea();
    }

    /// <summary>The fixed-size loading bar: the fill shows the left <paramref name="fraction"/> of its picture (not clamped).</summary>
    public static void LoadingBar(Vector2 position, float fraction)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        Gui.BeginGroup(new Rect(position.X, position.Y, LoadingBarWidth, LoadingBarHeight));
        if (styles.LoadingBarBackground.Normal.Background is { } background)
        {
            Gui.DrawTexture(new Rect(0f, 0f, LoadingBarWidth, LoadingBarHeight), background);
        }

        if (styles.LoadingBarFill.Normal.Background is { } fill)
        {
            DrawFill(fill, fraction);
        }

        Style text = styles.LoadingBarText;
        TextWithShadow(new Rect(0f, 0f, LoadingBarWidth, LoadingBarHeight), LoadingText, text, text.Normal.TextColor, text.OnNormal.TextColor, s_down2);
        Gui.EndGroup();
    }

    private static void DrawFill(Texture fill, float fraction)
    {
        Gui.BeginGroup(new Rect(26f, 27f, fill.Width * fraction, fill.Height));
        Gui.DrawTexture(new Rect(0f, 0f, fill.Width, fill.Height), fill);
        Gui.EndGroup();
    }
}
