using System.Numerics;
using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>Walks a text line by line and yields one <see cref="GlyphQuad"/> per visible glyph, without allocating.</summary>
public ref struct TextLayout
{
    private readonly Font _font;
    private readonly ReadOnlySpan<char> _text;
    private readonly TextSettings _settings;
    private readonly Vector2 _origin;
    private readonly float _scale;
    private readonly float _maxWidth;   // at the base size
    private readonly float _ascent;     // at the base size
    private readonly bool _widthsNeeded; // wrapping, aligning or colour tags need each line measured before it is drawn
    private readonly float _knownWidth; // the whole text's width as one line when the caller knew it, else NaN
    private ColorStack _colors;
    private TextLine _line;
    private int _lineNumber;
    private float _lineLeft;            // pixels
    private float _lineTop;             // pixels
    private int _index;
    private float _pen;                 // from the line's left, at the base size
    private char _previous;
    private bool _started;

    internal TextLayout(Font font, ReadOnlySpan<char> text, Vector2 origin, in TextSettings settings, float knownWidth)
    {
        _knownWidth = knownWidth;
        _font = font;
        _text = text;
        _settings = settings;
        _origin = origin;
        _scale = font.Scale(settings.Size);
        _maxWidth = settings.WrapWidth / _scale;
        _ascent = font.Metrics.Ascent;
        _widthsNeeded = settings.WordWrap || settings.ColorMarkup || settings.Align != TextAlign.Left;
        _colors = new ColorStack(settings.Color);
    }

    public GlyphQuad Current { get; private set; }

    public readonly TextLayout GetEnumerator() => this;

    public bool MoveNext()
    {
        if (!_started)
        {
            _started = true;
            StartLine(0);
        }

        while (true)
        {
            if (_index >= _line.End)
            {
                if (_line.Next < 0)
                {
                    return false;
                }

                ApplyTags(_line.End, _line.Next);
                _lineNumber++;
                StartLine(_line.Next);
                continue;
            }

            if (TryEmit(_text[_index]))
            {
                return true;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryEmit(char c)
    {
        if (_settings.ColorMarkup && c == '<' && TrySkipTag())
        {
            return false;
        }

        ref readonly Glyph glyph = ref _font.GlyphRef(c);
        float x = _pen + _font.Kerning(_previous, c);
        _pen = x + glyph.Advance;
        _previous = c;
        _index++;
        if (glyph.Source.Width <= 0f)
        {
            return false;
        }

        var destination = new Rect(
            _lineLeft + (x + glyph.Offset.X) * _scale,
            _lineTop + (_ascent + glyph.Offset.Y) * _scale,
            glyph.Source.Width * _scale,
            glyph.Source.Height * _scale);
        Current = new GlyphQuad(destination, glyph.Source, _colors.Current);
        return true;
    }

    /// <summary>Applies the colour tag at the current character and steps over it; false when it is not a tag.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool TrySkipTag()
    {
        if (!ColorMarkup.TryRead(_text[_index..], out int length, out bool closes, out Color color))
        {
            return false;
        }

        _colors.Apply(closes, color);
        _index += length;
        return true;
    }

    private void StartLine(int start)
    {
        _line = !_widthsNeeded ? UpToBreak(start)
            : start == 0 && !float.IsNaN(_knownWidth) ? new TextLine(0, _text.Length, -1, _knownWidth)
            : LineBreaker.Next(_font, _text, start, _maxWidth, _settings.ColorMarkup);
        _index = start;
        _pen = 0f;
        _previous = '\0';
        _lineTop = _origin.Y + _lineNumber * _font.Metrics.LineHeight * _scale;
        if (!_widthsNeeded)
        {
            _lineLeft = _origin.X;
            return;
        }

        float slack = _settings.Width - _line.Width * _scale;
        _lineLeft = _origin.X + _settings.Align switch
        {
            TextAlign.Center => slack * 0.5f,
            TextAlign.Right => slack,
            _ => 0f,
        };
    }

    /// <summary>The line from <paramref name="start"/> to the next '\n', unmeasured: a left-aligned line without wrapping needs no width.</summary>
    private readonly TextLine UpToBreak(int start)
    {
        int length = _text[start..].IndexOf('\n');
        return length < 0 ? new TextLine(start, _text.Length, -1, 0f) : new TextLine(start, start + length, start + length + 1, 0f);
    }

    // Tags inside the spaces or the line break that end a line still change the colour of what follows.
    private void ApplyTags(int from, int to)
    {
        if (!_settings.ColorMarkup)
        {
            return;
        }

        for (int i = from; i < to; i++)
        {
            if (_text[i] == '<' && ColorMarkup.TryRead(_text[i..], out int length, out bool closes, out Color color))
            {
                _colors.Apply(closes, color);
                i += length - 1;
            }
        }
    }
}
