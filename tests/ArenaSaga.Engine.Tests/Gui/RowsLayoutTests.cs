/*
 * Shows a thousand buttons in a scroll view 300 high and checks that just the rows near the view
 * are laid out, while positions, content height and clicks behave as if all of them were. The list
 * asks BeginRows for the range to draw and records what it drew on repaint. Tests set the scroll
 * offset between host steps and read those records after the next step.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Tests.Gui;

[Collection(ClassWideCollection.Name)]
public sealed class RowsLayoutTests
{
    private const int RowCount = 1000;
    private static readonly string[] s_texts = MakeTexts();

    /// <summary>A 300-pixel view over a thousand buttons; records what each repaint submitted and which row was clicked.</summary>
    private sealed class List : Behaviour
    {
        public Vector2 Scroll;
        public int Submitted;
        /// <summary>
        /// Minus one stands for no click, since 0 is a valid row.
        /// </summary>
        public int Clicked = -1;
        public readonly Dictionary<int, Rect> Rects = new();
        public Vector2 ContentSize;

        protected override void OnGuiPass()
        {
            Layout.BeginArea(new Rect(0f, 0f, 300f, 400f));
            // The returned offset is stored and passed in again on the next pass, which is how an
            // offset set by a test between steps takes effect.
            Scroll = Layout.BeginScrollView(Scroll, Layout.Height(300f));
            RowRange rows = Layout.BeginRows(RowCount);
            if (GuiEvent.IsRepaint)
            {
                Submitted = rows.End - rows.First;
                // Without this, rows that have scrolled away would stay in the dictionary and the
                // Contains checks could pass on old entries.
                Rects.Clear();
            }

            for (int i = rows.First; i < rows.End; i++)
            {
                if (Layout.Button(s_texts[i]))
                {
                    Clicked = i;
                }

                if (GuiEvent.IsRepaint)
                {
                    Rects[i] = Layout.GetLastRect();
                }
            }

            Layout.EndRows();
            // After EndRows the last rectangle spans all the rows, including those outside the
            // range, so its height can be compared with the full count.
            Rect all = Layout.GetLastRect();
            Layout.EndScrollView();
            if (GuiEvent.IsRepaint)
            {
                ContentSize = all.Size;
            }

            Layout.EndArea();
        }
    }

    private static (HeadlessHost Host, List List) Make()
    {
        var host = new HeadlessHost();
        List list = new SceneObject(host.World, "List").AddComponent<List>();
        host.Step(3);
        return (host, list);
    }

    [Fact]
    public void OnlyTheRowsInViewAreLaidOutWhereverTheViewIsScrolled()
    {
        (HeadlessHost host, List list) = Make();
        // The distance between two tops takes in any gap between rows, which a single button's
        // height would not.
        float row = list.Rects[1].Y - list.Rects[0].Y;
        Rect first = list.Rects[0];
        // The four extra rows leave room for rows cut by the view's edges.
        Assert.True(list.Submitted <= 300f / row + 4f, $"{list.Submitted} rows submitted for a view of {300f / row:0.0}");
        // Half a row of tolerance allows for spacing at the ends but still fails if one row is
        // missing.
        Assert.Equal(RowCount * row, list.ContentSize.Y, row / 2f);

        list.Scroll = new Vector2(0f, 600 * row + 5f);
        host.Step();
        Assert.True(list.Submitted <= 300f / row + 4f, $"{list.Submitted} rows submitted after scrolling");
        Assert.Contains(600, list.Rects.Keys);
        // Row rectangles are in content coordinates: scrolling changes which rows are present, not
        // where they lie.
        Assert.Equal(first.Y + 600 * row, list.Rects[600].Y, 0.5f);

        // The offset lies far past the end, so the last row can be in view only if the offset is
        // held to the content.
        list.Scroll = new Vector2(0f, 1e6f);
        host.Step();
        Assert.Contains(RowCount - 1, list.Rects.Keys);
        Assert.Equal(first.YMax + (RowCount - 1) * row, list.Rects[RowCount - 1].YMax, 0.5f);
    }

    [Fact]
    public void ARowClickedAfterScrollingIsTheRowUnderThePointer()
    {
        (HeadlessHost host, List list) = Make();
        float row = list.Rects[1].Y - list.Rects[0].Y;
        list.Scroll = new Vector2(0f, 400 * row);
        host.Step(2);
        // Rows 400 and 401 fill the first two row heights of the view, so a point at 2.5 heights
        // falls on row 402.
        host.ClickAndStep(new Vector2(20f, row * 2.5f));
        Assert.Equal(402, list.Clicked);
    }

    private static string[] MakeTexts()
    {
        var texts = new string[RowCount];
        for (int i = 0; i < RowCount; i++)
        {
            texts[i] = "Row " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
