using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Shell;

/// <summary>Chooses the default quality from the machine's renderer: a software rasteriser gets the best level that does not multisample.</summary>
/// <remarks>
/// Drawing every pixel four times on the processor costs more than everything else in a fight frame, so
/// the window never multisamples there, and without a stored choice such a machine starts on the best
/// level that does not. A level the player chose is kept (its other settings still apply).
/// </remarks>
public static class RendererQuality
{
    // Renderer names, as the graphics driver reports them, of rasterisers that run on the processor.
    private static readonly string[] s_softwareNames = { "llvmpipe", "softpipe", "swrast", "swiftshader", "software rasterizer", "gdi generic", "microsoft basic render" };

    public static bool IsSoftwareRasteriser(string renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        foreach (string name in s_softwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The highest quality level without multisampling.</summary>
    public static int SoftwareLevel
    {
        get
        {
            int best = 0;
            for (int i = 0; i < Quality.LevelCount; i++)
            {
                best = Quality.GetLevel(i).AntiAliasing == 0 ? i : best;
            }

            return best;
        }
    }

    /// <summary>On a software rasteriser with no stored quality choice, switches to <see cref="SoftwareLevel"/>; returns whether multisampling was turned off.</summary>
    public static bool ApplyDefault(World world, string renderer)
    {
        if (Prefs.HasKey(PrefKeys.Quality) || Quality.AntiAliasing == 0 || !IsSoftwareRasteriser(renderer))
        {
            return false;
        }

        GraphicsQuality.Set(world, SoftwareLevel, applyExpensiveChanges: true);
        return true;
    }
}
