using System.Runtime.CompilerServices;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Gui;

/// <summary>
/// Which of a nine-slice's pieces are of one colour, by picture and border, so neighbours of the same colour are drawn
/// as one quad: a flat panel with a one-pixel outline is five quads instead of nine, a flat bar one.
/// </summary>
/// <remarks>
/// Only pictures sampled to the nearest pixel are judged: stretched, a one-colour piece then paints the same pixels
/// whatever part of it is stretched, while smooth sampling would blend in its neighbours differently. A picture is
/// judged again when its version, smoothing or the border changes. A few pictures are kept, as a skin has few.
/// </remarks>
internal sealed class SliceShapes
{
    private const int Slots = 16;

    private readonly Shape[] _shapes = new Shape[Slots];

    /// <summary>The pieces' colours of <paramref name="texture"/> cut by <paramref name="border"/>; <see cref="Shape.Mixed"/> for none.</summary>
    public ref readonly Shape For(Texture texture, Edges border)
    {
        ref Shape shape = ref _shapes[RuntimeHelpers.GetHashCode(texture) & (Slots - 1)];
        if (!ReferenceEquals(shape.Texture, texture) || shape.Version != texture.Version || shape.Border != border || shape.Smooth != texture.Smooth)
        {
            shape = Shape.Of(texture, border);
        }

        return ref shape;
    }

    /// <summary>A picture's pieces: for each, its colour when it is all one colour, else <see cref="Mixed"/>.</summary>
    internal struct Shape
    {
        public const long Mixed = -1;

        public Texture? Texture;
        public int Version;
        public Edges Border;
        public bool Smooth;
        public Pieces Colors;    // row by row: top left, top, top right, left, middle, right, bottom left, bottom, bottom right

        /// <summary>All nine pieces are of one colour: the whole picture is one quad.</summary>
        public readonly bool IsOneColor
        {
            get
            {
                for (int i = 1; i < 9; i++)
                {
                    if (Colors[i] != Colors[0])
                    {
                        return false;
                    }
                }

                return Colors[0] != Mixed;
            }
        }

        public static Shape Of(Texture texture, Edges border)
        {
            var shape = new Shape { Texture = texture, Version = texture.Version, Border = border, Smooth = texture.Smooth };
            ReadOnlySpan<int> xs = [0, border.Left, texture.Width - border.Right, texture.Width];
            ReadOnlySpan<int> ys = [0, border.Top, texture.Height - border.Bottom, texture.Height];
            for (int row = 0; row < 3; row++)
            {
                for (int column = 0; column < 3; column++)
                {
                    shape.Colors[row * 3 + column] = texture.Smooth || texture.IsRenderTarget
                        ? Mixed
                        : ColorOf(texture, xs[column], ys[row], xs[column + 1], ys[row + 1]);
                }
            }

            return shape;
        }

        /// <summary>The packed colour of the pixels in [x0, x1) × [y0, y1) when they are all alike; <see cref="Mixed"/> otherwise or when empty.</summary>
        private static long ColorOf(Texture texture, int x0, int y0, int x1, int y1)
        {
            if (x0 < 0 || y0 < 0 || x1 > texture.Width || y1 > texture.Height || x0 >= x1 || y0 >= y1)
            {
                return Mixed;
            }

            Color32 first = texture.GetPixel(x0, y0);
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    if (texture.GetPixel(x, y) != first)
                    {
                        return Mixed;
                    }
                }
            }

            return ((long)first.R << 24) | ((long)first.G << 16) | ((long)first.B << 8) | first.A;
        }
    }

    /// <summary>One value per piece of a nine-slice, kept inline so a shape is a value.</summary>
    [InlineArray(9)]
    internal struct Pieces
    {
        private long _element;
    }
}
