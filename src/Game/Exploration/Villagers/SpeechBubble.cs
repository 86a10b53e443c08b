/*
 * Shows a villager's lines in a screen-space bubble that follows its head. The canvas is built
 * once, hidden, and after each frame the code reads the NPC's talking flag, picks a line when a
 * talk begins, projects the head position through the main camera and shows or hides the canvas.
 * Without an NPC on the same object nothing is ever shown.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Exploration.Villagers;

/// <summary>A bubble over the villager's head while it talks, showing one of its own lines; each talk brings the next line.</summary>
public sealed class SpeechBubble : Behaviour
{
    private static readonly Vector2 s_size = new(300f, 86f);
    private static readonly Color s_paper = new(1f, 0.98f, 0.92f, 0.95f);
    private static readonly Color s_ink = new(0.16f, 0.13f, 0.1f);

    private NPC? _villager;
    private Canvas? _canvas;
    private RectTransform? _bubble;
    private TextLabel? _text;
    private bool _wasTalking;
    private int _nextLine;

    /// <summary>What the villager says, one line per talk, in turn.</summary>
    public IReadOnlyList<string> Lines = Array.Empty<string>();

    /// <summary>Height of the bubble's tip above the villager's feet.</summary>
    public float Height = 2.2f;

    public bool Showing => _canvas is not null && _canvas.SceneObject.ActiveSelf;

    public string Shown => _text?.Text ?? "";

    protected override void OnFirstActivation()
    {
        _villager = GetComponent<NPC>();
        _canvas = UiFactory.CreateCanvas(World, Name + " speech", sortOrder: 5);
        Image paper = UiFactory.CreateImage("Bubble", _canvas.Transform, Vector2.Zero, Vector2.Zero, s_size, s_paper);
        _bubble = paper.SceneObject.GetComponent<RectTransform>()!;
        // The pivot lies on the edge where the tail is anchored, so positioning the bubble places
        // that edge's middle over the head.
        _bubble.Pivot = new Vector2(0.5f, 1f);
        UiFactory.CreateImage("Tail", paper.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(18f, 18f), s_paper)
            .Transform.LocalRotation = Mathf.FromEuler(0f, 0f, 45f);
        // Leaves a text area of 276 by 74, a margin of 12 at each side and 6 above and below.
        _text = UiFactory.CreateLabel("Line", paper.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, s_size - new Vector2(24f, 12f), "", 20f, s_ink);
        _text.WordWrap = true;
        _canvas.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The canvas was created through the world without the villager as parent, so it is
        // removed explicitly; it is null if the bubble never became active.
        if (_canvas is not null)
        {
            Destroy(_canvas.SceneObject);
        }
    }

    protected override void OnAfterFrame()
    {
        if (_villager is null || _canvas is null)
        {
            return;
        }

        bool talking = _villager.talking;
        // Only the change from silent to talking advances the line, so three lines run 0, 1, 2, 0
        // over four talks.
        if (talking && !_wasTalking && Lines.Count > 0)
        {
            _text!.Text = Lines[_nextLine];
            _nextLine = (_nextLine + 1) % Lines.Count;
        }

        _wasTalking = talking;
        Camera? camera = Camera.Main(World);
        Vector3 onScreen = camera is null ? default : camera.WorldToScreenPoint(Transform.Position + new Vector3(0f, Height, 0f), Input.ScreenSize);
        // Z is used as depth: a head behind the camera or within 0.1 of it hides the bubble.
        bool show = talking && Lines.Count > 0 && camera is not null && onScreen.Z > 0.1f;
        if (show)
        {
            // Converts screen pixels to canvas units: at scale 2, pixel 800 becomes 400.
            _bubble!.AnchoredPosition = new Vector2(onScreen.X, onScreen.Y) / _canvas.Scale;
        }

        if (_canvas.SceneObject.ActiveSelf != show)
        {
            _canvas.SceneObject.SetActive(show);
        }
    }
}
