using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>The toolkit's default skin: every style name of the toolkit, one look (slate panels, double-line frames, amber accents), painted in code.</summary>
/// <remarks>SECTIONS: this file — palette and text styles; ToolkitSkin.Frames; ToolkitSkin.Buttons; ToolkitSkin.Widgets.</remarks>
public static partial class ToolkitSkin
{
    private static readonly Color32 s_body = new(38, 44, 60);
    private static readonly Color32 s_bodyDeep = new(26, 30, 42);
    private static readonly Color32 s_line = new(112, 124, 152);
    private static readonly Color32 s_amber = new(244, 184, 66);
    private static readonly Color32 s_amberDeep = new(196, 122, 30);
    private static readonly Color32 s_teal = new(58, 160, 170);
    private static readonly Color s_text = new(0.92f, 0.94f, 0.98f);
    private static readonly Color s_gold = new(1f, 0.86f, 0.52f);
    private static readonly Color s_shadow = new(0f, 0f, 0f, 0.5f);
    private static readonly Color s_invisible = new(0f, 0f, 0f, 0f);

    /// <summary>Makes the skin: the platform's own styles plus every named style the toolkit draws.</summary>
    public static Skin Create()
    {
        Skin skin = PlainSkin.Create();
        Skin result = new("toolkit");
        foreach (string name in Skin.BuiltInNames)
        {
            result.Add(new Style(skin.GetStyle(name)) { Name = name });
        }

        AddFrames(result);
        AddTexts(result);
        AddButtons(result);
        AddWidgets(result);
        AddTables(result);
        return result;
    }

    private static void AddTexts(Skin skin)
    {
        Text(skin, "TextStyle1", 16f, s_text, wrap: true);
        Text(skin, "TextStyle2", 22f, s_gold, wrap: true);
        Text(skin, "label", 16f, s_text, wrap: false).OnNormal.TextColor = s_shadow;
        Style title = Text(skin, "textContainerTitle", 18f, s_gold, wrap: false);
        title.Hover.TextColor = s_shadow;
        Style body = Text(skin, "textContainerText", 15f, s_text, wrap: true);
        body.Hover.TextColor = s_shadow;
        Style windowTitle = Text(skin, "WindowTitle", 20f, new Color(1f, 0.9f, 0.66f), wrap: false);
        windowTitle.Padding = Edges.None;
    }

    /// <summary>A text style: no background, the given size and colour, a little padding.</summary>
    private static Style Text(Skin skin, string name, float size, Color color, bool wrap)
    {
        var style = new Style(name)
        {
            FontSize = size,
            WordWrap = wrap,
            Padding = new Edges(2, 2, 2, 2),
        };
        style.Normal.TextColor = color;
        style.Hover.TextColor = color;
        style.Active.TextColor = color;
        style.OnNormal.TextColor = s_shadow;
        style.OnHover.TextColor = s_shadow;
        style.OnActive.TextColor = s_shadow;
        skin.Add(style);
        return style;
    }

    /// <summary>A style whose only use is its normal-state picture.</summary>
    private static Style Picture(Skin skin, string name, Texture texture)
    {
        var style = new Style(name);
        style.Normal.Background = texture;
        skin.Add(style);
        return style;
    }
}
