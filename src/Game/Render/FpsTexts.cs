using System.Globalization;

namespace ArenaSaga.Game.Render;

/// <summary>Frame-rate texts ("59.8 FPS", "59 FPS"), each made once and reused, so showing the rate every step allocates nothing.</summary>
internal static class FpsTexts
{
    private const int CachedTenths = 10_000;
    private const string Suffix = " FPS";

    private static readonly string?[] s_tenths = new string?[CachedTenths];
    private static readonly string?[] s_whole = new string?[CachedTenths / 10];

    /// <summary>The average with one decimal; rates beyond the cache (and infinity or not-a-number) are formatted each time.</summary>
    public static string Average(float fps)
    {
        if (!(fps >= 0f) || fps >= CachedTenths / 10f)
        {
            return fps.ToString("0.0", CultureInfo.InvariantCulture) + Suffix;
        }

        int tenths = (int)MathF.Round(fps * 10f);
        if (tenths >= CachedTenths)
        {
            return fps.ToString("0.0", CultureInfo.InvariantCulture) + Suffix;
        }

        return s_tenths[tenths] ??= (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture) + Suffix;
    }

    /// <summary>The average truncated toward zero; a rate that is not a finite number is written as the number's own text.</summary>
    public static string Whole(float fps)
    {
        if (!float.IsFinite(fps))
        {
            return fps.ToString(CultureInfo.InvariantCulture) + Suffix;
        }

        int whole = (int)fps;
        if (whole < 0 || whole >= s_whole.Length)
        {
            return whole.ToString(CultureInfo.InvariantCulture) + Suffix;
        }

        return s_whole[whole] ??= whole.ToString(CultureInfo.InvariantCulture) + Suffix;
    }
}
