using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Fight.Presentation;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>Training's box display: each fighter's hurt box, its attacking limb while that can be hit, and its hit box while active, as translucent rectangles over the figures.</summary>
/// <remarks>
/// The boxes live on the fight line (a plane through the figures' feet), so each is projected from the
/// fight camera corner by corner and laid on the canvas. The images are made once and only moved.
/// </remarks>
public sealed class BoxOverlay
{
    /// <summary>Shows or hides the boxes.</summary>
    public const Engine.Input.Key Key = Engine.Input.Key.B;

    private static readonly Color s_hurt = new(0.2f, 0.85f, 1f, 0.3f);
    private static readonly Color s_hit = new(1f, 0.15f, 0.15f, 0.45f);

    /// <summary>Per fighter: body, limb, hit box.</summary>
    private readonly Image[] _boxes = new Image[6];
    private readonly RectTransform[] _rects = new RectTransform[6];

    public BoxOverlay(Transform parent)
    {
        Root = UiFactory.CreateElement("Boxes", parent, Vector2.Zero, Vector2.Zero, Canvas.ReferenceSize);
        Root.Stretch();
        for (int i = 0; i < _boxes.Length; i++)
        {
            _boxes[i] = UiFactory.CreateImage("Box " + i, Root.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, i % 3 == 2 ? s_hit : s_hurt);
            _boxes[i].RaycastTarget = false;
            _rects[i] = _boxes[i].SceneObject.GetComponent<RectTransform>()!;
        }

        Root.SceneObject.SetActive(false);
    }

    public RectTransform Root { get; }

    public bool Shown => Root.SceneObject.ActiveSelf;

    /// <summary>The canvas rectangle of fighter <paramref name="index"/>'s box <paramref name="kind"/> (0 body, 1 limb, 2 hit), null when it has none now.</summary>
    public Rect? BoxRect(int index, int kind)
    {
        int i = index * 3 + kind;
        RectTransform rect = _rects[i];
        return Shown && _boxes[i].SceneObject.ActiveSelf ? new Rect(rect.AnchoredPosition.X, rect.AnchoredPosition.Y, rect.SizeDelta.X, rect.SizeDelta.Y) : null;
    }

    public void Toggle() => Root.SceneObject.SetActive(!Shown);

    /// <summary>Lays the boxes of both fighters over the picture <paramref name="camera"/> takes; <paramref name="line"/> is the space the figures stand in.</summary>
    public void Show(FightSimulation fight, Camera camera, Transform line, float canvasScale, Vector2 screenSize)
    {
        ArgumentNullException.ThrowIfNull(fight);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(line);
        if (!Shown)
        {
            return;
        }

        var view = new View(camera, line, canvasScale, screenSize);
        for (int i = 0; i < 2; i++)
        {
            Fighter f = fight.GetFighter(i);
            Place(i * 3, true, f.HurtBox, view);
            Place(i * 3 + 1, f.TryGetLimbBox(out HitBox limb), limb, view);
            Place(i * 3 + 2, f.TryGetHitBox(out HitBox hit), hit, view);
        }
    }

    private void Place(int index, bool has, in HitBox box, in View view)
    {
        Image image = _boxes[index];
        if (image.SceneObject.ActiveSelf != has)
        {
            image.SceneObject.SetActive(has);
        }

        if (!has)
        {
            return;
        }

        Vector2 a = view.ToCanvas(box.Left, box.Top);
        Vector2 b = view.ToCanvas(box.Right, box.Bottom);
        RectTransform rect = _rects[index];
        rect.AnchoredPosition = Vector2.Min(a, b);
        rect.SizeDelta = Vector2.Abs(b - a);
    }

    private readonly struct View(Camera camera, Transform line, float canvasScale, Vector2 screenSize)
    {
        public Vector2 ToCanvas(int xUnits, int yUnits)
        {
            Vector3 world = line.TransformPoint(new Vector3(Units.ToMetres(xUnits), FighterPuppet.FloorHeight + Units.ToMetres(yUnits), 0f));
            Vector3 screen = camera.WorldToScreenPoint(world, screenSize);
            return new Vector2(screen.X, screen.Y) / canvasScale;
        }
    }
}
