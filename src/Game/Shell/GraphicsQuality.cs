using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Game.Shell;

/// <summary>The one place the game sets the engine's quality level, with or without the expensive changes.</summary>
public static class GraphicsQuality
{
    static GraphicsQuality() => ClassWideState.Register(static () => LastApplied = (-1, false));

    /// <summary>The last level set and its flag, for tests and the settings screens.</summary>
    public static (int Index, bool Expensive) LastApplied { get; private set; } = (-1, false);

    public static void Set(World world, int index, bool applyExpensiveChanges)
    {
        LastApplied = (index, applyExpensiveChanges);
        world.Services.Quality.SetQualityLevel(index, applyExpensiveChanges);
    }
}
