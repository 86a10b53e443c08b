using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>How a control looks and measures: state pictures and colours, insets, fixed size, stretching, alignment, wrapping.</summary>
public sealed class Style
{
    public const float DefaultFontSize = 16f;

    private Edges _padding;
    private Edges _margin;
    private float _fixedWidth;
    private float _fixedHeight;
    private bool _stretchWidth;
    private bool _stretchHeight;
    private bool _wordWrap;
    private float _fontSize = DefaultFontSize;
    private Edges _overflow;
    private Vector2 _contentOffset;

    public Style()
        : this("")
    {
    }

    public Style(string name)
    {
        Name = name;
    }

    /// <summary>A deep copy: the states are copied too, so changing the copy never touches the original.</summary>
    public Style(Style other)
    {
        Name = other.Name;
        CopyFrom(other);
    }

    public string Name { get; set; }

    /// <summary>Changes whenever a setting that sizes the control changes: the layout reuses what it measured while it stays.</summary>
    internal int LayoutVersion { get; private set; }

    public StyleState Normal { get; } = new();
    public StyleState Hover { get; } = new();
    public StyleState Active { get; } = new();
    public StyleState Focused { get; } = new();
    public StyleState OnNormal { get; } = new();
    public StyleState OnHover { get; } = new();
    public StyleState OnActive { get; } = new();

    /// <summary>Nine-slice insets of the background pictures: these edges keep their pixel size, the middle stretches.</summary>
    public Edges Border { get; set; }

    /// <summary>Space between the control's edge and its content.</summary>
    public Edges Padding
    {
        get => _padding;
        set
        {
            Set(ref _padding, value);
            UpdateSpill();
        }
    }

    /// <summary>Space kept between this control and its neighbours in automatic layout.</summary>
    public Edges Margin
    {
        get => _margin;
        set => Set(ref _margin, value);
    }

    /// <summary>How far the background is drawn beyond the control's rectangle.</summary>
    public Edges Overflow
    {
        get => _overflow;
        set
        {
            _overflow = value;
            UpdateSpill();
        }
    }

    public Vector2 ContentOffset
    {
        get => _contentOffset;
        set
        {
            _contentOffset = value;
            UpdateSpill();
        }
    }

    /// <summary>How far beyond its rectangle the style can draw its background and (padded, offset) content, at most.</summary>
    internal float Spill { get; private set; }

    /// <summary>Width in pixels when above 0, whatever the content.</summary>
    public float FixedWidth
    {
        get => _fixedWidth;
        set => Set(ref _fixedWidth, value);
    }

    /// <summary>Height in pixels when above 0, whatever the content.</summary>
    public float FixedHeight
    {
        get => _fixedHeight;
        set => Set(ref _fixedHeight, value);
    }

    public bool StretchWidth
    {
        get => _stretchWidth;
        set => Set(ref _stretchWidth, value);
    }

