namespace ArenaSaga.Engine.Core;

/// <summary>The handle of an asynchronous scene load: progress while building, done once the scene replaced the old one.</summary>
/// <remarks>Progress runs to 0.9 while the scene is built and jumps to 1 when it becomes the active scene.</remarks>
public sealed class SceneLoad : IYieldCondition
{
    public const float BuiltProgress = 0.9f;

    private readonly IEnumerator<float>? _steps;

    internal SceneLoad(int buildIndex, Scene? scene, IEnumerator<float>? steps)
    {
        BuildIndex = buildIndex;
        Scene = scene;
        _steps = steps;
        IsFailed = scene is null;
        IsDone = IsFailed;
    }

    public int BuildIndex { get; }

    public bool IsDone { get; private set; }

    /// <summary>True when no scene matched the requested index or name; the load does nothing.</summary>
    public bool IsFailed { get; }

    public float Progress { get; private set; }

    /// <summary>While false, a scene that has finished building waits at <see cref="BuiltProgress"/> instead of replacing the active one (a loading screen that must stay up a while).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal Scene? Scene { get; }

    internal bool IsBuilt { get; private set; }

    /// <summary>Runs one slice of the build; returns true when the build is complete.</summary>
    internal bool BuildSlice()
    {
        if (IsBuilt || _steps is null)
        {
            return true;
        }

        if (_steps.MoveNext())
        {
            Progress = System.Math.Clamp(_steps.Current, 0f, 1f) * BuiltProgress;
            return false;
        }

        _steps.Dispose();
        IsBuilt = true;
        Progress = BuiltProgress;
        return true;
    }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
    }
}
