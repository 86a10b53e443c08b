using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Gui;

/// <summary>A set of named styles; names are indexed once when styles are added, never per pass.</summary>
public sealed class Skin
{
    public const string BoxName = "box";
    public const string ButtonName = "button";
    public const string LabelName = "label";
    public const string TextFieldName = "textField";
    public const string WindowName = "window";
    public const string ScrollViewName = "scrollview";
    public const string VerticalScrollbarName = "verticalScrollbar";
    public const string VerticalThumbName = "verticalScrollbarThumb";
    public const string HorizontalScrollbarName = "horizontalScrollbar";
    public const string HorizontalThumbName = "horizontalScrollbarThumb";

    private readonly Dictionary<string, Style> _styles = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Style _missing = new("missing");

    public Skin(string name)
    {
        Name = name;
        foreach (string builtIn in BuiltInNames)
        {
            Add(new Style(builtIn));
        }
    }

    public string Name { get; }

    /// <summary>The names every skin has, used by the platform's own controls.</summary>
    public static IReadOnlyList<string> BuiltInNames { get; } = new[]
    {
        BoxName, ButtonName, LabelName, TextFieldName, WindowName, ScrollViewName,
        VerticalScrollbarName, VerticalThumbName, HorizontalScrollbarName, HorizontalThumbName,
    };

    public Style Box { get; private set; } = null!;
    public Style Button { get; private set; } = null!;
    public Style Label { get; private set; } = null!;
    public Style TextField { get; private set; } = null!;
    public Style Window { get; private set; } = null!;
    public Style ScrollView { get; private set; } = null!;
    public Style VerticalScrollbar { get; private set; } = null!;
    public Style VerticalScrollbarThumb { get; private set; } = null!;
    public Style HorizontalScrollbar { get; private set; } = null!;
    public Style HorizontalScrollbarThumb { get; private set; } = null!;

    public int Count => _styles.Count;

    /// <summary>Moves whenever a style is added or replaced, so caches of resolved styles know to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Adds the style under its name, replacing a style of the same name.</summary>
    public Style Add(Style style)
    {
        _styles[style.Name] = style;
        RefreshBuiltIn(style);
        Version++;
        return style;
    }

    /// <summary>The style with exactly this name, or null.</summary>
    public Style? FindStyle(string name) => _styles.TryGetValue(name, out Style? style) ? style : null;

    /// <summary>The style with this name; a missing name gives a plain style and one developer warning.</summary>
    public Style GetStyle(string name)
    {
        if (_styles.TryGetValue(name, out Style? style))
        {
            return style;
        }

        // Reported to the world whose pass asked for it; skins are shared by worlds and built before any pass.
        if (GuiContext.Current?.Log is { } log && _reportedMissing.Add(name))
        {
            log.Warn($"skin '{Name}' has no style named '{name}'; add it to the skin (drawing it plain)");
        }

        return _missing;
    }

    private void RefreshBuiltIn(Style style)
    {
        switch (style.Name)
        {
            case BoxName: Box = style; break;
            case ButtonName: Button = style; break;
            case LabelName: Label = style; break;
            case TextFieldName: TextField = style; break;
            case WindowName: Window = style; break;
            case ScrollViewName: ScrollView = style; break;
            case VerticalScrollbarName: VerticalScrollbar = style; break;
            case VerticalThumbName: VerticalScrollbarThumb = style; break;
            case HorizontalScrollbarName: HorizontalScrollbar = style; break;
            case HorizontalThumbName: HorizontalScrollbarThumb = style; break;
        }
    }
}