    public bool StretchHeight
    {
        get => _stretchHeight;
        set => Set(ref _stretchHeight, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool WordWrap
    {
        get => _wordWrap;
        set => Set(ref _wordWrap, value);
    }

    /// <summary>Clips the content to the control's rectangle (text fields scroll their text inside it).</summary>
    public bool Clipping { get; set; }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    /// <summary>Takes every setting of <paramref name="other"/> except the name; reuses this style's objects.</summary>
    public void CopyFrom(Style other)
    {
        CopyState(Normal, other.Normal);
        CopyState(Hover, other.Hover);
        CopyState(Active, other.Active);
        CopyState(Focused, other.Focused);
        CopyState(OnNormal, other.OnNormal);
        CopyState(OnHover, other.OnHover);
        CopyState(OnActive, other.OnActive);
        Border = other.Border;
        Padding = other.Padding;
        Margin = other.Margin;
        Overflow = other.Overflow;
        ContentOffset = other.ContentOffset;
        FixedWidth = other.FixedWidth;
        FixedHeight = other.FixedHeight;
        StretchWidth = other.StretchWidth;
        StretchHeight = other.StretchHeight;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        Clipping = other.Clipping;
        FontSize = other.FontSize;
    }

    /// <summary>The size the content needs in this style, padding included, without wrapping.</summary>
    public Vector2 CalcSize(Content content) => CalcSize(content, TextSize(content));

    /// <summary>As <see cref="CalcSize(Content)"/> with the text already measured in this style's font size.</summary>
    internal Vector2 CalcSize(in Content content, Vector2 textSize)
    {
        Vector2 size = ContentSize(content, textSize);
        float width = FixedWidth > 0f ? FixedWidth : size.X + Padding.Horizontal;
        float height = FixedHeight > 0f ? FixedHeight : size.Y + Padding.Vertical;
        return new Vector2(width, height);
    }

    /// <summary>The height the content needs when the control is <paramref name="width"/> pixels wide.</summary>
    public float CalcHeight(Content content, float width)
    {
        if (FixedHeight > 0f)
        {
            return FixedHeight;
        }

        float imageWidth = ImageWidth(content);
        float textWidth = width - Padding.Horizontal - imageWidth;
        float textHeight = content.Text.Length == 0 ? 0f
            : WordWrap ? GuiText.HeightAtWidth(content.Text, FontSize, textWidth) : GuiText.Measure(content.Text, FontSize).Y;
        float imageHeight = content.Image?.Height ?? 0;
        return MathF.Max(textHeight, imageHeight) + Padding.Vertical;
    }

    /// <summary>Draws the background and content over <paramref name="rect"/> in the state the flags choose (repaint only).</summary>
    public void Draw(Rect rect, Content content, bool isHover, bool isActive, bool on, bool hasKeyboardFocus)
    {
        GuiContext.Current?.DrawStyle(this, rect, content, ChooseState(isHover, isActive, on, hasKeyboardFocus));
    }

    /// <summary>The state to draw: the flags pick it, but only a state with a picture replaces the normal one.</summary>
    public StyleState ChooseState(bool isHover, bool isActive, bool on, bool hasKeyboardFocus)
    {
        StyleState chosen = on && OnNormal.Background is not null ? OnNormal : Normal;
        StyleState focused = Focused;
        StyleState hover = on ? OnHover : Hover;
        StyleState active = on ? OnActive : Active;
        if (hasKeyboardFocus && focused.Background is not null)
        {
            chosen = focused;
        }

        if (isHover && hover.Background is not null)
        {
            chosen = hover;
        }

        if (isActive && active.Background is not null)
        {
            chosen = active;
        }

        return chosen;
    }

    private Vector2 TextSize(in Content content) => content.Text.Length == 0 ? Vector2.Zero : GuiText.Measure(content.Text, FontSize);

    private static Vector2 ContentSize(in Content content, Vector2 text)
    {
        Texture? image = content.Image;
        if (image is null)
        {
            return text;
        }

        return new Vector2(text.X + image.Width, MathF.Max(text.Y, image.Height));
    }

    private static float ImageWidth(Content content) => content.Image?.Width ?? 0;

    private void Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            LayoutVersion++;
        }
    }

    private void UpdateSpill()
    {
        int overflow = System.Math.Max(System.Math.Max(_overflow.Left, _overflow.Right), System.Math.Max(_overflow.Top, _overflow.Bottom));
        int inset = System.Math.Min(System.Math.Min(_padding.Left, _padding.Right), System.Math.Min(_padding.Top, _padding.Bottom));
        float offset = MathF.Max(MathF.Abs(_contentOffset.X), MathF.Abs(_contentOffset.Y));
        Spill = System.Math.Max(overflow, 0) + System.Math.Max(-inset, 0) + offset;
    }

    private static void CopyState(StyleState target, StyleState source)
    {
        target.Background = source.Background;
        target.TextColor = source.TextColor;
    }
}
