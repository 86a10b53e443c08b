using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Rendering;

/// <summary>Shows one of several models by the main camera's distance: the finest near, coarser ones farther out.</summary>
/// <remarks>
/// <see cref="Distances"/> are the switch distances in ascending order, one fewer than <see cref="Models"/>;
/// the quality level's detail distance scales them, so lower levels switch to coarse models sooner.
/// </remarks>
public sealed class LodGroup : Behaviour
{
    private int _shown = -1;

    public SceneObject?[] Models { get; set; } = Array.Empty<SceneObject?>();

    public float[] Distances { get; set; } = Array.Empty<float>();

    /// <summary>The model index shown now, or −1 before the first frame.</summary>
    public int ShownLevel => _shown;

    /// <summary>The level for a camera at <paramref name="distance"/> under the current quality.</summary>
    public int LevelAt(float distance)
    {
        float scale = Services.Quality.DetailDistance;
        int level = 0;
        while (level < Distances.Length && distance >= Distances[level] * scale)
        {
            level++;
        }

        return System.Math.Min(level, System.Math.Max(Models.Length - 1, 0));
    }

    protected internal override void OnFirstActivation()
    {
        for (int i = 0; i < Models.Length; i++)
        {
            Models[i]?.SetActive(false);
        }

        _shown = -1;
        OnFrame();
    }

    protected internal override void OnFrame()
    {
        Camera? camera = Camera.Main(World);
        if (camera is null || Models.Length == 0)
        {
            return;
        }

        int level = LevelAt(Vector3.Distance(camera.Transform.Position, Transform.Position));
        if (level == _shown)
        {
            return;
        }

        if (_shown >= 0)
        {
            Models[_shown]?.SetActive(false);
        }

        Models[level]?.SetActive(true);
        _shown = level;
    }
}
