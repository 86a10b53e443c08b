using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit;

/// <summary>Tables: a header whose column widths are learnt and imposed on the body, a scrolling body, rows that report hover and clicks.</summary>
/// <remarks>
/// Call order each pass: BeginTable, [BeginTableHeader, columns, EndTableHeader], BeginTableBody, rows of columns,
/// EndTableBody, EndTable. A body whose rows hold only text columns lays out only the rows in view: the others
/// still go through the calls (so indices and results stay as they are) but cost next to nothing.
/// </remarks>
public static partial class UIElements
{
    /// <summary>The id of the table now being drawn.</summary>
    public static int TableCurrentControlID;

    /// <summary>Table records by id, created on first use and kept for the process.</summary>
    public static readonly Dictionary<int, TableData> TablesData = new();

    private static readonly Style s_rowScratch = new();      // the row's copy of "tableRow"
    private static readonly Style s_columnScratch = new();   // a column's copy of its text style with a fixed width

    static UIElements() => ClassWideState.Register(static () =>
    {
        TablesData.Clear();
        TableCurrentControlID = 0;
        defaultTooltipMaxWidth = 410f;
    });

    public static void BeginTable(int tableId)
    {
        TableCurrentControlID = tableId;
        Layout.BeginVertical(ToolkitStyles.Current.Table);
        GetCurrentTableData().CurrentRowIndex = 0;
    }

    public static void EndTable() => Layout.EndVertical();

    public static void BeginTableHeader()
    {
        Layout.BeginHorizontal(ToolkitStyles.Current.TableHeader);
        TableData table = GetCurrentTableData();
        table.IsHeader = true;
        table.CurrentColumnIndex = 0;
    }

    public static void EndTableHeader()
    {
        Layout.EndHorizontal();
        GetCurrentTableData().IsHeader = false;
    }

    /// <summary>Opens the scrolling body of a fixed visible height.</summary>
    public static void BeginTableBody(float height)
    {
        TableData table = GetCurrentTableData();
        table.BodyHeight = height;
        Layout.BeginHorizontal();
        table.ScrollPosition = Layout.BeginScrollView(table.ScrollPosition, ToolkitStyles.Current.TableScrollView, Layout.Height(table.BodyHeight));
        Layout.BeginVertical();
        if (GuiEvent.IsLayout)
        {
            table.ListsRows = !table.WidgetRows && table.RowCount > 0;
            table.ListedRows = table.RowCount;
        }

        table.InRows = table.ListsRows;
        if (table.InRows)
        {
            table.Rows = Layout.BeginRows(table.ListedRows);
        }
    }

    public static void EndTableBody()
    {
        TableData table = GetCurrentTableData();
        CloseRows(table);
        table.RowCount = table.CurrentRowIndex;
        Layout.EndVertical();
        if (GuiEvent.IsRepaint)
        {
            table.ScrollViewContentHeight = Layout.GetLastRect().Height;
        }

        Layout.EndScrollView();
        if (!GuiEvent.IsRepaint && table.ScrollViewContentHeight > table.BodyHeight)
        {
            Layout.Space(6f);
        }

        Layout.EndHorizontal();
    }

    /// <summary>Opens a body row; its hover and click are tested against its rectangle from the previous repaint.</summary>
    /// <remarks>A row out of view reports nothing and its columns draw nothing until it scrolls in.</remarks>
    public static RectInteraction BeginTableRow()
    {
        TableData table = GetCurrentTableData();
        table.CurrentColumnIndex = 0;
        if (table.InRows && table.CurrentRowIndex >= table.ListedRows)
        {
            CloseRows(table);
        }

        table.SkippingRow = table.InRows && !table.Rows.Contains(table.CurrentRowIndex);
        if (table.SkippingRow)
        {
            return default;
        }

        Style row = s_rowScratch;
        row.CopyFrom(ToolkitStyles.Current.TableRow);
        RectInteraction state = RectInteraction.Get(table.GetCurrentRowRect(), false);
        if (state.IsHovered)
        {
            row.Normal.Background = row.Hover.Background;
        }

        row.Hover.Background = null;
        Layout.BeginHorizontal(row);
        return state;
    }

