using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Text;

/// <summary>A font rasterised into one atlas texture, with the metrics that measuring and layout share headless and in the window.</summary>
public sealed class Font
{
    private const char Replacement = '?';
    private const int DirectRange = 256;
    private const int KerningRange = 128;   // pairs of ASCII characters are read from a table, the rest from the dictionary

    private static Font? s_default;
    private static Font? s_defaultBold;
    private static Font? s_builtIn;

    // The shared fonts belong to no world: a damaged system font found while loading them is reported on stderr.
    private static readonly DevLog s_sharedFontLog = new() { EchoToStderr = true };

    private readonly Glyph[] _direct = new Glyph[DirectRange];   // the replacement where the font lacks the character
    private readonly bool[] _hasDirect = new bool[DirectRange];
    private readonly Dictionary<char, Glyph> _others = new();
    private readonly Dictionary<int, float> _kerning;
    private readonly float[]? _asciiKerning;                       // [left * KerningRange + right]; null without kerning
    private readonly Glyph _replacement;

    internal Font(string name, string? sourcePath, FontMetrics metrics, Dictionary<char, Glyph> glyphs, Texture atlas, Dictionary<int, float> kerning)
    {
        Name = name;
        SourcePath = sourcePath;
        Metrics = metrics;
        Atlas = atlas;
        _kerning = kerning;
        foreach (KeyValuePair<char, Glyph> entry in glyphs)
        {
            AddGlyph(entry.Key, entry.Value);
        }

        _replacement = glyphs[Replacement];
        for (int c = 0; c < DirectRange; c++)
        {
            if (!_hasDirect[c])
            {
                _direct[c] = _replacement;
            }
        }

        _asciiKerning = AsciiKerning(kerning);
    }

    public string Name { get; }

    /// <summary>The file the font came from; null for the built-in pixel font.</summary>
    public string? SourcePath { get; }

    public FontMetrics Metrics { get; }

    /// <summary>White pixels with glyph coverage in alpha; smooth sampling, nearest for the pixel font.</summary>
    public Texture Atlas { get; }

    /// <summary>The system's default font, resolved once on first use: what a world draws with until its host chooses another.</summary>
    public static Font Default => LazyInitializer.EnsureInitialized(ref s_default, static () => LoadDefault(null, s_sharedFontLog));

    /// <summary>A bold face matching <see cref="Default"/> when the system has one, else the default itself.</summary>
    [AllowNull]
    public static Font DefaultBold
    {
        get => s_defaultBold ??= FontLoader.LoadBoldFor(Default, s_sharedFontLog);
        set => s_defaultBold = value;
    }

    /// <summary>The small pixel font built into the game, for machines without fonts.</summary>
    /// <remarks>Worlds on several threads (parallel tests) may ask for it first at once; all of them get the one instance.</remarks>
    public static Font BuiltIn => LazyInitializer.EnsureInitialized(ref s_builtIn, PixelFontBuilder.Build);

    /// <summary>Loads a TrueType or OpenType file; a missing, unreadable or invalid file throws with a message naming it.</summary>
    public static Font Load(string path) => FontLoader.Load(path);

    /// <summary>The override file when given (errors are thrown), else the system's DejaVu Sans, else <see cref="BuiltIn"/>.</summary>
    /// <param name="overridePath">The font the host was asked for, or null.</param>
    /// <param name="log">The log a damaged system font is reported to before falling back.</param>
    public static Font LoadDefault(string? overridePath, DevLog log) => FontLoader.LoadDefault(overridePath, FontLoader.SystemFontPath, log);

    /// <summary>As <see cref="LoadDefault(string?, DevLog)"/>, with the system font looked for at <paramref name="systemFontPath"/>.</summary>
    public static Font LoadDefault(string? overridePath, string systemFontPath, DevLog log) => FontLoader.LoadDefault(overridePath, systemFontPath, log);

    public bool HasGlyph(char character) =>
        character < DirectRange ? _hasDirect[character] : _others.ContainsKey(character);

    /// <summary>The character's glyph, or the '?' glyph when the font lacks it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Glyph GlyphOrReplacement(char character) => GlyphRef(character);

    /// <summary>As <see cref="GlyphOrReplacement"/>, without copying the glyph: for the loops that walk every character.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ref readonly Glyph GlyphRef(char character)
    {
        if (character < DirectRange)
        {
            return ref _direct[character];
        }

        return ref OtherGlyph(character);
    }

