/*
 * Draws a scrolling table of made-up fighters and remembers which row was clicked. The constructor
 * prepares every cell's text once, and Draw then runs the header, the body rows and the status
 * line through UIElements, whose Begin and End calls must stay paired and in order. SelectedStyle
 * supplies the styles Draw needs and refreshes them when the skin changes.
 */
using System.Globalization;
using ArenaSaga.Engine.Gui;
using ArenaSaga.WindowKit;

namespace ArenaSaga.Game.Scenes.Toolkit;

/// <summary>The gallery's table: 200 fighters with a header (fixed, measured and widget columns), widths learnt from it, and a selectable row.</summary>
public sealed class TablePanel
{
    public const int TableId = 1;
    public const int RowCount = 200;
    private const float BodyHeight = 262f;
    private static readonly string[] s_names = { "Kai", "Mira", "Bront", "Sable", "Juno", "Taro", "Vex", "Orla" };
    private static readonly string[] s_classes = { "Brawler", "Striker", "Heavy", "Agile", "Balanced" };
    private static readonly System.Numerics.Vector2 s_down2 = new(0f, 2f);

    private readonly string[] _index = new string[RowCount];
    private readonly string[] _name = new string[RowCount];
    private readonly string[] _class = new string[RowCount];
    private readonly string[] _power = new string[RowCount];
    private readonly CachedText _selectedText = new("Selected row: ");
    private Skin? _skin;
    private int _skinVersion;
    private Style _selected = null!;
    private Style _headerText = null!;

    public TablePanel()
    {
        for (int i = 0; i < RowCount; i++)
        {
            _index[i] = (i + 1).ToString(CultureInfo.InvariantCulture);
            // The number rises each time the eight names have been used: row 0 is "Kai 1", row 8
            // is "Kai 2" and row 199 is "Orla 25".
            _name[i] = s_names[i % s_names.Length] + " " + (i / s_names.Length + 1).ToString(CultureInfo.InvariantCulture);
            // Stepping by 7 through five classes still reaches all of them, in the order 0, 2, 4,
            // 1, 3.
            _class[i] = s_classes[(i * 7) % s_classes.Length];
            // The remainder keeps power between 40 and 100; row 2 gets 74 % 61 = 13, so 53.
            _power[i] = (40 + (i * 37) % 61).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Counts from zero, with -1 for no selection; the status line adds 1 to match the "#" column.
    /// </summary>
    public int SelectedRow { get; private set; } = -1;

    public void Draw()
    {
        // Must run before the header, because it also fills _headerText, which the Power column
        // reads.
        Style selected = SelectedStyle();
        Caption.Draw("BeginTable(id) · BeginTableHeader · TableColumn(text, width) · BeginTableColumn · EndTableHeader");
        UIElements.BeginTable(TableId);
        UIElements.BeginTableHeader();
        UIElements.TableColumn("#", 50f);
        UIElements.TableColumn("Name", 148f);
        UIElements.TableColumn("Class", 120f);
        UIElements.BeginTableColumn();
        UIElements.TextWithShadow("Power", _headerText, _headerText.Normal.TextColor, _headerText.OnNormal.TextColor, s_down2);
        UIElements.EndTableColumn();
        UIElements.EndTableHeader();
        UIElements.BeginTableBody(BodyHeight);
        for (int i = 0; i < RowCount; i++)
        {
            RectInteraction row = UIElements.BeginTableRow();
            UIElements.TableColumn(_index[i]);
            UIElements.TableColumn(_name[i]);
            UIElements.TableColumn(_class[i]);
            UIElements.TableColumn(_power[i]);
            UIElements.EndTableRow();
            SelectedRow = row.Click ? i : SelectedRow;
            // Only the repaint pass draws the highlight. GetLastRect has to be read straight after
            // EndTableRow, while the last rectangle is still this row's.
            if (i == SelectedRow && GuiEvent.IsRepaint)
            {
                Gui.Box(Layout.GetLastRect(), "", selected);
            }
        }

        UIElements.EndTableBody();
        UIElements.EndTable();
        Caption.Draw("BeginTableBody(height) · BeginTableRow().Click · TableColumn(text) · EndTableRow");
        UIElements.Label(SelectedRow < 0 ? "Click a row to select it" : _selectedText.For(SelectedRow + 1));
    }

    /// <summary>The skin's selected-row highlight (and header text), looked up again only when the skin or its styles change.</summary>
    private Style SelectedStyle()
    {
        Skin skin = Gui.Skin;
        // _skin starts as null, so the first call always looks the styles up and neither field is
        // read before it is set. The version check catches a skin whose styles changed while the
        // object stayed the same.
        if (skin != _skin || skin.Version != _skinVersion)
        {
            _skin = skin;
            _skinVersion = skin.Version;
            _selected = skin.GetStyle(ToolkitSkin.SelectedRowStyle);
            _headerText = skin.GetStyle("tableHeaderText");
        }

        return _selected;
    }
}
