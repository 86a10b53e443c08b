using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.WindowKit;

/// <summary>The pointer state of one rectangle for the current GUI event: hovered, pressed, clicked, dragged.</summary>
/// <remarks>
/// Every clickable widget asks this instead of the platform's buttons, so the toolkit tracks press and release
/// itself and widgets inside a window ignore the pointer while it belongs to another window. A value, made anew
/// by every query.
/// </remarks>
public struct RectInteraction
{
    /// <summary>The rectangle was pressed and the press is still held.</summary>
    public bool IsPressed;

    /// <summary>The pointer is inside the rectangle.</summary>
    public bool IsHovered;

    /// <summary>A press on the rectangle was released inside it during this event.</summary>
    public bool Click;

    /// <summary>A drag was seen on the pressed rectangle during this event.</summary>
    public bool Drag;

    private static readonly List<int> mHotControls = new();
    private static readonly List<int> mDragged = new();

    static RectInteraction() => ClassWideState.Register(static () =>
    {
        mHotControls.Clear();
        mDragged.Clear();
    });

    /// <summary>The controls now pressed (for tools and tests).</summary>
    internal static IReadOnlyList<int> HotControls => mHotControls;

    public static RectInteraction Get(Rect rect) => Get(rect, true, false);

    public static RectInteraction Get(Rect rect, bool useEvents) => Get(rect, useEvents, false);

    /// <summary>Call once per widget per pass, in the same order every pass; <paramref name="useEvents"/> consumes what the rectangle acts on.</summary>
    public static RectInteraction Get(Rect rect, bool useEvents, bool releaseOnDrag)
    {
        int id = Gui.GetControlId(rect.GetHashCode(), FocusType.Passive);
        var result = default(RectInteraction);
        if (UIWindow.Current is { mIsMouseOver: false })
        {
            return result;
        }

        // The layout pass that precedes every pass places things at placeholder rectangles, so the pointer is
        // meaningless there; letting it count as "outside" would cancel every press before its release arrives.
        if (GuiEvent.Type == GuiEventType.Layout)
        {
            return result;
        }

        result.IsHovered = rect.Contains(GuiEvent.PointerPosition);
        result.IsPressed = mHotControls.Contains(id);
        GuiEventType type = GuiEvent.Type;
        if (result.IsHovered)
        {
            if (type == GuiEventType.PointerDown)
            {
                AddOnce(mHotControls, id);
                UseIf(useEvents);
            }
            else if (type == GuiEventType.PointerUp)
            {
                if (mHotControls.Contains(id) && (!releaseOnDrag || !mDragged.Contains(id)))
                {
                    result.Click = true;
                    UseIf(useEvents);
                }

                mHotControls.Remove(id);
            }

            if (Gui.PrimaryWentDown && type == GuiEventType.PointerDrag && mHotControls.Contains(id))
            {
                result.Drag = true;
                AddOnce(mDragged, id);
                if (releaseOnDrag)
                {
                    mHotControls.Remove(id);
                }

                UseIf(useEvents);
            }
        }
        else
        {
            mHotControls.Remove(id);
        }

        if (Gui.PrimaryCameUp)
        {
            mDragged.Remove(id);
        }

        return result;
    }

    private static void AddOnce(List<int> list, int id)
    {
        if (!list.Contains(id))
        {
            list.Add(id);
        }
    }

    private static void UseIf(bool useEvents)
    {
        if (useEvents)
        {
            GuiEvent.Use();
        }
    }
}
