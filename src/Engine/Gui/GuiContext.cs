using ArenaSaga.Engine.Core;
using System.Numerics;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.Text;

namespace ArenaSaga.Engine.Gui;

/// <summary>All state of the immediate-mode GUI of one world: the pass, the event, ids, scopes, windows, scroll views, editing.</summary>
/// <remarks>
/// SECTIONS: this file — state and the pass; GuiContext.Scopes — groups, clipping and the local pointer;
/// GuiContext.Draw — recording into the draw list; GuiContext.Windows — platform windows and dragging;
/// GuiContext.Controls — label, box, button; GuiContext.TextField — text editing; GuiContext.Scroll — scroll views;
/// GuiContext.Rows — long lists that lay out only the rows in view.
/// </remarks>
internal sealed partial class GuiContext
{
    /// <summary>Where a pointer outside the current clip or layer is reported: no control contains it.</summary>
    public static readonly Vector2 FarAway = new(-1e7f, -1e7f);

    private readonly InputState _input;              // held keys for modifiers, frame-level button changes
    private readonly ControlIds _ids = new();        // stable ids from hints

    public GuiContext(InputState input, DevLog log)
    {
        _input = input;
        Log = log;
    }

    /// <summary>The log of the world these passes belong to.</summary>
    public DevLog Log { get; }

    // Each world runs its GUI passes on the thread that ticks it, so two worlds on two threads never share a context.
    [ThreadStatic]
    private static GuiContext? t_current;

    // Every control asks for the context, and a thread-static read costs more than most controls. So the frame begun
    // last is also published with a mark on its thread's stack: a caller below that mark (stacks never overlap) is on
    // that thread inside that frame. Any other caller, and any frame begun while another runs, reads the thread-static.
    private static GuiContext? s_published;
    private nuint _stackMark;                        // on the stack of the thread running this frame; 0 outside frames

    /// <summary>The context whose passes are running on this thread; null outside GUI passes.</summary>
    public static GuiContext? Current
    {
        get
        {
            GuiContext? published = Volatile.Read(ref s_published);
            return published is not null && StackMark.IsBelow(published._stackMark) ? published : t_current;
        }
    }

    public DrawList2D? List;                         // the frame's 2D list, written only in repaint passes
    public readonly LayoutTree Layout = new();       // automatic layout of this frame
    public GuiEventType Type;                        // the current event (Used once consumed)
    public GuiEventType RawType;                     // the current event before any consumption
    public Vector2 ScreenPointer;                    // pointer of this event, window pixels
    public Vector2 Delta;                            // pointer movement or wheel notches of this event
    public Key Key;                                  // key of a key event
    public char Character;                           // character of a character event
    public PointerButton PointerButton;              // button of a pointer press or release
    public bool PrimaryWentDown;                     // primary button went down during this frame
    public bool PrimaryCameUp;                       // primary button came up during this frame
    public Vector2 ScreenSize;                       // window size in pixels
    public Color Tint = Color.White;                 // multiplies every colour drawn
    public string Tooltip = "";                      // tooltip of the last hovered control of this pass
    public int ActiveId;                             // control holding the pointer (pressed button, dragged thumb), 0 for none
    public int KeyboardId;                           // control with keyboard focus, 0 for none
    public IClipboard Clipboard = new MemoryClipboard();
    public Skin? Skin;                               // the skin the passes draw with; set by the world's GUI code
    public Font Font = Font.Default;                 // the world's font, taken at the start of each frame
    private int _idScope;                            // seeds ids: 0 in the main layer, the window id inside a window
    private int _mainRoot = -1;                      // root entry of the main layer's layout
    private int _mainGeneration = -1;
    private bool _layoutRequested;                   // an event pass changed what the next pass lays out

    public bool IsRepaint => Type == GuiEventType.Repaint;

    public bool IsLayout => Type == GuiEventType.Layout;

    public bool Shift => _input.IsHeld(Key.LeftShift) || _input.IsHeld(Key.RightShift);

    public bool Control => _input.IsHeld(Key.LeftControl) || _input.IsHeld(Key.RightControl);