    /// <summary>The pen adjustment between two characters at the base size (0 for most pairs).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Kerning(char left, char right)
    {
        if (_asciiKerning is null || left == '\0')
        {
            return 0f;
        }

        if (left < KerningRange && right < KerningRange)
        {
            return _asciiKerning[left * KerningRange + right];
        }

        return OtherKerning(left, right);
    }

    /// <summary>The factor from base-size pixels to pixels at <paramref name="size"/>.</summary>
    public float Scale(float size) => size / Metrics.BaseSize;

    /// <summary>Baseline-to-baseline distance at <paramref name="size"/> (the em size in pixels).</summary>
    public float LineHeight(float size) => Metrics.LineHeight * Scale(size);

    /// <summary>The widest line and the height of all lines, breaking only at '\n'; an empty text is one empty line.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool colorMarkup = false)
    {
        float widest = 0f;
        int lines = 0;
        int start = 0;
        while (start >= 0)
        {
            TextLine line = LineBreaker.Next(this, text, start, float.PositiveInfinity, colorMarkup);
            widest = MathF.Max(widest, line.Width);
            lines++;
            start = line.Next;
        }

        return new Vector2(widest * Scale(size), lines * LineHeight(size));
    }

    /// <summary>The height of the text's lines, breaking only at '\n': what <see cref="Measure"/> gives as its height, without measuring widths.</summary>
    public float LinesHeight(ReadOnlySpan<char> text, float size) => (text.Count('\n') + 1) * LineHeight(size);

    /// <summary>The height of the text word-wrapped at <paramref name="width"/> pixels.</summary>
    public float HeightAtWidth(ReadOnlySpan<char> text, float size, float width, bool colorMarkup = false)
    {
        float maxWidth = width > 0f ? width / Scale(size) : float.PositiveInfinity;
        int lines = 0;
        int start = 0;
        while (start >= 0)
        {
            start = LineBreaker.Next(this, text, start, maxWidth, colorMarkup).Next;
            lines++;
        }

        return lines * LineHeight(size);
    }

    /// <summary>The glyph quads of the text with its top-left corner at <paramref name="origin"/>; enumerate with foreach.</summary>
    public TextLayout Layout(ReadOnlySpan<char> text, Vector2 origin, in TextSettings settings)
    {
        GlyphRunCache runs = GlyphRunCache.Current;
        return new(runs, runs.Build(this, text, settings), origin, settings.Color);
    }

    /// <summary>As the span form; a text laid out before in the same settings is copied from then, moved to <paramref name="origin"/>.</summary>
    public TextLayout Layout(string? text, Vector2 origin, in TextSettings settings)
    {
        GlyphRunCache runs = GlyphRunCache.Current;
        return new(runs, runs.Find(this, text ?? "", settings), origin, settings.Color);
    }

    /// <summary>Writes the glyph quads into <paramref name="quads"/> as far as they fit; returns how many the text has.</summary>
    public int Layout(ReadOnlySpan<char> text, Vector2 origin, in TextSettings settings, Span<GlyphQuad> quads)
    {
        int count = 0;
        foreach (GlyphQuad quad in Layout(text, origin, settings))
        {
            if (count < quads.Length)
            {
                quads[count] = quad;
            }

            count++;
        }

        return count;
    }

    internal static int KerningKey(char left, char right) => (left << 16) | right;

    private ref readonly Glyph OtherGlyph(char character)
    {
        ref Glyph other = ref CollectionsMarshal.GetValueRefOrNullRef(_others, character);
        return ref Unsafe.IsNullRef(ref other) ? ref _replacement : ref other;
    }

    private float OtherKerning(char left, char right) =>
        _kerning.TryGetValue(KerningKey(left, right), out float adjustment) ? adjustment : 0f;

    /// <summary>The adjustments between ASCII characters as a flat table, so the common pairs cost an index instead of a hash lookup.</summary>
    private static float[]? AsciiKerning(Dictionary<int, float> kerning)
    {
        if (kerning.Count == 0)
        {
            return null;
        }

        var table = new float[KerningRange * KerningRange];
        foreach (KeyValuePair<int, float> pair in kerning)
        {
            int left = pair.Key >> 16;
            int right = pair.Key & 0xFFFF;
            if (left < KerningRange && right < KerningRange)
            {
                table[left * KerningRange + right] = pair.Value;
            }
        }

        return table;
    }

    private void AddGlyph(char character, Glyph glyph)
    {
        if (character < DirectRange)
        {
            _direct[character] = glyph;
            _hasDirect[character] = true;
        }
        else
        {
            _others[character] = glyph;
        }
    }
}
