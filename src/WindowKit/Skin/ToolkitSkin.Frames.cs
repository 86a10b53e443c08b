using ArenaSaga.Engine.Gui;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.WindowKit;

/// <summary>Window frames: a rounded double-line border in nine pieces (with and without header), the header ribbon and the title plate.</summary>
public static partial class ToolkitSkin
{
    private const int Margin = 21;       // transparent margin left and right of the frame's border
    private const int Thickness = 12;    // the border: outer line, fill, inner line
    private const int BottomGap = 6;     // transparent margin below the frame
    private const int RibbonTop = 17;    // the header's end pieces sit at y 24, its middle strip at y 41
    private const int RibbonHeight = 19; // the middle strip's height, which the end pieces match

    private static void AddFrames(Skin skin)
    {
        AddFrameSet(skin, "WindowBackground", 16);
        AddFrameSet(skin, "WindowBackground2", 6);
        Picture(skin, "WindowBackgroundMiddleRepeat", SkinPainter.Paint("frame.middle", 8, 64, (x, y) => SkinPainter.Mix(s_body, s_bodyDeep, y / 64f)));
        Picture(skin, "WindowBackgroundHeaderLeft", RibbonEnd("frame.headerLeft", pointLeft: true));
        Picture(skin, "WindowBackgroundHeaderRight", RibbonEnd("frame.headerRight", pointLeft: false));
        Picture(skin, "WindowBackgroundHeaderRepeat", SkinPainter.Paint("frame.headerRepeat", 16, RibbonHeight, (x, y) => RibbonColor(y)));
        Picture(skin, "WindowTitleBackground", SkinPainter.Paint("frame.titlePlate", 16, 38, (x, y) =>
            y < 2f || y > 36f ? s_amberDeep : SkinPainter.Mix(new Color32(70, 60, 46), new Color32(42, 36, 30), y / 38f)));
        Picture(skin, "WindowTitleOverlay", SkinPainter.Paint("frame.titleOverlay", 16, 21, (x, y) => new Color32(255, 255, 255, (byte)(60 * (1f - y / 21f)))));
        Style window = skin.GetStyle("window");
        window.Normal.Background = null;
        window.Normal.TextColor = s_invisible;
        window.OnNormal.Background = null;
        window.Padding = new Edges(38, 38, 110, 30);
    }

    /// <summary>The six body pieces of a frame whose border starts <paramref name="gap"/> pixels below the top.</summary>
    private static void AddFrameSet(Skin skin, string prefix, int gap)
    {
        int side = Margin + Thickness;
        int top = gap + Thickness;
        int bottom = BottomGap + Thickness;
        Picture(skin, prefix + "BodyTopLeft", Corner(prefix + ".tl", side, top, side, top));
        Picture(skin, prefix + "BodyTopRight", Corner(prefix + ".tr", side, top, 0f, top));
        Picture(skin, prefix + "BodyBottomLeft", Corner(prefix + ".bl", side, bottom, side, 0f));
        Picture(skin, prefix + "BodyBottomRight", Corner(prefix + ".br", side, bottom, 0f, 0f));
        Picture(skin, prefix + "HorizontalRepeat", SkinPainter.Paint(prefix + ".h", 16, Thickness, (x, y) => Band(y)));
        Picture(skin, prefix + "VerticalRepeat", SkinPainter.Paint(prefix + ".v", Thickness, 16, (x, y) => Band(x)));
    }

    /// <summary>A quarter ring of the border around the inner corner point (cx, cy) of the piece.</summary>
    private static Texture Corner(string name, int width, int height, float cx, float cy) =>
        SkinPainter.Paint(name, width, height, (x, y) =>
        {
            float fromCorner = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            float depth = Thickness - fromCorner;
            return SkinPainter.WithAlpha(Band(MathF.Max(0f, depth)), SkinPainter.Coverage(-depth));
        });

    /// <summary>The border's cross-section, the same from either side: line, fill, line.</summary>
    private static Color32 Band(float depth)
    {
        float d = MathF.Min(depth, Thickness - depth);
        return d < 3f ? s_line : new Color32(30, 34, 46);
    }

    /// <summary>
    /// A pointed end of the header ribbon. The end pieces are placed 17 pixels higher than the middle strip, so their
    /// top 17 rows stay clear and the ribbon itself fills the rows level with the strip: one unbroken band.
    /// </summary>
    private static Texture RibbonEnd(string name, bool pointLeft) =>
        SkinPainter.Paint(name, 40, 36, (x, y) =>
        {
            float band = y - RibbonTop;
            if (band < 0f)
            {
                return new Color32(0, 0, 0, 0);
            }

            float tip = pointLeft ? x : 40f - x;
            float notch = MathF.Abs(band - RibbonHeight * 0.5f) * 0.9f;
            float alpha = SkinPainter.Coverage(notch - tip + 0.5f);
            return SkinPainter.WithAlpha(RibbonColor(band), alpha);
        });

    /// <summary>The ribbon's colour at a row of its band: amber edges around a teal gradient.</summary>
    private static Color32 RibbonColor(float band) =>
        band < 2f || band > RibbonHeight - 2f ? s_amberDeep : SkinPainter.Mix(s_teal, new Color32(30, 96, 110), band / RibbonHeight);
}
