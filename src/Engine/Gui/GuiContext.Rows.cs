using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>
/// Long lists in scroll views: a layout pass lays out only a window of rows around the view, at the top of the list's
/// group, followed by a space for the rows left out; the passes after it show that window moved down to its place.
/// The window keeps its size while the view scrolls, so scrolling changes nothing that is solved: the rows' records
/// stay the same and the last solve is reused. The passes until the next layout make the same calls.
/// </summary>
internal sealed partial class GuiContext
{
    private const int RowsHint = 0x524F5753;
    private const float GuessedRowHeight = 10f;        // before a row has been measured: small, so the view is covered

    private readonly Dictionary<int, RowsState> _rowsStates = new();  // by control id, kept for the process
    private RowsState?[] _rowsStack = new RowsState?[4];               // open lists
    private int _rowsDepth;
    private RowsEntry[] _laidOutRows = new RowsEntry[4];               // lists recorded in this layout pass
    private int _laidOutRowsCount;

    public RowRange BeginRows(int count)
    {
        int id = GetControlId(RowsHint, FocusType.Passive);
        if (!_rowsStates.TryGetValue(id, out RowsState? rows))
        {
            rows = new RowsState();
            _rowsStates.Add(id, rows);
        }

        count = System.Math.Max(0, count);
        if (IsLayout)
        {
            ChooseRows(rows, count);
        }

        Layout.BeginGroup(LayoutKind.Vertical, null, default);
        if (IsLayout)
        {
            RememberLaidOut(rows);
        }

        Layout.ShiftChildren(rows.First * rows.Step);
        PushRows(rows);
        return new RowRange(rows.First, rows.End);
    }

    public void EndRows()
    {
        if (_rowsDepth == 0)
        {
            return;
        }

        RowsState rows = _rowsStack[--_rowsDepth]!;
        _rowsStack[_rowsDepth] = null;
        Layout.Space((rows.Count - (rows.End - rows.First)) * rows.Step);
        Layout.EndGroup();
    }

    /// <summary>A row of the open list that this pass leaves out: the last rectangle becomes where it would be.</summary>
    public void SkipRow(int row)
    {
        if (_rowsDepth == 0)
        {
            return;
        }

        RowsState rows = _rowsStack[_rowsDepth - 1]!;
        Layout.StandIn(new Rect(rows.Block.X, rows.Block.Y + row * rows.Step, rows.Block.Width, rows.Step));
    }

    /// <summary>The rows the innermost scroll view shows at its current position, from the last solve's sizes.</summary>
    private void ChooseRows(RowsState rows, int count)
    {
        rows.Count = count;
        rows.Step = rows.RowHeight > 0f ? rows.RowHeight : GuessedRowHeight;
        if (_scrollDepth == 0)
        {
            rows.First = 0;
            rows.End = count;
            return;
        }

        ScrollState scroll = _scrollStack[_scrollDepth - 1];
        float view = scroll.InnerHeight > 0f ? scroll.InnerHeight : ScreenSize.Y;
        float y = MathF.Max(0f, scroll.Position.Y);
        if (scroll.ContentSize.Y > 0f)
        {
            y = MathF.Min(y, MathF.Max(0f, scroll.ContentSize.Y - view));
        }

        // One row more than the view holds at each end, and the same number wherever the view is.
        int window = System.Math.Min(count, (int)MathF.Ceiling(view / rows.Step) + 3);
        int first = (int)MathF.Floor((y - rows.Block.Y) / rows.Step) - 1;
        rows.First = System.Math.Clamp(first, 0, count - window);
        rows.End = rows.First + window;
    }

    /// <summary>After a solve: each list's place and the step from row to row as laid out.</summary>
    private void LearnRows()
    {
        for (int i = 0; i < _laidOutRowsCount; i++)
        {
            RowsEntry laidOut = _laidOutRows[i];
            RowsState rows = laidOut.State;
            rows.Block = Layout.RectOfEntry(laidOut.Entry);
            float step = Layout.RowStep(laidOut.Entry, rows.End - rows.First);
            if (step > 0f)
            {
                rows.RowHeight = step;
            }
        }

        Array.Clear(_laidOutRows, 0, _laidOutRowsCount);
        _laidOutRowsCount = 0;
    }

    private void PushRows(RowsState rows) => Append(ref _rowsStack, ref _rowsDepth, rows);

    private void RememberLaidOut(RowsState rows) => Append(ref _laidOutRows, ref _laidOutRowsCount, new RowsEntry(Layout.OpenEntry, rows));

    private record struct RowsEntry(int Entry, RowsState State);
}
