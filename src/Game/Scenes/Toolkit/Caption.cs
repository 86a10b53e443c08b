using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>The small line at the head of each gallery section that names the toolkit calls drawing it.</summary>
public static class Caption
{
    private static readonly Style s_style = MakeStyle();

    /// <summary>A caption in the current layout group.</summary>
    public static void Draw(string calls) => Layout.Label(calls, s_style);

    /// <summary>A caption at a fixed rectangle.</summary>
    public static void Draw(Rect rect, string calls) => Gui.Label(rect, new Content(calls), s_style);

    private static Style MakeStyle()
    {
        var style = new Style("galleryCaption") { FontSize = 13f, WordWrap = true, Padding = new Edges(2, 2, 4, 2) };
        style.Normal.TextColor = new Color(0.56f, 0.8f, 0.84f);
        return style;
    }
}
