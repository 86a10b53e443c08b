using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.UI;

/// <summary>Lays out and records the live canvases, and routes the pointer and the menu keys to their controls.</summary>
/// <remarks>
/// Hits are tested against the rectangles recorded last frame: what the player saw is what they clicked.
/// While a <see cref="ModalDialog"/> is shown it is drawn above every screen canvas (below the notices and
/// the fade, from <see cref="ModalLayer"/> up), and only its own controls take the pointer and the keys.
/// A focused button without a focus look of its own gets a white ring drawn around it.
/// </remarks>
public sealed class UiSystem
{
    /// <summary>Canvases of this sort order and above (notices, the fade) draw over modal dialogs.</summary>
    public const int ModalLayer = 950;

    /// <summary>The colour of the ring around a focused button.</summary>
    public static readonly Color FocusRingColor = new(0.92f, 0.97f, 1f, 0.95f);

    private const float RingWidth = 3f;
    private const float RingGap = 4f;

    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<HitEntry> _hits = new(128);
    private readonly List<HitEntry> _recording = new(128);
    private readonly List<ModalDialog> _modals = new(4);
    private readonly List<DeferredModal> _deferred = new(4);
    private readonly List<Button> _modalButtons = new(8);
    private Rect? _focusRing;
    private Component? _pressed;
    private Button? _hovered;
    private Vector2 _lastPointer;
    private bool _pointerSeen;

    internal UiSystem(World world) => _world = world;

    /// <summary>The button that Enter presses and the arrow keys move from.</summary>
    public Button? Focused { get; private set; }

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Focus(Button? button) => Focused = button;

    /// <summary>The modal dialog shown last, which alone takes input; null when none is shown.</summary>
    public ModalDialog? TopModal => _modals.Count > 0 ? _modals[^1] : null;

    /// <summary>Whether <paramref name="control"/> may take input now: no dialog is shown, or it sits in the one on top.</summary>
    public bool Reachable(Component control) => TopModal is not { } modal || control.Transform.IsChildOf(modal.Transform);

    /// <summary>The rectangle of every drawn control that takes the pointer (buttons and sliders), as last recorded; for layout checks.</summary>
    public void DrawnControls(List<(Component Control, Rect Rect)> results)
    {
        foreach (HitEntry hit in _hits)
        {
            if (hit.Control is not null)
            {
                results.Add((hit.Control, hit.Rect));
            }
        }
    }

    /// <summary>The screen rectangle the control was drawn in last frame, or null when it was not drawn.</summary>
    public Rect? ScreenRectOf(Component control)
    {
        foreach (HitEntry hit in _hits)
        {
            if (hit.Control == control || hit.Graphic.SceneObject == control.SceneObject)
            {
                return hit.Rect;
            }
        }

        return null;
    }

    /// <summary>True when a graphic that takes the pointer was drawn under <paramref name="point"/> last frame (so a press there belongs to the interface, not the 3D view).</summary>
    public bool IsOverInterface(Vector2 point)
    {
        if (TopModal is not null)
        {
            return true;
        }

        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            if (_hits[i].Graphic.IsLive && _hits[i].Rect.Contains(point))
            {
                return true;
            }
        }

