/*
 * Exercises the immediate-mode table by drawing a two-column one through a GuiHarness callback and
 * noting what that callback observes in a Seen object. Building the harness draws nothing by
 * itself; passes run when a test steps it, presses or releases. Column widths and row rectangles
 * kept in UIElements.TablesData under the table's id feed later passes, so the tests step first
 * and assert on the recorded state afterwards.
 */
using System.Numerics;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit.Tests;

public sealed class TableTests
{
    private sealed class Seen
    {
        public readonly List<float> FirstCellWidths = new();
        public readonly List<float> SecondCellWidths = new();
        /// <summary>
        /// Adds up over all rows and passes, whereas ClickedRow keeps the index of the latest click
        /// and stays -1 without one.
        /// </summary>
        public int RowClicks;
        public int ClickedRow = -1;
        public bool AnyHover;
    }

    /// <summary>
    /// Distinct labels let a test find one row by its text; a table of more than three rows indexes
    /// this array, so 500 rows is the limit.
    /// </summary>
    private static readonly string[] s_numbers = Enumerable.Range(0, 500).Select(i => "#" + i).ToArray();

    private static GuiHarness Table(Seen seen, int rows = 3, int id = 5)
    {
        return new GuiHarness(() =>
        {
            Layout.BeginArea(new Rect(0f, 0f, 800f, 600f));
            UIElements.BeginTable(id);
            UIElements.BeginTableHeader();
            UIElements.TableColumn("Wide", 200f);
            UIElements.TableColumn("A much longer header");
            UIElements.EndTableHeader();
            UIElements.BeginTableBody(300f);
            for (int i = 0; i < rows; i++)
            {
                // The interaction comes back before the row's cells are laid out, so it depends on
                // a rectangle recorded by an earlier repaint.
                RectInteraction row = UIElements.BeginTableRow();
                seen.RowClicks += row.Click ? 1 : 0;
                seen.ClickedRow = row.Click ? i : seen.ClickedRow;
                seen.AnyHover |= row.IsHovered;
                UIElements.TableColumn(rows > 3 ? s_numbers[i] : "x");
                // Sampling row 0 on repaints alone gives one entry per repaint, so index 0 is the
                // first and index 1 the second.
                if (i == 0 && GuiEvent.IsRepaint)
                {
                    seen.FirstCellWidths.Add(Layout.GetLastRect().Width);
                }

                UIElements.TableColumn("y");
                if (i == 0 && GuiEvent.IsRepaint)
                {
                    seen.SecondCellWidths.Add(Layout.GetLastRect().Width);
                }

                UIElements.EndTableRow();
            }

            UIElements.EndTableBody();
            UIElements.EndTable();
            Layout.EndArea();
        });
    }

    [Fact]
    public void BodyCellsTakeTheHeaderWidthsFixedAtOnceMeasuredAfterARepaint()
    {
        var seen = new Seen();
        GuiHarness harness = Table(seen);
        harness.Step(2);
        Assert.Equal(200f, seen.FirstCellWidths[0]);
        // The fixed column is right at once, but the measured one starts narrower and reaches its
        // saved width on the second repaint.
        Assert.True(seen.SecondCellWidths[0] < seen.SecondCellWidths[1]);
        Assert.Equal(UIElements.TablesData[5].SavedColumnWidth[1], seen.SecondCellWidths[1]);
    }

    [Fact]
    public void RowsReactOnlyOnceARepaintRecordedThem()
    {
        var seen = new Seen();
        GuiHarness harness = Table(seen);
        // The pointer goes down before the first pass, when no row rectangle exists yet, so
        // neither hover nor click may register.
        harness.Host.MovePointer(new Vector2(40f, 60f));
        harness.Host.PointerDown();
        harness.Step();
        harness.Host.PointerUp();
        Assert.False(seen.AnyHover);
        harness.Step();
        Assert.Equal(0, seen.RowClicks);
        Assert.True(UIElements.TablesData[5].SavedRowRects.ContainsKey(0));
        Vector2 firstRow = harness.TextsOf("x")[^1].Rect.Center;
        // Any row would serve here, because RowClicks counts clicks on all of them.
        harness.Press(firstRow);
        harness.Release(firstRow);
        Assert.Equal(1, seen.RowClicks);
    }

    [Fact]
    public void TablesWithOneIdShareTheirRecord()
    {
        var seen = new Seen();
        GuiHarness harness = Table(seen, id: 9);
        harness.Step(2);
        Assert.Single(UIElements.TablesData);
        Assert.Equal(200f, UIElements.TablesData[9].SavedColumnWidth[0]);
    }

    [Fact]
    public void ARemovedRecordIsMadeAgainOnItsNextUse()
    {
        var seen = new Seen();
        GuiHarness harness = Table(seen);
        harness.Step(2);
        // Holding the old record lets the NotSame check prove that a new object was made.
        TableData first = UIElements.TablesData[5];
        Assert.True(UIElements.TablesData.Remove(5));
        harness.Step();
        Assert.NotSame(first, UIElements.TablesData[5]);
        Assert.Equal(200f, UIElements.TablesData[5].SavedColumnWidth[0]);
    }

    [Fact]
    public void ALongBodyLaysOutOnlyItsRowsInViewAndAScrolledRowStillClicks()
    {
        var seen = new Seen();
        GuiHarness harness = Table(seen, rows: 500);
        harness.Step(3);
        TableData table = UIElements.TablesData[5];
        float step = table.SavedRowRects[1].Y - table.SavedRowRects[0].Y;
        int drawn = harness.TextsOf("y").Count / 2; // each text is drawn with its shadow
        // With a step of 30, for example, 10 to 16 rows may be drawn out of 500.
        Assert.InRange(drawn, 300f / step, 300f / step + 6f);
        Assert.Equal(500f * step, table.ScrollViewContentHeight, step);

        // Scrolling by 300 rows puts row 302 two rows below the top; clicking it must report its
        // index in the whole table, not its place in view.
        table.ScrollPosition = new Vector2(0f, 300f * step);
        harness.Step(2);
        Engine.Rendering.DrawCommand shown = harness.TextsOf(s_numbers[302])[^1];
        harness.Press(shown.Rect.Center);
        harness.Release(shown.Rect.Center);
        Assert.Equal(302, seen.ClickedRow);
    }
}
