using ArenaSaga.Engine.Rendering;
using Font = ArenaSaga.Engine.Text.Font;
using Rect = ArenaSaga.Engine.Math.Rect;

namespace ArenaSaga.Desktop;

/// <summary>The soft shades last drawn into the scaled scene picture, to tell when the picture must be made again for them.</summary>
internal sealed class SoftLayers
{
    /// <summary>At most this many shades of a frame go into the picture; the rest are drawn over the window.</summary>
    public const int Capacity = 8;

    /// <summary>Farther off the window than any glyph can be.</summary>
    private const float FarOff = 1e6f;

    /// <summary>How far past its lines, in font sizes, a glyph may reach (accents, descenders, padding).</summary>
    private const float GlyphOverhang = 0.25f;

    private readonly DrawCommand[] _kept = new DrawCommand[Capacity];
    private readonly int[] _versions = new int[Capacity];
    private int _count = -1;

    /// <summary>
    /// Finds the soft quads that lie beneath everything drawn before them (nothing earlier overlaps them, and no
    /// clip is open), writing their indices in order into <paramref name="found"/>; returns how many it wrote.
    /// Drawn first, in a pass of their own, they give the same picture.
    /// </summary>
    public static int FindUnderlay(DrawList2D list, Font font, Span<int> found)
    {
        int count = 0;
        bool anyBelow = false;
        Rect below = default;
        for (int i = 0; i < list.Count && count < found.Length; i++)
        {
            ref readonly DrawCommand command = ref list[i];
            if (command.Kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip)
            {
                break;
            }

            if (command.Kind == DrawCommandKind.Quad && command.Soft && !(anyBelow && below.Overlaps(command.Rect)))
            {
                found[count++] = i;
                continue;
            }

            Rect covered = Covered(command, font);
            below = anyBelow ? Rect.MinMax(MathF.Min(below.X, covered.X), MathF.Min(below.Y, covered.Y), MathF.Max(below.XMax, covered.XMax), MathF.Max(below.YMax, covered.YMax)) : covered;
            anyBelow = true;
        }

        return count;
    }

    /// <summary>Where a command may put pixels. A text's glyphs may run past its box sideways, and a wrapped one anywhere below.</summary>
    private static Rect Covered(in DrawCommand command, Font font)
    {
        if (command.Kind != DrawCommandKind.Text)
        {
            return command.Rect;
        }

        if (command.WordWrap)
        {
            return Rect.MinMax(-FarOff, -FarOff, FarOff, FarOff);
        }

        // Whatever its anchor, a block of lines taller than its box spills out of it by at most the difference.
        float spill = MathF.Max(0f, font.LinesHeight(command.Text, command.FontSize) - command.Rect.Height);
        float reach = spill + command.FontSize * GlyphOverhang;
        return Rect.MinMax(-FarOff, command.Rect.Y - reach, FarOff, command.Rect.YMax + reach);
    }

    /// <summary>True when the commands at <paramref name="indices"/> are the shades kept last time, unchanged.</summary>
    public bool Matches(DrawList2D list, ReadOnlySpan<int> indices)
    {
        if (indices.Length != _count)
        {
            return false;
        }

        for (int i = 0; i < indices.Length; i++)
        {
            ref readonly DrawCommand now = ref list[indices[i]];
            ref readonly DrawCommand kept = ref _kept[i];
            if (now.Rect != kept.Rect || now.Source != kept.Source || now.Color != kept.Color
                || !ReferenceEquals(now.Texture, kept.Texture) || (now.Texture?.Version ?? 0) != _versions[i])
            {
                return false;
            }
        }

        return true;
    }

    public void Keep(DrawList2D list, ReadOnlySpan<int> indices)
    {
        for (int i = 0; i < indices.Length; i++)
        {
            _kept[i] = list[indices[i]];
            _versions[i] = _kept[i].Texture?.Version ?? 0;
        }

        _count = indices.Length;
    }
}
