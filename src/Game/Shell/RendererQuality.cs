using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Render;

namespace ArenaSaga.Game.Shell;

/// <summary>Chooses the default quality from the machine's renderer: a software rasteriser gets the best level that does not multisample.</summary>
/// <remarks>
/// Drawing every pixel four times on the processor costs more than everything else in a fight frame, so
/// the window never multisamples there, and unless the player picked a level by hand such a machine starts
/// on the best level that does not (the quality adapter then follows the measured rate). A level picked by
/// hand is kept (its other settings still apply).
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

    /// <summary>On a software rasteriser, unless a level was picked by hand, switches to <see cref="SoftwareLevel"/>; returns whether multisampling was turned off.</summary>
    public static bool ApplyDefault(World world, string renderer)
    {
        if (QualityChoice.IsHandPicked(world.Services.Prefs) || world.Services.Quality.AntiAliasing == 0 || !IsSoftwareRasteriser(renderer))
        {
            return false;
        }

        GraphicsQuality.Set(world, SoftwareLevel, applyExpensiveChanges: true);
        return true;
    }
}
