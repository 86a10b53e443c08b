/*
 * Handles one event for a text field and returns the text, edited or not, which the caller must
 * keep and pass in again. TextField sends presses to PressField, keys to EditKey, typed characters
 * to Insert and the repaint to PaintField. The caret, anchor and scroll fields belong to whichever
 * field holds KeyboardId, so other fields must not read or clamp them. PaintField also updates the
 * scroll, which CaretAt uses on later presses and drags to turn a pointer position into an index.
 */
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Gui;

/// <summary>The single-line text field: caret, selection, arrows, home / end, backspace, delete and the clipboard.</summary>
/// <remarks>Only the focused field has editing state, so it lives here once; a changed text is a new string, made only on edits.</remarks>
internal sealed partial class GuiContext
{
    private const int TextFieldHint = 0x54455854;
    private static readonly Color s_selectionColor = new(0.35f, 0.55f, 1f, 0.45f);

    private int _caret;           // caret index in the focused field
    private int _anchor;          // other end of the selection (equal to the caret when nothing is selected)
    private float _textScroll;    // pixels the focused field's text is shifted left to keep the caret in view

    public string TextField(Rect rect, string text, Style style)
    {
        int id = GetControlId(TextFieldHint, FocusType.Keyboard);
        bool focused = KeyboardId == id;
        if (focused)
        {
            // The caller may pass a shorter text than in the last pass, so both indices are
            // brought back into range before anything slices with them.
            _caret = System.Math.Clamp(_caret, 0, text.Length);
            _anchor = System.Math.Clamp(_anchor, 0, text.Length);
        }

        System.Numerics.Vector2 pointer = PointerPosition;
        bool inside = rect.Contains(pointer);
        OfferTooltip(rect, text);
        switch (Type)
        {
            case GuiEventType.PointerDown when inside:
                PressField(id, focused, rect, text, style, pointer.X);
                break;
            // Reached only for a press outside, since the case above takes those inside. The event
            // is not used, so the control under the pointer can still receive it.
            case GuiEventType.PointerDown when focused:
                KeyboardId = 0;
                break;
            case GuiEventType.PointerDrag when ActiveId == id:
                // Only the caret follows the pointer; the anchor stays where the press put it, and
                // that makes the selection.
                _caret = CaretAt(rect, text, style, pointer.X);
                Use();
                break;
            case GuiEventType.PointerUp when ActiveId == id:
                ActiveId = 0;
                Use();
                break;
            case GuiEventType.KeyDown when focused:
                text = EditKey(text);
                break;
            case GuiEventType.Character when focused && !char.IsControl(Character):
                text = Insert(text, Character);
                Use();
                break;
            case GuiEventType.Repaint:
                PaintField(rect, text, style, inside, focused);
                break;
        }

        return text;
    }

    private void PressField(int id, bool focused, Rect rect, string text, Style style, float x)
    {
        KeyboardId = id;
        ActiveId = id;
        if (!focused)
        {
            // The old scroll belonged to another field or an earlier focus, and CaretAt below
            // would add it to the pointer position.
            _textScroll = 0f;
        }

        _caret = CaretAt(rect, text, style, x);
        // Shift extends the selection only in a field that already had the focus; otherwise the
        // old anchor means nothing for this text.
        if (!focused || !Shift)
        {
            _anchor = _caret;
        }

        Use();
    }

    /// <summary>
    /// Keys without a case leave the event unused. A handled key uses it even when the text stays
    /// the same, such as Backspace at the start.
    /// </summary>
    private string EditKey(string text)
    {
        bool handled = true;
        switch (Key)
        {
            case Key.Left: MoveCaret(_caret - 1, text.Length); break;
            case Key.Right: MoveCaret(_caret + 1, text.Length); break;
            case Key.Home: MoveCaret(0, text.Length); break;
            case Key.End: MoveCaret(text.Length, text.Length); break;
            case Key.Backspace: text = _anchor != _caret ? DeleteSelection(text) : DeleteAt(text, _caret - 1); break;
            case Key.Delete: text = _anchor != _caret ? DeleteSelection(text) : DeleteAt(text, _caret); break;
            case Key.A when Control: _anchor = 0; _caret = text.Length; break;
            case Key.C when Control: CopySelection(text); break;
            // Copying comes first because DeleteSelection collapses the selection.
            case Key.X when Control: CopySelection(text); text = DeleteSelection(text); break;
            case Key.V when Control: text = Paste(text); break;
            default: handled = false; break;
        }

        if (handled)
        {
            Use();
        }

        return text;
    }

    /// <summary>
    /// Without Shift the anchor follows and the selection collapses. With caret and anchor at 4,
    /// Shift and Left give caret 3 and anchor 4, selecting one character.
    /// </summary>
    private void MoveCaret(int to, int length)
    {
        _caret = System.Math.Clamp(to, 0, length);
        if (!Shift)
        {
            _anchor = _caret;
        }
    }

