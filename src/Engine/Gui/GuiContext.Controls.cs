using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>The platform's own controls: label, box and button, each id → hit test → behaviour → draw → result.</summary>
internal sealed partial class GuiContext
{
    private const int ButtonHint = 0x42544E;

    /// <summary>Inlined into the layout forms: in the passes with nothing to draw or offer, a label costs a test.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Label(in Rect rect, in Content content, Style style)
    {
        if (IsRepaint || content.Tooltip.Length > 0)
        {
            ShowLabel(rect, content, style);
        }
    }

    private void ShowLabel(in Rect rect, in Content content, Style style)
    {
        OfferTooltip(rect, content);
        if (IsRepaint)
        {
            DrawStyle(style, rect, content, style.Normal);
        }
    }

    /// <summary>Inlined into the layout forms: while no control holds the pointer, a button only reacts to a press.</summary>
    /// <remarks>
    /// Only a press needs the button's id then: the other passes (the layout, moves, keys, the repaint) leave it out,
    /// the same way for every button of the pass, so the ids still match.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Button(in Rect rect, in Content content, Style style)
    {
        if (ActiveId == 0 && Type != GuiEventType.PointerDown)
        {
            if ((IsRepaint && (content.Image is not null || !IsOutOfView(style, rect))) || content.Tooltip.Length > 0)
            {
                ShowIdleButton(rect, content, style);
            }

            return false;
        }

        return PressableButton(rect, content, style);
    }

    private void ShowIdleButton(in Rect rect, in Content content, Style style)
    {
        OfferTooltip(rect, content);
        if (IsRepaint)
        {
            DrawStyle(style, rect, content, style.ChooseState(rect.Contains(PointerPosition), false, false, false));
        }
    }

    private bool PressableButton(in Rect rect, in Content content, Style style)
    {
        int id = GetControlId(ButtonHint, FocusType.Passive);
        OfferTooltip(rect, content);
        switch (Type)
        {
            case GuiEventType.PointerDown when PointerButton == Input.PointerButton.Primary && rect.Contains(PointerPosition):
                ActiveId = id;
                Use();
                break;
            case GuiEventType.PointerDrag or GuiEventType.PointerMove when ActiveId == id:
                Use();
                break;
            case GuiEventType.PointerUp when ActiveId == id:
                ActiveId = 0;
                Use();
                return rect.Contains(PointerPosition);
            case GuiEventType.Repaint:
                bool hover = rect.Contains(PointerPosition) && (ActiveId == 0 || ActiveId == id);
                DrawStyle(style, rect, content, style.ChooseState(hover, hover && ActiveId == id, false, false));
                break;
        }

        return false;
    }
}
