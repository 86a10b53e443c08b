using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>The platform's own controls: label, box and button, each id → hit test → behaviour → draw → result.</summary>
internal sealed partial class GuiContext
{
    private const int ButtonHint = 0x42544E;

    public void Label(in Rect rect, in Content content, Style style)
    {
        OfferTooltip(rect, content);
        if (IsRepaint)
        {
            DrawStyle(style, rect, content, style.Normal);
        }
    }

    public bool Button(in Rect rect, in Content content, Style style)
    {
        // While no control holds the pointer, only a press needs the button's id: the other passes (the layout, moves,
        // keys, the repaint) leave it out, the same way for every button of the pass, so the ids still match.
        if (ActiveId == 0 && Type != GuiEventType.PointerDown)
        {
            OfferTooltip(rect, content);
            if (IsRepaint)
            {
                DrawStyle(style, rect, content, style.ChooseState(rect.Contains(PointerPosition), false, false, false));
            }

            return false;
        }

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
