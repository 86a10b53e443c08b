/*
 * Adds the table styles to a skin: frame, header, rows, texts, columns and separators. AddTables
 * sets them up in one pass, using Separator for the dividing lines and Flat for one-colour
 * pictures, along with the helpers and colours shared by the class.
 */
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>Tables: frame, header band, body, rows (hover and selected highlights), column texts and separators.</summary>
public static partial class ToolkitSkin
{
    /// <summary>An extra style of this skin: the highlight a host draws over a selected row.</summary>
    public const string SelectedRowStyle = "tableRowSelected";

    private static void AddTables(Skin skin)
    {
        Inset(skin, "table", Edges.All(6));
        Style header = new("tableHeader") { Border = Edges.All(6) };
        header.Normal.Background = SkinPainter.Panel("table.header", 16, 16, Edges.None, 4f, new Color32(70, 62, 44), new Color32(52, 46, 34), s_amberDeep, 1f);
        skin.Add(header);
        skin.Add(new Style("tableScrollView"));

        Style row = new("tableRow") { Padding = new Edges(0, 0, 1, 1) };
        // Only the hover look has a background, and its alpha of 110 lets what lies behind show
        // through.
        row.Hover.Background = Flat("table.rowHover", new Color32(90, 110, 150, 110));
        skin.Add(row);
        Style selected = new(SelectedRowStyle) { Border = Edges.All(2) };
        // Equal top and bottom colours make a flat tint, and the low alpha of 70 keeps the row
        // readable under it.
        selected.Normal.Background = SkinPainter.Panel("table.selected", 8, 8, Edges.None, 2f, new Color32(244, 184, 66, 70), new Color32(244, 184, 66, 70), s_amber, 1f);
        skin.Add(selected);

        Style headerText = Text(skin, "tableHeaderText", 15f, s_gold, wrap: false);
        // The side padding of 8 matches tableText, so headings line up with their cells.
        headerText.Padding = new Edges(8, 8, 6, 6);
        Style text = Text(skin, "tableText", 14f, s_text, wrap: false);
        text.Padding = new Edges(8, 8, 4, 4);
        Separator(skin, "tableHeaderSeparator", s_amberDeep);
        Separator(skin, "tableSeparator", new Color32(70, 80, 102));
        skin.Add(new Style("tableColumn") { Padding = new Edges(6, 6, 2, 2) });
    }

    private static void Separator(Skin skin, string name, Color32 color)
    {
        // The width is fixed at 2 while the height stretches to the row.
        var style = new Style(name) { FixedWidth = 2f, StretchHeight = true };
        style.Normal.Background = Flat(name, color);
        skin.Add(style);
    }

    /// <summary>
    /// With one colour throughout, 2 by 2 pixels can stretch to any size unchanged.
    /// </summary>
    private static Texture Flat(string name, Color32 color) => SkinPainter.Paint(name, 2, 2, (x, y) => color);
}
