/*
 * Keeps overlapping windows in a back-to-front order and runs their functions as layers of their
 * own. A pass starts with BeginWindowsPass, which picks the window under the pointer from the
 * rectangles last stored; Window calls then refresh the records and mark them declared, and
 * RunWindows runs the declared ones. RunWindow sets up the clip, id scope and layout layer around
 * each function, and DragWindow works only inside that call, through the current window.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>Platform windows: declared by the main layer, run after it (front first for input, back first for repaint).</summary>
internal sealed partial class GuiContext
{
    private const int DragHint = 0x44524147;

    private readonly Dictionary<int, GuiWindowRecord> _windows = new();  // every window ever shown, by id
    private readonly List<GuiWindowRecord> _order = new();                // back to front
    private GuiWindowRecord[] _running = new GuiWindowRecord[16];         // windows of this pass, back to front
    private GuiWindowRecord? _hover;                                      // topmost window under the pointer
    private GuiWindowRecord? _currentWindow;                              // window whose function is running

    public bool HasHoverWindow => _hover is not null;

    /// <summary>Id of the window whose function is running, or null in the main layer.</summary>
    public int? CurrentWindowId => _currentWindow?.Id;

    /// <summary>Declares a window for this pass and returns its rectangle, moved if the user dragged it since.</summary>
    public Rect Window(int id, Rect rect, WindowFunction function, string caption, Style? style)
    {
        // A new id joins the end of the order, so a window first appears in front; one left out of
        // a pass keeps its record and place.
        if (!_windows.TryGetValue(id, out GuiWindowRecord? window))
        {
            window = new GuiWindowRecord(id);
            _windows.Add(id, window);
            _order.Add(window);
        }

        // A drag overrides the caller's position once, but the size stays the caller's. A caller
        // that ignores the returned rectangle puts the window back on its next call.
        if (window.Moved)
        {
            rect = new Rect(window.Rect.X, window.Rect.Y, rect.Width, rect.Height);
            window.Moved = false;
        }

        window.Rect = rect;
        window.Function = function;
        window.Caption = caption;
        window.Style = style;
        window.Declared = true;
        return rect;
    }

    public void BringToFront(int id)
    {
        if (_windows.TryGetValue(id, out GuiWindowRecord? window) && _order[^1] != window)
        {
            _order.Remove(window);
            _order.Add(window);
        }
    }

    /// <summary>Inside a window function: pressing in <paramref name="area"/> and moving drags the window.</summary>
    public void DragWindow(Rect area)
    {
        GuiWindowRecord? window = _currentWindow;
        if (window is null)
        {
            return;
        }

        // Requested before the event is examined, so the count of requests for this hint is the
        // same whichever event runs.
        int id = GetControlId(DragHint, FocusType.Passive);
        switch (Type)
        {
            case GuiEventType.PointerDown when PointerButton == Input.PointerButton.Primary && area.Contains(PointerPosition):
                ActiveId = id;
                window.DragStartPointer = ScreenPointer;
                window.DragStartPosition = window.Rect.Position;
                Use();
                break;
            case GuiEventType.PointerDrag or GuiEventType.PointerMove when ActiveId == id:
                // Measured from the press in screen pixels, because window coordinates shift with
                // the window: pressed at (110, 60) with the window at (100, 50), a pointer at
                // (130, 65) gives (120, 55).
                System.Numerics.Vector2 moved = window.DragStartPosition + (ScreenPointer - window.DragStartPointer);
                window.Rect = new Rect(moved.X, moved.Y, window.Rect.Width, window.Rect.Height);
                window.Moved = true;
                RequestLayout();
                Use();
                break;
            case GuiEventType.PointerUp when ActiveId == id:
                ActiveId = 0;
                Use();
                break;
        }
    }

    private void BeginWindowsPass()
    {
        _hover = null;
        // The walk runs back to front, so the last match, the topmost window, wins. Clearing
        // Declared makes each window be declared again to run in this pass.
        for (int i = 0; i < _order.Count; i++)
        {
            GuiWindowRecord window = _order[i];
            window.Shown = window.Declared;
            window.Declared = false;
            if (window.Shown && window.Rect.Contains(ScreenPointer))
            {
                _hover = window;
            }
        }

        if (RawType == GuiEventType.PointerDown && _hover is not null)
        {
            BringToFront(_hover.Id);
        }
    }

    /// <summary>
    /// Works from a copied list, since a window function may reorder or add to the order while the
    /// loop runs.
    /// </summary>
    private void RunWindows()
    {
        int count = 0;
        for (int i = 0; i < _order.Count; i++)
        {
            if (_order[i].Declared)
            {
                if (count == _running.Length)
                {
                    Array.Resize(ref _running, count * 2);
                }

                _running[count++] = _order[i];
            }
        }

        bool backFirst = Type == GuiEventType.Repaint;
        for (int i = 0; i < count; i++)
        {
            RunWindow(_running[backFirst ? i : count - 1 - i]);
        }

        Array.Clear(_running, 0, count);
    }

    private void RunWindow(GuiWindowRecord window)
    {
        Style style = window.Style ?? Gui.Skin.Window;
        Rect local = new(0f, 0f, window.Rect.Width, window.Rect.Height);
        _currentWindow = window;
        _pointerVisible = _hover == window;
        BeginClip(window.Rect, System.Numerics.Vector2.Zero);
        _idScope = window.Id;
        DrawStyle(style, local, window.Caption, style.ChooseState(false, false, _order[^1] == window, false));
        Layout.BeginLayer(local, style.Padding, ref window.LayoutRoot, ref window.LayoutGeneration);
        try
        {
            window.Function?.Invoke(window.Id);
        }
        catch (Exception error)
        {
            // The error stops here, so the remaining windows still run and the cleanup below
            // closes whatever the function left open.
            Log.Write($"error in GUI window {window.Id}: {error}");
        }

        Layout.CloseAll();
        // Claims a press that the window's controls left over. It must precede the unwinding, as
        // the pointer test needs this window's origin and clip.
        if (Type == GuiEventType.PointerDown && local.Contains(PointerPosition))
        {
            Use();
        }

        UnwindScopes(0);
        _currentWindow = null;
        _idScope = 0;
    }
}
