using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>What a list of rows inside a scroll view keeps between passes: the rows laid out and the row height learnt from the last solve.</summary>
internal sealed class RowsState
{
    public int Count;              // rows in the list at the last layout pass
    public int First;              // rows laid out since the last layout pass
    public int End;
    public float Step;             // the row height those passes assumed
    public float RowHeight;        // from one row's start to the next at the last solve, 0 before any
    public Rect Block;             // the whole list's rectangle (content coordinates) at the last solve
}