    public static void EndTableRow()
    {
        TableData table = GetCurrentTableData();
        if (table.SkippingRow)
        {
            Layout.SkipRow(table.CurrentRowIndex);
            table.SkippingRow = false;
        }
        else
        {
            Layout.EndHorizontal();
            if (GuiEvent.IsRepaint)
            {
                table.SaveRowRect(Layout.GetLastRect());
            }
        }

        table.CurrentRowIndex++;
    }

    public static void TableColumn(string text) => TableColumn(new Content(text), 0f);

    public static void TableColumn(Content content) => TableColumn(content, 0f);

    public static void TableColumn(string text, float width) => TableColumn(new Content(text), width);

    /// <summary>A column holding one text; a header column without width learns it from its text on every repaint.</summary>
    public static void TableColumn(Content content, float width)
    {
        TableData table = GetCurrentTableData();
        if (table.SkippingRow)
        {
            table.CurrentColumnIndex++;
            return;
        }

        ToolkitStyles styles = ToolkitStyles.Current;
        Style textStyle = table.IsHeader ? styles.TableHeaderText : styles.TableText;
        Style style = textStyle;
        if (width > 0f)
        {
            style = FixedWidthCopy(textStyle, width);
        }
        else if (!table.IsHeader && table.HasCurrentColumnWidth())
        {
            style = FixedWidthCopy(textStyle, table.CurrentColumnWidth());
        }

        ColumnSeparator(table, styles);
        TextWithShadow(content, style, style.Normal.TextColor, style.OnNormal.TextColor, s_down2);
        if (table.IsHeader)
        {
            if (width > 0f)
            {
                table.SaveColumnWidth(width);
            }
            else if (GuiEvent.IsRepaint)
            {
                table.SaveColumnWidth(Layout.GetLastRect().Width);
            }
        }

        table.CurrentColumnIndex++;
    }

    public static void BeginTableColumn() => BeginTableColumn(0f);

    /// <summary>Opens a column holding any widgets; a header column without width measures itself until a width is saved.</summary>
    public static void BeginTableColumn(float width)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        TableData table = GetCurrentTableData();
        table.WidgetRows |= !table.IsHeader;
        if (table.IsHeader && width > 0f)
        {
            table.SaveColumnWidth(width);
        }

        if (!table.IsHeader && width == 0f && table.HasCurrentColumnWidth())
        {
            width = table.CurrentColumnWidth();
        }

        ColumnSeparator(table, styles);
        if (width > 0f)
        {
            Layout.BeginVertical(Layout.Width(width));
        }
        else
        {
            Layout.BeginVertical();
        }

        Layout.BeginHorizontal(styles.TableColumn);
    }

    public static void EndTableColumn()
    {
        TableData table = GetCurrentTableData();
        Layout.EndHorizontal();
        Layout.EndVertical();
        if (table.IsHeader && GuiEvent.IsRepaint && !table.HasCurrentColumnWidth())
        {
            table.SaveColumnWidth(Layout.GetLastRect().Width);
        }

        table.CurrentColumnIndex++;
    }

    /// <summary>The record of <see cref="TableCurrentControlID"/>, made with its initial values when the id has none (or it was removed).</summary>
    private static TableData GetCurrentTableData()
    {
        if (!TablesData.TryGetValue(TableCurrentControlID, out TableData? table))
        {
            table = new TableData();
            TablesData.Add(TableCurrentControlID, table);
        }

        return table;
    }

    private static void CloseRows(TableData table)
    {
        if (table.InRows)
        {
            Layout.EndRows();
            table.InRows = false;
            table.SkippingRow = false;
        }
    }

    private static void ColumnSeparator(TableData table, ToolkitStyles styles)
    {
        if (table.CurrentColumnIndex > 0)
        {
            Layout.Box("", table.IsHeader ? styles.TableHeaderSeparator : styles.TableSeparator);
        }
    }

    private static Style FixedWidthCopy(Style style, float width)
    {
        s_columnScratch.CopyFrom(style);
        s_columnScratch.FixedWidth = width;
        return s_columnScratch;
    }
}
