/*
 * Shows an InputHistory as a fixed column of rows, with history index 0 in row 0. The constructor
 * builds all the rows hidden, and Show later fills and reveals as many as the history has runs, up
 * to the row limit. Show remembers the newest run's buttons and length and the history's count;
 * while these say the same run is still going, it updates a single number. Otherwise ShowRows goes
 * over the whole column and ShowRow paints the arrow, keys and length of a run.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>The last inputs of a player, newest on top: an arrow for the direction, letters for the buttons (P punch, K kick, G guard, R rage) and how many steps each lasted.</summary>
public sealed class InputDisplay
{
    public const int Rows = 10;

    /// <summary>
    /// Buttons, letters and colours are matched by index, so the three arrays must keep the same
    /// order and length.
    /// </summary>
    private static readonly InputButtons[] s_buttons = { InputButtons.Punch, InputButtons.Kick, InputButtons.Guard, InputButtons.Rage };
    private static readonly string[] s_letters = { "P", "K", "G", "R" };
    private static readonly Color[] s_colours =
    {
        new(1f, 0.62f, 0.2f), new(0.4f, 0.8f, 1f), new(0.5f, 0.95f, 0.5f), new(1f, 0.35f, 0.3f),
    };

    private readonly Image[] _arrows = new Image[Rows];
    /// <summary>
    /// The second dimension has to equal the number of buttons in s_buttons, since ShowRow and
    /// BuildRow index it with the same counter.
    /// </summary>
    private readonly Image[,] _keys = new Image[Rows, 4];
    private readonly TextLabel[,] _letters = new TextLabel[Rows, 4];
    private readonly TextLabel[] _frames = new TextLabel[Rows];
    private readonly SceneObject[] _rows = new SceneObject[Rows];
    private InputButtons _newestShown;
    /// <summary>
    /// Starts at the largest value so that a first real length compares as shorter and leads to a
    /// full redraw.
    /// </summary>
    private int _newestFrames = int.MaxValue;
    /// <summary>
    /// The history's count at the last ShowRows; -1 before the first one, which ShownRows reports
    /// as 0.
    /// </summary>
    private int _countShown = -1;

    public InputDisplay(Transform parent, Vector2 anchor, Vector2 position)
    {
        Image panel = UiFactory.CreateImage("InputDisplay", parent, anchor, position, new Vector2(196f, 30f * Rows + 16f), UiPalette.Night.WithAlpha(0.55f), UiKit.Rounded(new Vector2(196f, 30f * Rows + 16f), 14));
        panel.RaycastTarget = false;
        for (int row = 0; row < Rows; row++)
        {
            BuildRow(panel.Transform, row);
        }
    }

    /// <summary>Rows showing a run of inputs.</summary>
    public int ShownRows => Math.Max(0, _countShown);

    /// <summary>Follows the history; rows are redrawn only when a new run starts.</summary>
    public void Show(InputHistory history)
    {
        ArgumentNullException.ThrowIfNull(history);
        if (history.Count == 0)
        {
            // An empty history hides the rows and sets the remembered count to 0, so the next run
            // to arrive differs in count and is drawn in full.
            ShowRows(history, 0);
            return;
        }

        InputButtons newest = history.ButtonsAt(0);
        int frames = history.FramesAt(0);
        // A run that goes on keeps its buttons and count while its length grows: Punch going from
        // 5 to 6 steps skips the redraw. A shorter length means index 0 now holds another run,
        // even when the buttons and the count are the same.
        if (newest != _newestShown || frames < _newestFrames || history.Count != _countShown)
        {
            ShowRows(history, Math.Min(Rows, history.Count));
        }

        _newestShown = newest;
        _newestFrames = frames;
        // The newest length can grow between redraws, so this label is set on each call with a
        // non-empty history.
        _frames[0].Text = FightTexts.Number(frames);
    }

    /// <summary>
    /// The count must not exceed history.Count, because the history is read at each index below it.
    /// </summary>
    private void ShowRows(InputHistory history, int count)
    {
        _countShown = history.Count;
        for (int row = 0; row < Rows; row++)
        {
            bool shown = row < count;
            // Switches a row on or off only when its state differs, as an empty history comes
            // through here on every Show.
            if (_rows[row].ActiveSelf != shown)
            {
                _rows[row].SetActive(shown);
            }

            if (shown)
            {
                ShowRow(row, history.ButtonsAt(row), history.FramesAt(row));
            }
        }
    }

    private void ShowRow(int row, InputButtons held, int frames)
    {
        // Opposite directions held together cancel out: Left and Right give 1 - 1 = 0, the same as
        // neither.
        int x = ((held & InputButtons.Right) != 0 ? 1 : 0) - ((held & InputButtons.Left) != 0 ? 1 : 0);
        int y = ((held & InputButtons.Up) != 0 ? 1 : 0) - ((held & InputButtons.Down) != 0 ? 1 : 0);
        _arrows[row].Texture = FightTextures.Arrow(x, y);
        // The neutral arrow is dimmed so that real directions stand out.
        _arrows[row].Color = x == 0 && y == 0 ? UiPalette.TextDim.WithAlpha(0.6f) : UiPalette.Text;
        for (int i = 0; i < s_buttons.Length; i++)
        {
            bool on = (held & s_buttons[i]) != 0;
            _keys[row, i].Color = on ? s_colours[i] : new Color(1f, 1f, 1f, 0.06f);
            _letters[row, i].Color = on ? UiPalette.Text : UiPalette.TextDim.WithAlpha(0.35f);
        }

        _frames[row].Text = FightTexts.Number(frames);
    }

    private void BuildRow(Transform panel, int row)
    {
        // Rows are 30 apart with a margin of 8, so the tenth starts at 278 and ends at 306 in a
        // panel 316 high.
        RectTransform line = UiFactory.CreateElement("Row", panel, new Vector2(0f, 0f), new Vector2(8f, 8f + row * 30f), new Vector2(180f, 28f));
        _rows[row] = line.SceneObject;
        _arrows[row] = UiFactory.CreateImage("Arrow", line.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(26f, 26f), UiPalette.Text, FightTextures.Arrow(0, 0));
        _arrows[row].RaycastTarget = false;
        for (int i = 0; i < s_letters.Length; i++)
        {
            // The circles start at 32, 58, 84 and 110, to the right of the 26-wide arrow. Their
            // white is a placeholder that ShowRow replaces before the row is seen.
            Image key = UiFactory.CreateImage("Key", line.Transform, new Vector2(0f, 0.5f), new Vector2(32f + i * 26f, 0f), new Vector2(23f, 23f), Color.White, ShapeTextures.Circle);
            key.RaycastTarget = false;
            _letters[row, i] = UiKit.Label("Letter", key.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(23f, 23f), s_letters[i], 15f, UiPalette.Text);
            _keys[row, i] = key;
        }

        _frames[row] = UiKit.Label("Frames", line.Transform, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(44f, 26f), "", 16f, UiPalette.TextSoft, TextAnchor.MiddleRight);
        // Hidden until ShowRows has a run for it, so an empty history shows a bare panel.
        line.SceneObject.SetActive(false);
    }
}
