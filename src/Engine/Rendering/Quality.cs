namespace ArenaSaga.Engine.Rendering;

/// <summary>A world's graphics quality: six levels from "Very Low" to "Ultra", each changing real drawing cost.</summary>
/// <remarks>
/// Anti-aliasing is an expensive change: a switch made without applying expensive changes keeps the current
/// anti-aliasing. The desktop window reads <see cref="AntiAliasing"/> when it opens, so a new multisample
/// count shows from the next start; everything else takes effect on the next frame.
/// </remarks>
public sealed class Quality
{
    public const int DefaultLevel = 5;

    private static readonly QualityLevel[] s_levels =
    {
        new("Very Low", 0.5f, 0, 0, 64, 0.5f, 2, true),
        new("Low", 0.6f, 0, 8, 256, 0.7f, 4, true),
        new("Medium", 1f, 0, 24, 768, 0.85f, 6, true),
        new("High", 1f, 2, 64, 2048, 1f, 8, true),
        new("Very High", 1f, 4, 128, 4096, 1.5f, 8, false),
        new("Ultra", 1f, 4, 256, 8192, 2f, 8, false),
    };

    private int _level = DefaultLevel;
    private int _antiAliasing = s_levels[DefaultLevel].AntiAliasing;

    public static int LevelCount => s_levels.Length;

    /// <summary>The index of the current level, 0 ("Very Low") to 5 ("Ultra").</summary>
    public int Level => _level;

    public QualityLevel Current => s_levels[_level];

    public string Name => s_levels[_level].Name;

    public float RenderScale => s_levels[_level].RenderScale;

    /// <summary>The multisample count in effect: the level's, as of the last switch that applied expensive changes.</summary>
    public int AntiAliasing => _antiAliasing;

    public int BlobShadows => s_levels[_level].BlobShadows;

    public int ParticleBudget => s_levels[_level].ParticleBudget;

    public float DetailDistance => s_levels[_level].DetailDistance;

    public int PointLights => s_levels[_level].PointLights;

    public bool PerVertexLighting => s_levels[_level].PerVertexLighting;

    public static QualityLevel GetLevel(int index) => s_levels[index];

    /// <summary>The names of the levels in index order.</summary>
    public static string[] Names
    {
        get
        {
            var names = new string[s_levels.Length];
            for (int i = 0; i < names.Length; i++)
            {
                names[i] = s_levels[i].Name;
            }

            return names;
        }
    }

    /// <summary>Switches to a level; an index outside 0..5 is clamped to the nearest level.</summary>
    /// <param name="applyExpensiveChanges">Also switch anti-aliasing (otherwise it stays as it is).</param>
    public void SetQualityLevel(int index, bool applyExpensiveChanges)
    {
        int level = System.Math.Clamp(index, 0, s_levels.Length - 1);
        _level = level;
        if (applyExpensiveChanges)
        {
            _antiAliasing = s_levels[level].AntiAliasing;
        }
    }
}