        return false;
    }

    internal void Add(Canvas canvas)
    {
        int index = 0;
        while (index < _canvases.Count && _canvases[index].SortOrder <= canvas.SortOrder)
        {
            index++;
        }

        _canvases.Insert(index, canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void OpenModal(ModalDialog modal)
    {
        _modals.Remove(modal);
        _modals.Add(modal);
        Focused = null;
        FocusInsideModal();
    }

    internal void CloseModal(ModalDialog modal)
    {
        _modals.Remove(modal);
        if (Focused is not null && Focused.Transform.IsChildOf(modal.Transform))
        {
            Focused = null;
        }
    }

    internal void ForgetFocus(Button button)
    {
        if (Focused == button)
        {
            Focused = null;
        }

        if (_hovered == button)
        {
            _hovered = null;
        }

        if (_pressed == button)
        {
            _pressed = null;
        }
    }

    /// <summary>Routes this frame's pointer presses and releases in the order they happened, then the menu keys.</summary>
    /// <remarks>A press and release inside one frame are both in the queue, so a quick click still clicks.</remarks>
    internal void ProcessPointer()
    {
        InputState input = _world.Input;
        SetHovered(HitTest(input.PointerPosition) as Button);
        FollowPointerWithFocus(input.PointerPosition);
        bool queued = false;
        IReadOnlyList<InputEvent> events = input.Events;
        for (int i = 0; i < events.Count; i++)
        {
            InputEvent e = events[i];
            if (e.Button != PointerButton.Primary || e.Type is not (InputEventType.PointerDown or InputEventType.PointerUp))
            {
                continue;
            }

            queued = true;
            if (e.Type == InputEventType.PointerDown)
            {
                Press(HitTest(e.Position), e.Position);
            }
            else
            {
                Release(HitTest(e.Position));
            }
        }

        // A script that only changes the held state still presses and releases.
        if (!queued && input.WentDown(PointerButton.Primary))
        {
            Press(HitTest(input.PointerPosition), input.PointerPosition);
        }

        if (input.IsHeld(PointerButton.Primary))
        {
            DragSlider(input.PointerPosition);
        }

        if (!queued && input.CameUp(PointerButton.Primary))
        {
            Release(HitTest(input.PointerPosition));
        }

        bool modalBefore = TopModal is not null;
        ProcessKeys(input);
        if (modalBefore || TopModal is not null)
        {
            // The dialog had this frame's presses; nothing beneath acts on them, nor on the press that opened or closed it.
            input.ConsumePresses();
        }
    }

    /// <summary>Keeps the focus inside the dialog on top: on its default button, else its first live one.</summary>
    private void FocusInsideModal()
    {
        if (TopModal is not { } modal || (Focused is { IsLive: true, Interactable: true } current && Reachable(current)))
        {
            return;
        }

        if (modal.DefaultFocus is { IsLive: true, Interactable: true } preferred)
        {
            Focused = preferred;
            return;
        }

        _modalButtons.Clear();
        modal.SceneObject.GetComponentsInChildren(_modalButtons);
        Focused = null;
        foreach (Button button in _modalButtons)
        {
            if (button is { IsLive: true, Interactable: true })
            {
                Focused = button;
                break;
            }
        }
    }

    /// <summary>Pointer and keyboard share one focus: moving the pointer onto a button focuses it, so only one button ever looks current.</summary>
    /// <remarks>A window reports the origin until it first sees the pointer; that first sighting is where the pointer rests, not a move.</remarks>
    private void FollowPointerWithFocus(Vector2 pointer)
    {
        bool pointerMoved = _pointerSeen && pointer != _lastPointer;
        _pointerSeen |= pointer != Vector2.Zero;
        _lastPointer = pointer;
        if (pointerMoved && _hovered is { Interactable: true } hovered && Reachable(hovered))
        {
            Focused = hovered;
        }
    }

    private void Press(Component? target, Vector2 position)
    {
        _pressed = target;
        if (target is Button button)
        {
            button.IsPressed = true;
            Focused = button;
        }

        DragSlider(position);
    }

    private void DragSlider(Vector2 position)
    {
        if (_pressed is Slider slider && ScreenRectOf(slider) is { } bar && bar.Width > 0f)
        {
            slider.DragTo((position.X - bar.X) / bar.Width);
        }
    }

    private void Release(Component? target)
    {
        if (_pressed is Button pressedButton)
        {
            pressedButton.IsPressed = false;
            if (pressedButton == target)
            {
                pressedButton.Click();
            }
        }

        _pressed = null;
    }

    internal void Record(DrawList2D list)
    {
        _recording.Clear();
        _deferred.Clear();
        Vector2 screen = _world.Input.ScreenSize;
        bool modalsDrawn = false;
        for (int i = 0; i < _canvases.Count; i++)
        {
            Canvas canvas = _canvases[i];
            if (!modalsDrawn && canvas.SortOrder >= ModalLayer)
            {
                RecordDeferredModals(list);
                modalsDrawn = true;
            }

            canvas.Fit(screen);
            RecordRoot(list, canvas, canvas.SceneObject, canvas.Bounds, deferModals: true);
        }

        if (!modalsDrawn)
        {
            RecordDeferredModals(list);
        }

        _hits.Clear();
        _hits.AddRange(_recording);
    }

    /// <summary>Records the dialogs met on the way, in the order they were opened, so the last one opened is on top.</summary>
    private void RecordDeferredModals(DrawList2D list)
    {
        for (int m = 0; m < _modals.Count; m++)
        {
            for (int i = 0; i < _deferred.Count; i++)
            {
                DeferredModal entry = _deferred[i];
                if (entry.Root.GetComponent<ModalDialog>() == _modals[m])
                {
                    RecordRoot(list, entry.Canvas, entry.Root, entry.ParentRect, deferModals: false);
                }
            }
        }

        _deferred.Clear();
    }

    private void RecordRoot(DrawList2D list, Canvas canvas, SceneObject root, Rect parentRect, bool deferModals)
    {
        _focusRing = null;
        RecordTree(list, canvas, root, parentRect, deferModals);
        if (_focusRing is { } ring)
        {
            AddRing(list, ring, RingWidth * canvas.Scale, RingGap * canvas.Scale);
            _focusRing = null;
        }
    }

    private static void AddRing(DrawList2D list, Rect around, float width, float gap)
    {
        float x = around.X - gap - width;
        float y = around.Y - gap - width;
        float w = around.Width + 2f * (gap + width);
        float h = around.Height + 2f * (gap + width);
        list.AddQuad(new Rect(x, y, w, width), FocusRingColor);
        list.AddQuad(new Rect(x, y + h - width, w, width), FocusRingColor);
        list.AddQuad(new Rect(x, y + width, width, h - 2f * width), FocusRingColor);
        list.AddQuad(new Rect(x + w - width, y + width, width, h - 2f * width), FocusRingColor);
    }

    private void RecordTree(DrawList2D list, Canvas canvas, SceneObject target, Rect parentRect, bool deferModals)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }

        if (deferModals && target.GetComponent<ModalDialog>() is { IsLive: true })
        {
            _deferred.Add(new DeferredModal(canvas, target, parentRect));
            return;
        }

        Rect rect = target.GetComponent<RectTransform>() is { } rt ? rt.Resolve(parentRect) : parentRect;
        Rect screenRect = canvas.ToScreen(rect);
        Button? button = target.GetComponent<Button>();
        if (button is { IsLive: true, TintsOnFocus: true } && button == Focused)
        {
            _focusRing = screenRect;
        }

        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsLive: true } graphic)
            {
                Color tint = button is { IsLive: true } ? button.StateTint : Color.White;
                graphic.Record(list, screenRect, canvas.Scale, tint);
                if (graphic.RaycastTarget)
                {
                    Component? control = button is { IsLive: true } ? button : graphic is Slider { Interactable: true } ? graphic : null;
                    _recording.Add(new HitEntry(screenRect, graphic, control));
                }
            }
        }

        IReadOnlyList<Transform> children = target.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            RecordTree(list, canvas, children[i].SceneObject, rect, deferModals);
        }
    }

    private Component? HitTest(Vector2 point)
    {
        for (int i = _hits.Count - 1; i >= 0; i--)
        {
            HitEntry hit = _hits[i];
            if (hit.Graphic.IsLive && hit.Rect.Contains(point))
            {
                return hit.Control is { IsLive: true } control && Reachable(hit.Graphic) ? control : null;
            }
        }

        return null;
    }

    private void SetHovered(Button? button)
    {
        if (_hovered == button)
        {
            return;
        }

        if (_hovered is not null)
        {
            _hovered.IsHovered = false;
        }

        _hovered = button;
        if (button is not null)
        {
            button.IsHovered = true;
        }
    }

    private void ProcessKeys(InputState input)
    {
        FocusInsideModal();
        if (TopModal is { } modal && input.MenuBack)
        {
            modal.Cancel?.Click();
            return;
        }

        if (input.MenuSubmit)
        {
            if (Focused is { IsLive: true } focused && ScreenRectOf(focused) is not null)
            {
                focused.Click();
            }

            return;
        }

        if (input.MenuStep != Vector2.Zero)
        {
            MoveFocus(input.MenuStep);
        }
    }

    /// <summary>Moves focus to the nearest drawn button in the direction, or to the first one when nothing is focused.</summary>
    private void MoveFocus(Vector2 direction)
    {
        Rect? from = Focused is null ? null : ScreenRectOf(Focused);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (HitEntry hit in _hits)
        {
            if (hit.Control is not Button { Interactable: true, IsLive: true } candidate || candidate == Focused || !Reachable(candidate))
            {
                continue;
            }

            float score;
            if (from is { } origin)
            {
                Vector2 delta = hit.Rect.Center - origin.Center;
                float along = Vector2.Dot(delta, direction);
                if (along <= 1f)
                {
                    continue;
                }

                float across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
                score = along + across * 2f;
            }
            else
            {
                score = hit.Rect.Y * 4f + hit.Rect.X;
            }

            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }

        if (best is not null)
        {
            Focused = best;
        }
    }

    private readonly record struct HitEntry(Rect Rect, Graphic Graphic, Component? Control);

    private readonly record struct DeferredModal(Canvas Canvas, SceneObject Root, Rect ParentRect);
}
