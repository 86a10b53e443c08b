/*
 * Draws one of three fixed GUI loads on each GUI pass, so that the cost of a frame can be
 * measured. OnGuiPass picks the load from Workload and opens its window or windows, handing each a
 * draw function that fills it with buttons, table rows or labels. The texts are built once for the
 * class and only read afterwards, which keeps string building out of the measured frames. The
 * owner sets Workload and ScrollY before it steps the frame.
 */
using System.Globalization;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Benchmarks.Gui;

/// <summary>The three benchmark workloads on our GUI, built as the Dear ImGui peer builds them.</summary>
public sealed class GuiWorkload : Behaviour
{
    private static readonly string[] s_buttons = Numbered("Button ", 200);
    private static readonly string[][] s_cells = Cells();
    private static readonly string[] s_windows = Numbered("Window ", 20);
    private static readonly string[] s_labels = Numbered("Label ", 10);
    private static readonly string[] s_smallButtons = Numbered("Button ", 5);
    private readonly WindowFunction _buttons;
    private readonly WindowFunction _table;
    private readonly WindowFunction _window;

    public GuiWorkload()
    {
        // Bound once here because converting the instance method DrawTable at each Window call
        // would allocate a delegate in every pass.
        _buttons = DrawButtons;
        _table = DrawTable;
        _window = DrawWindow;
    }

    public int Workload { get; set; }

    /// <summary>Where the table workload's body is scrolled to at the next frame.</summary>
    public float ScrollY { get; set; }

    protected override void OnGuiPass()
    {
        switch (Workload)
        {
            case 0:
                Engine.Gui.Gui.Window(1, new Rect(10f, 10f, 400f, 700f), _buttons, "Buttons");
                break;
            case 1:
                Engine.Gui.Gui.Window(1, new Rect(10f, 10f, 600f, 400f), _table, "Table");
                break;
            default:
                // Takes any Workload other than 0 and 1. The count must not exceed the length of
                // s_windows, which w indexes.
                for (int w = 0; w < 20; w++)
                {
                    // Five windows to a row, 2 units apart: w = 7 is column 2, row 1, so x = 10 +
                    // 2 * 252 = 514 and y = 10 + 176 = 186.
                    Engine.Gui.Gui.Window(w + 1, new Rect(10f + w % 5 * 252f, 10f + w / 5 * 176f, 250f, 174f), _window, s_windows[w]);
                }

                break;
        }
    }

    private static void DrawButtons(int id)
    {
        for (int i = 0; i < s_buttons.Length; i++)
        {
            Layout.Button(s_buttons[i]);
        }
    }

    /// <summary>Submits only the rows in view, as the peer does with its list clipper.</summary>
    private void DrawTable(int id)
    {
        // The position is passed in afresh on each pass and the call's result is dropped, so
        // ScrollY alone decides where the body stands.
        Layout.BeginScrollView(new System.Numerics.Vector2(0f, ScrollY), Layout.Height(300f));
        RowRange rows = Layout.BeginRows(s_cells.Length);
        for (int r = rows.First; r < rows.End; r++)
        {
            Layout.BeginHorizontal();
            string[] row = s_cells[r];
            for (int c = 0; c < row.Length; c++)
            {
                Layout.Label(row[c], Layout.Width(130f));
            }

            Layout.EndHorizontal();
        }

        Layout.EndRows();
        Layout.EndScrollView();
    }

    private static void DrawWindow(int id)
    {
        for (int i = 0; i < s_labels.Length; i++)
        {
            Layout.Label(s_labels[i]);
        }

        for (int i = 0; i < s_smallButtons.Length; i++)
        {
            Layout.Button(s_smallButtons[i]);
        }
    }

    private static string[] Numbered(string prefix, int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++)
        {
            texts[i] = prefix + (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }

    private static string[][] Cells()
    {
        var rows = new string[500][];
        for (int r = 0; r < rows.Length; r++)
        {
            rows[r] = new string[4];
            for (int c = 0; c < 4; c++)
            {
                rows[r][c] = "Cell " + (r + 1).ToString(CultureInfo.InvariantCulture) + "." + (c + 1).ToString(CultureInfo.InvariantCulture);
            }
        }

        return rows;
    }
}
