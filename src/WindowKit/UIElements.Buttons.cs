/*
 * Draws the toolkit's buttons and returns whether they were clicked in the current pass. Text and
 * tiny buttons reserve a layout rectangle, ask RectInteraction about a smaller hit area inside it,
 * and paint themselves on repaint only. Icon and arrow buttons leave both input and drawing to
 * Layout.Button. The public overloads mostly just choose a style and an alignment before calling
 * one of these paths.
 */
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>Text buttons in two sizes, tiny icon buttons, and the icon and arrow buttons.</summary>
public static partial class UIElements
{
    private static readonly System.Numerics.Vector2 s_buttonShadow = new(1f, 2f);

    public static bool Button(string text) => Button(text, Align.Left);

    /// <summary>A framed text button; the frame's outer margin does not react to the pointer.</summary>
    public static bool Button(string text, Align align) => TextButton(text, align, ToolkitStyles.Current.Button, small: false);

    public static bool Button(Rect rect, string text)
    {
        // The rectangle places the layout area; within it the button is still laid out by its own
        // style, from the left.
        Layout.BeginArea(rect);
        bool clicked = Button(text, Align.Left);
        Layout.EndArea();
        return clicked;
    }

    public static bool SmallButton(string text) => SmallButton(text, Align.Left);

    public static bool SmallButton(string text, Align align) => TextButton(text, align, ToolkitStyles.Current.SmallButton, small: true);

    public static bool TinyButton(TinyButtons kind) => TinyButton(kind, Align.Left);

    /// <summary>A small square button showing an icon at its own pixel size.</summary>
    public static bool TinyButton(TinyButtons kind, Align align)
    {
        ToolkitStyles styles = ToolkitStyles.Current;
        Style frame = styles.TinyButton;
        // The enum value is the index into TinyIcons, so a value outside 0 to 3 throws here.
        Style icon = styles.TinyIcons[(int)kind];
        Texture? picture = icon.Normal.Background;
        BeginAlign(align);
        Rect r = Layout.GetRect(Content.FromImage(picture), frame);
        // Trims 4 units from each side, so a 40 by 40 button reacts only within its middle 32 by
        // 32. This runs on every pass, because input arrives outside repaint as well.
        RectInteraction state = RectInteraction.Get(new Rect(r.X + 4f, r.Y + 4f, r.Width - 8f, r.Height - 8f));
        if (GuiEvent.IsRepaint)
        {
            frame.Draw(r, Content.None, state.IsHovered, state.IsPressed, false, false);
            if (picture is not null)
            {
                // Centres the icon and then shifts it by the style's content offset. A picture 16
                // wide in a button 40 wide starts 12 units in, before that offset.
                float x = icon.ContentOffset.X + r.X + (r.Width - picture.Width) * 0.5f;
                float y = icon.ContentOffset.Y + r.Y + (r.Height - picture.Height) * 0.5f;
                Gui.DrawTexture(new Rect(x, y, picture.Width, picture.Height), picture);
            }
        }

        EndAlign(align);
        return state.Click;
    }

    public static bool IconButton(IconButtons kind) => IconButton(kind, Align.Left);

    /// <summary>An icon-only platform button (not masked by the window pointer rule).</summary>
    public static bool IconButton(IconButtons kind, Align align) => PlatformButton(ToolkitStyles.Current.IconButtons[(int)kind], align);

    public static bool ArrowButton(ArrowButtons kind) => ArrowButton(kind, Align.Left);

    public static bool ArrowButton(ArrowButtons kind, Align align) => PlatformButton(ToolkitStyles.Current.ArrowButtons[(int)kind], align);

    private static bool PlatformButton(Style style, Align align)
    {
        // BeginAlign and EndAlign must receive the same alignment, and the click is held in a
        // local so that the closing call still runs before returning.
        BeginAlign(align);
        bool clicked = Layout.Button("", style);
        EndAlign(align);
        return clicked;
    }

    private static bool TextButton(string text, Align align, ToolkitStyles.ButtonStyles styles, bool small)
    {
        // Done before measuring, so the reserved width belongs to the upper-case text that is
        // actually drawn.
        text = TextCache.Upper(text);
        BeginAlign(align);
        Rect f = Layout.GetRect(text, styles.Frame);
        // A small button loses 4 units per side; a large one loses 16 left and right, 15 at the
        // top and 18 at the bottom. A large frame of 200 by 80 therefore reacts within 168 by 47.
        Rect hit = small ? new Rect(f.X + 4f, f.Y + 4f, f.Width - 8f, f.Height - 8f) : new Rect(f.X + 16f, f.Y + 15f, f.Width - 32f, f.Height - 15f - 18f);
        RectInteraction state = RectInteraction.Get(hit, true, false);
        if (GuiEvent.IsRepaint)
        {
            styles.Frame.Draw(f, text, state.IsHovered, state.IsPressed, false, false);
            if (text.Length > 0)
            {
                Style textStyle = styles.Text;
                // Pressed is tested before hovered, since a held button is usually under the
                // pointer too and should show its pressed colour.
                Color color = state.IsPressed ? textStyle.Active.TextColor : state.IsHovered ? textStyle.Hover.TextColor : textStyle.Normal.TextColor;
                // The On states of the text style hold the shadow colours, matched to the same
                // pressed, hovered or normal choice.
                Color shadow = state.IsPressed ? textStyle.OnActive.TextColor : state.IsHovered ? textStyle.OnHover.TextColor : textStyle.OnNormal.TextColor;
                TextWithShadow(f, text, textStyle, color, shadow, s_buttonShadow);
            }

            // Insets the overlay by 45 and 31 units on a large button, so a frame of 200 by 80
            // gets an overlay of 110 by 18. It is drawn last and so lies over frame and text.
            Rect overlay = small ? new Rect(f.X + 11f, f.Y + 12f, f.Width - 22f, f.Height - 24f) : new Rect(f.X + 45f, f.Y + 31f, f.Width - 90f, f.Height - 62f);
            if (styles.Overlay.Normal.Background is { } picture)
            {
                Gui.DrawTexture(overlay, picture);
            }
        }

        EndAlign(align);
        return state.Click;
    }
}