    /// <summary>Starts a frame's passes on this thread; <paramref name="stackMark"/> is an address in the caller's frame, which runs the passes.</summary>
    public void BeginFrame(DrawList2D list, Font font, nuint stackMark)
    {
        List = list;
        Font = font;
        ScreenSize = _input.ScreenSize;
        PrimaryWentDown = _input.WentDown(PointerButton.Primary);
        PrimaryCameUp = _input.CameUp(PointerButton.Primary);
        t_current = this;
        if (System.Runtime.CompilerServices.RuntimeHelpers.TryEnsureSufficientExecutionStack())
        {
            _stackMark = stackMark;
            Volatile.Write(ref s_published, this);
        }
    }

    public void EndFrame()
    {
        t_current = null;
        Interlocked.CompareExchange(ref s_published, null, this);
        _stackMark = 0;
    }

    /// <summary>Starts a pass for an input event (or a layout or repaint pass when <paramref name="input"/> is null).</summary>
    public void BeginPass(GuiEventType type, in InputEvent input)
    {
        Type = RawType = type;
        if (type == GuiEventType.Layout)
        {
            _layoutRequested = false;
        }

        ScreenPointer = type is GuiEventType.Layout or GuiEventType.Repaint ? _input.PointerPosition : input.Position;
        Delta = input.Delta;
        Key = input.Key;
        Character = input.Character;
        PointerButton = input.Button;
        Tint = Color.White;
        Tooltip = "";
        _idScope = 0;
        _ids.BeginPass();
        Layout.BeginPass(recording: type == GuiEventType.Layout);
        BeginWindowsPass();
        ResetScopes(pointerVisible: !HasHoverWindow);
        _scrollDepth = 0;
        _rowsDepth = 0;
        Layout.BeginLayer(new Rect(0f, 0f, ScreenSize.X, ScreenSize.Y), Edges.None, ref _mainRoot, ref _mainGeneration);
    }

    /// <summary>Ends the main layer, runs the windows, and solves the layout after a layout pass.</summary>
    public void EndPass()
    {
        UnwindScopes(0);
        Layout.CloseAll();
        RunWindows();
        if (Type == GuiEventType.Layout)
        {
            Layout.Solve();
            AfterSolve();
        }
    }

    /// <summary>Marks the current event consumed; layout and repaint passes cannot be consumed.</summary>
    public void Use()
    {
        if (Type is not (GuiEventType.Layout or GuiEventType.Repaint))
        {
            Type = GuiEventType.Used;
        }
    }

    /// <summary>Asks for a layout pass before the next pass: a pointer move changed what is laid out (a scroll position, a window's place).</summary>
    public void RequestLayout() => _layoutRequested = true;

    /// <summary>Whether a layout was asked for since the last call.</summary>
    public bool TakeLayoutRequest()
    {
        bool requested = _layoutRequested;
        _layoutRequested = false;
        return requested;
    }

    public int GetControlId(int hint, FocusType focus) => _ids.Next(hint, _idScope);

    /// <summary>Makes <paramref name="content"/>'s tooltip the hover tooltip when the pointer is inside <paramref name="rect"/>.</summary>
    public void OfferTooltip(in Rect rect, in Content content)
    {
        if (content.Tooltip.Length > 0 && rect.Contains(PointerPosition))
        {
            Tooltip = content.Tooltip;
        }
    }

    /// <summary>Maps a backend event kind onto the GUI's.</summary>
    public static GuiEventType TypeOf(InputEventType type) => type switch
    {
        InputEventType.PointerDown => GuiEventType.PointerDown,
        InputEventType.PointerUp => GuiEventType.PointerUp,
        InputEventType.PointerMove => GuiEventType.PointerMove,
        InputEventType.PointerDrag => GuiEventType.PointerDrag,
        InputEventType.Scroll => GuiEventType.Scroll,
        InputEventType.KeyDown => GuiEventType.KeyDown,
        InputEventType.KeyUp => GuiEventType.KeyUp,
        _ => GuiEventType.Character,
    };
}
