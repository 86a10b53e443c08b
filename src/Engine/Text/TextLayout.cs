using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Text;

/// <summary>A laid-out text at its origin: enumerate it with foreach for one <see cref="GlyphQuad"/> per visible glyph, without allocating.</summary>
/// <remarks>
/// The glyphs are read from this thread's run store, where they stay while the walk lays out other texts in between,
/// up to a whole store of them; laying out more than that inside the walk ends it with an error.
/// </remarks>
public readonly ref struct TextLayout
{
    private readonly GlyphRunCache _runs;
    private readonly GlyphRun _run;
    private readonly Vector2 _origin;
    private readonly Color _color;

    internal TextLayout(GlyphRunCache runs, GlyphRun run, Vector2 origin, Color color)
    {
        _runs = runs;
        _run = run;
        _origin = origin;
        _color = color;
    }

    /// <summary>How many lines the text takes.</summary>
    public int Lines => _run.Lines;

    public Enumerator GetEnumerator() => new(_runs, _run, _origin, _color);

    /// <summary>Walks the glyphs of a <see cref="TextLayout"/>.</summary>
    public ref struct Enumerator
    {
        private readonly GlyphRunCache _runs;
        private readonly ReadOnlySpan<RunGlyph> _glyphs;
        private readonly ReadOnlySpan<Color> _colors;   // empty unless colour tags gave the glyphs their own
        private readonly Vector2 _origin;
        private readonly Color _color;
        private readonly int _epoch;
        private int _index;

        internal Enumerator(GlyphRunCache runs, GlyphRun run, Vector2 origin, Color color)
        {
            _runs = runs;
            _glyphs = run.Store.Glyphs.AsSpan(run.Start, run.Count);
            _colors = run.Colored ? run.Store.Colors.AsSpan(run.Start, run.Count) : default;
            _origin = origin;
            _color = color;
            _epoch = run.Epoch;
            _index = -1;
        }

        /// <summary>The glyph reached by the last <see cref="MoveNext"/>, placed at the origin.</summary>
        public readonly GlyphQuad Current
        {
            get
            {
                ref readonly RunGlyph glyph = ref _glyphs[_index];
                var destination = new Rect(_origin.X + glyph.LineLeft + glyph.X, _origin.Y + glyph.LineTop + glyph.Y, glyph.Width, glyph.Height);
                return new GlyphQuad(destination, glyph.Source, _colors.IsEmpty ? _color : _colors[_index]);
            }
        }

        public bool MoveNext()
        {
            if (_runs.Epoch - _epoch > 1)
            {
                throw new InvalidOperationException("A text's glyphs were dropped while it was being walked: too much other text was laid out inside the walk.");
            }

            return ++_index < _glyphs.Length;
        }
    }
}