    /// <summary>
    /// Typing replaces the selection: "abcd" with caret 1 and anchor 3 becomes "ad", and typing x
    /// then gives "axd" with the caret at 2.
    /// </summary>
    private string Insert(string text, char character)
    {
        text = DeleteSelection(text);
        _caret = System.Math.Min(_caret, text.Length);
        string result = string.Concat(text.AsSpan(0, _caret), new ReadOnlySpan<char>(in character), text.AsSpan(_caret));
        _anchor = ++_caret;
        return result;
    }

    private string DeleteAt(string text, int index)
    {
        // Backspace at the start passes -1 and Delete at the end passes the text's length; both
        // return the text unchanged.
        if (index < 0 || index >= text.Length)
        {
            return text;
        }

        // Correct for both keys: Backspace passes the index before the caret, so the caret steps
        // back, while Delete passes the caret itself.
        _caret = _anchor = index;
        return text.Remove(index, 1);
    }

    /// <summary>
    /// Works with the caret on either side of the anchor and leaves both at the lower index. An
    /// empty selection returns the same string.
    /// </summary>
    private string DeleteSelection(string text)
    {
        int start = System.Math.Min(_caret, _anchor);
        int end = System.Math.Min(System.Math.Max(_caret, _anchor), text.Length);
        _caret = _anchor = start;
        return end > start ? text.Remove(start, end - start) : text;
    }

    private void CopySelection(string text)
    {
        int start = System.Math.Min(_caret, _anchor);
        int end = System.Math.Min(System.Math.Max(_caret, _anchor), text.Length);
        // An empty selection leaves the clipboard as it was.
        if (end > start)
        {
            Clipboard.Text = text.Substring(start, end - start);
        }
    }

    private string Paste(string text)
    {
        // Carriage returns go first, so a Windows line end becomes one space rather than two.
        string pasted = Clipboard.Text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", " ", StringComparison.Ordinal);
        text = DeleteSelection(text);
        _caret = System.Math.Min(_caret, text.Length);
        string result = text.Insert(_caret, pasted);
        _caret += pasted.Length;
        _anchor = _caret;
        return result;
    }

    /// <summary>
    /// Turns the pointer's x into a distance from the start of the text: x 130, field at 100, left
    /// padding 5 and scroll 20 give 45. PressField sets KeyboardId before calling, so the scroll is
    /// counted.
    /// </summary>
    private int CaretAt(Rect rect, string text, Style style, float x) =>
        GuiText.IndexAt(text, style.FontSize, x - rect.X - style.Padding.Left + (KeyboardId != 0 ? _textScroll : 0f));

    private void PaintField(Rect rect, string text, Style style, bool hover, bool focused)
    {
        DrawStyle(style, rect, Content.None, style.ChooseState(hover, ActiveId != 0 && focused, false, focused));
        Rect inner = style.Padding.Remove(rect);
        float size = style.FontSize;
        float lineHeight = GuiText.LineHeight(size);
        float caretX = focused ? GuiText.LineWidth(text.AsSpan(0, System.Math.Min(_caret, text.Length)), size) : 0f;
        if (focused)
        {
            // Has to run before the scroll is read below, or this frame would be drawn with the
            // old shift.
            KeepCaretVisible(caretX, inner.Width);
        }

        float scroll = focused ? _textScroll : 0f;
        BeginClip(inner, System.Numerics.Vector2.Zero);
        float top = (inner.Height - lineHeight) * 0.5f;
        if (focused && _anchor != _caret)
        {
            float anchorX = GuiText.LineWidth(text.AsSpan(0, System.Math.Min(_anchor, text.Length)), size);
            float from = MathF.Min(anchorX, caretX) - scroll;
            // Recorded before the text, so the glyphs lie over the highlight.
            DrawTexture(new Rect(from, top, MathF.Abs(anchorX - caretX), lineHeight), Rendering.Texture.White, new Rect(0f, 0f, 1f, 1f), s_selectionColor);
        }

        Color color = style.ChooseState(hover, false, false, focused).TextColor;
        // The rectangle reaches at least the field's right edge however far it is shifted left, so
        // a scrolled text still overlaps the clip DrawText tests.
        DrawText(new Rect(-scroll, top, MathF.Max(inner.Width + scroll, GuiText.LineWidth(text, size) + 1f), lineHeight), text, size, color, Rendering.TextAnchor.UpperLeft, false);
        if (focused)
        {
            DrawTexture(new Rect(caretX - scroll, top, 1.5f, lineHeight), Rendering.Texture.White, new Rect(0f, 0f, 1f, 1f), color);
        }

        EndClip();
    }

    /// <summary>
    /// Scrolls only as far as needed. With width 100 and scroll 0, a caret at 150 sets the scroll
    /// to 52 and shows at 98, the 2 pixels leaving room for its 1.5 pixel bar; moving back to 30
    /// sets it to 30.
    /// </summary>
    private void KeepCaretVisible(float caretX, float width)
    {
        if (caretX - _textScroll > width - 2f)
        {
            _textScroll = caretX - width + 2f;
        }
        else if (caretX < _textScroll)
        {
            _textScroll = caretX;
        }
    }
}
