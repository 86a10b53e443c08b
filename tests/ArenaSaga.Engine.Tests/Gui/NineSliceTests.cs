/*
 * Draws a bordered box through the GUI and checks both how many quads it was merged into and which
 * colour every pixel gets. The overlay's draw commands are painted by a small software rasteriser,
 * and the result is compared with a direct per-pixel calculation of a nine-slice picture. One
 * texture is repainted from case to case, so the cases also show that merging follows changes of
 * the picture and of its smoothing.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Tests.Gui;

[Collection(ClassWideCollection.Name)]
public sealed class NineSliceTests
{
    /// <summary>
    /// The box starts away from the origin, so quads placed in box coordinates instead of screen
    /// coordinates would miss their pixels.
    /// </summary>
    private static readonly Rect Box = new(3f, 2f, 17f, 11f);

    private sealed class Boxes : Behaviour
    {
        public Style Style { get; } = new("box") { Border = Edges.All(1) };

        protected override void OnGuiPass() => Engine.Gui.Gui.Box(Box, "", Style);
    }

    /// <summary>What the box's pixels are: each border pixel from its own texel, the middle stretched, sampled to the nearest.</summary>
    private static Color32 Expected(Texture texture, Edges border, int x, int y)
    {
        // Maps a pixel to a texel along one axis: borders copy one to one from their own edge, and
        // the middle is scaled. With 17 pixels, 6 texels and borders of 1, pixel 0 gives 0, pixel
        // 16 gives 6 - (17 - 16) = 5, and pixel 8 gives 1 + floor(7.5 / 15 * 4) = 3.
        static int Map(int at, int size, int texels, int first, int last)
        {
            if (at < first)
            {
                return at;
            }

            if (at >= size - last)
            {
                return texels - (size - at);
            }

            float across = (at + 0.5f - first) / (size - first - last);
            return first + (int)MathF.Floor(across * (texels - first - last));
        }

        return texture.GetPixel(
            Map(x, (int)Box.Width, texture.Width, border.Left, border.Right),
            Map(y, (int)Box.Height, texture.Height, border.Top, border.Bottom));
    }

    [Fact]
    public void PiecesOfOneColourAreMergedAndPaintWhatTheNinePiecesWould()
    {
        var host = new HeadlessHost();
        Boxes boxes = new SceneObject(host.World, "Boxes").AddComponent<Boxes>();
        var outline = new Color32(200, 10, 10);
        var fill = new Color32(10, 10, 200);
        var texture = new Texture(6, 6, "panel") { Smooth = false };
        // The outline is one texel wide, the same as the style's border, so each of the nine
        // pieces has a single colour.
        Paint(texture, (x, y) => x == 0 || y == 0 || x == 5 || y == 5 ? outline : fill);
        boxes.Style.Normal.Background = texture;

        // An outlined panel, then a flat one, then a panel whose every texel differs; then smoothed; each after a change.
        var cases = new (Action Change, int Quads)[]
        {
            (() => { }, 5),
            (() => Paint(texture, (_, _) => fill), 1),
            (() => Paint(texture, (x, y) => new Color32((byte)(x * 40), (byte)(y * 40), 0)), 9),
            (() =>
            {
                // This is the first case's picture again, now smoothed: it must stay at nine quads
                // although its pieces are of one colour.
                Paint(texture, (x, y) => x == 0 || y == 0 || x == 5 || y == 5 ? outline : fill);
                texture.Smooth = true;
            }, 9),
        };

        // The order matters: every case after the first starts from the texture and the merged
        // quads that the previous one left behind.
        foreach ((Action change, int quads) in cases)
        {
            change();
            host.Step();

            ReadOnlySpan<DrawCommand> commands = host.World.Overlay.Commands;
            // A ring of one colour takes four rectangles and its middle a fifth, a flat picture
            // takes one, and nine differing pieces cannot be merged.
            Assert.Equal(quads, Count(commands, DrawCommandKind.Quad));
            Color32[,] painted = Rasterise(commands);
            for (int y = 0; y < (int)Box.Height; y++)
            {
                for (int x = 0; x < (int)Box.Width; x++)
                {
                    Assert.Equal(Expected(texture, boxes.Style.Border, x, y), painted[x, y]);
                }
            }
        }
    }

    private static void Paint(Texture texture, Func<int, int, Color32> color)
    {
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                texture.SetPixel(x, y, color(x, y));
            }
        }

        // Marked after the last pixel, so whoever reacts to the change finds the whole picture in
        // place.
        texture.MarkChanged();
    }

    private static int Count(ReadOnlySpan<DrawCommand> commands, DrawCommandKind kind)
    {
        int count = 0;
        foreach (DrawCommand command in commands)
        {
            count += command.Kind == kind ? 1 : 0;
        }

        return count;
    }

    /// <summary>The box's pixels as the quads paint them, each pixel centre sampled to the nearest texel; every pixel painted once.</summary>
    private static Color32[,] Rasterise(ReadOnlySpan<DrawCommand> commands)
    {
        var pixels = new Color32[(int)Box.Width, (int)Box.Height];
        var painted = new int[(int)Box.Width, (int)Box.Height];
        foreach (DrawCommand command in commands)
        {
            if (command.Kind != DrawCommandKind.Quad)
            {
                continue;
            }

            Rect to = command.Rect;
            Rect from = command.Source;
            for (int y = 0; y < (int)Box.Height; y++)
            {
                for (int x = 0; x < (int)Box.Width; x++)
                {
                    // Quads are in screen coordinates, so the box's origin is added to reach the
                    // pixel's centre.
                    float px = Box.X + x + 0.5f;
                    float py = Box.Y + y + 0.5f;
                    // The left and top edges belong to a quad and the right and bottom ones do
                    // not, so a pixel centre on a shared edge counts once.
                    if (px < to.X || px >= to.XMax || py < to.Y || py >= to.YMax)
                    {
                        continue;
                    }

                    // The source rectangle is in texels. For a middle quad that starts at 4, is 15
                    // wide and takes 4 texels from texel 1, the centre 11.5 gives 1 + 7.5 / 15 * 4
                    // = 3, as in Expected.
                    int tx = (int)MathF.Floor(from.X + (px - to.X) / to.Width * from.Width);
                    int ty = (int)MathF.Floor(from.Y + (py - to.Y) / to.Height * from.Height);
                    pixels[x, y] = command.Texture!.GetPixel(tx, ty);
                    painted[x, y]++;
                }
            }
        }

        // A gap leaves 0 and an overlap 2, so both fail here even where the colours happen to
        // agree.
        Assert.All(painted.Cast<int>(), times => Assert.Equal(1, times));
        return pixels;
    }
}
