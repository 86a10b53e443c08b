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
        public int RowClicks;
        public bool AnyHover;
    }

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
                RectInteraction row = UIElements.BeginTableRow();
                seen.RowClicks += row.Click ? 1 : 0;
                seen.AnyHover |= row.IsHovered;
                UIElements.TableColumn("x");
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
        Assert.True(seen.SecondCellWidths[0] < seen.SecondCellWidths[1]);
        Assert.Equal(UIElements.TablesData[5].SavedColumnWidth[1], seen.SecondCellWidths[1]);
    }

    [Fact]
    public void RowsReactOnlyOnceARepaintRecordedThem()
    {
        var seen = new Seen();
        GuiHarness harness = Table(seen);
        harness.Host.MovePointer(new Vector2(40f, 60f));
        harness.Host.PointerDown();
        harness.Step();
        harness.Host.PointerUp();
        Assert.False(seen.AnyHover);
        harness.Step();
        Assert.Equal(0, seen.RowClicks);
        Assert.True(UIElements.TablesData[5].SavedRowRects.ContainsKey(0));
        Vector2 firstRow = harness.TextsOf("x")[^1].Rect.Center;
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
}
