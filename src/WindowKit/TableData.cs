using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit;

/// <summary>What a table remembers across passes: header state, indices, column widths, row rectangles, scroll position.</summary>
public sealed class TableData
{
    private static readonly Rect s_placeholder = new(0f, 0f, 1f, 1f);

    /// <summary>The header row is being drawn.</summary>
    public bool IsHeader;

    public int CurrentRowIndex;

    public int CurrentColumnIndex;

    /// <summary>Each body row's rectangle from the last repaint pass.</summary>
    public readonly Dictionary<int, Rect> SavedRowRects = new();

    /// <summary>Width per column index, set by the header.</summary>
    public readonly Dictionary<int, float> SavedColumnWidth = new();

    public float BodyHeight;

    public Vector2 ScrollPosition;

    /// <summary>Height of the body's content at the last repaint pass.</summary>
    public float ScrollViewContentHeight;

    internal int RowCount;          // body rows the last pass went through
    internal int ListedRows;        // rows the body's list was opened with at the last layout pass
    internal RowRange Rows;         // rows laid out in this pass; the others are skipped
    internal bool InRows;           // the body's list is open
    internal bool SkippingRow;      // the current row is out of view and not laid out
    internal bool WidgetRows;       // a body row held a widget column: such rows are always laid out
    internal bool ListsRows;        // the body lays out only the rows in view (chosen at the layout pass)

    /// <summary>The saved width of the current column, or 0 when none is saved.</summary>
    public float CurrentColumnWidth() => SavedColumnWidth.TryGetValue(CurrentColumnIndex, out float width) ? width : 0f;

    public bool HasCurrentColumnWidth() => SavedColumnWidth.ContainsKey(CurrentColumnIndex);

    public void SaveColumnWidth(float width) => SavedColumnWidth[CurrentColumnIndex] = width;

    /// <summary>Stores the current row's rectangle; the layout pass's placeholder (0, 0, 1, 1) is never stored.</summary>
    public void SaveRowRect(Rect rect)
    {
        if (rect != s_placeholder)
        {
            SavedRowRects[CurrentRowIndex] = rect;
        }
    }

    /// <summary>The current row's rectangle from the last repaint pass, or (0, 0, 0, 0) before it has one.</summary>
    public Rect GetCurrentRowRect() => SavedRowRects.TryGetValue(CurrentRowIndex, out Rect rect) ? rect : Rect.Zero;
}
