namespace ArenaSaga.Engine.Core;

/// <summary>The scenes of the world: the active one, the lasting one, and loading by index or name.</summary>
public sealed partial class World
{
    private readonly List<SceneLoad> _loads = new();
    private Scene? _sceneBeingBuilt;

    /// <summary>The scene of the last completed load (or an untitled one before any load).</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the roots kept across loads; never unloaded.</summary>
    public Scene LastingScene { get; }

    /// <summary>The scene new objects join: the one being built, else the active one.</summary>
    public Scene CreationScene => _sceneBeingBuilt ?? ActiveScene;

    public bool IsLoading => _loads.Count > 0;

    /// <summary>Starts building the scene at <paramref name="buildIndex"/>, one slice per frame; it replaces the active scene when built.</summary>
    /// <param name="buildIndex">The scene's place in the build list.</param>
    /// <param name="arguments">What the scene being left hands the new one (where to start, say); its builder reads them.</param>
    public SceneLoad LoadSceneAsync(int buildIndex, SceneArguments? arguments = null)
    {
        if (buildIndex < 0 || buildIndex >= Scenes.Count)
        {
            Services.Log.Write($"no scene with build index {buildIndex}");
            return new SceneLoad(buildIndex, null, null);
        }

        SceneBuilder builder = Scenes[buildIndex];
        var scene = new Scene(builder.Name, buildIndex);
        var load = new SceneLoad(buildIndex, scene, BuildSteps(builder, arguments));
        _loads.Add(load);
        Services.Log.Write($"loading scene {buildIndex} \"{builder.Name}\"");
        return load;
    }

    public SceneLoad LoadSceneAsync(string name, SceneArguments? arguments = null)
    {
        int index = Scenes.IndexOf(name);
        if (index < 0)
        {
            Services.Log.Write($"no scene named \"{name}\" in the build list");
            return new SceneLoad(-1, null, null);
        }

        return LoadSceneAsync(index, arguments);
    }

    /// <summary>Builds and activates a scene at once (start-up and tests).</summary>
    public void LoadScene(int buildIndex)
    {
        SceneLoad load = LoadSceneAsync(buildIndex);
        _loads.Remove(load);
        if (load.IsFailed)
        {
            return;
        }

        while (!BuildSliceOf(load))
        {
        }

        Activate(load);
    }

    public void LoadScene(string name) => LoadScene(Scenes.IndexOf(name));

    private IEnumerator<float> BuildSteps(SceneBuilder builder, SceneArguments? arguments) => builder.Build(this, arguments).GetEnumerator();

    /// <summary>Runs one slice of the oldest pending load; a built scene replaces the active one.</summary>
    private void AdvanceSceneLoads()
    {
        if (_loads.Count == 0)
        {
            return;
        }

        SceneLoad load = _loads[0];
        if (BuildSliceOf(load) && load.AllowSceneActivation)
        {
            _loads.RemoveAt(0);
            Activate(load);
        }
    }

    private bool BuildSliceOf(SceneLoad load)
    {
        _sceneBeingBuilt = load.Scene;
        try
        {
            return load.BuildSlice();
        }
        catch (Exception error)
        {
            Services.Log.Write($"error while building scene \"{load.Scene!.Name}\": {error}");
            throw;
        }
        finally
        {
            _sceneBeingBuilt = null;
        }
    }

    private void Activate(SceneLoad load)
    {
        Scene old = ActiveScene;
        Scene fresh = load.Scene!;
        for (int i = old.Roots.Count - 1; i >= 0; i--)
        {
            DestroyImmediate(old.Roots[i]);
        }

        old.IsLive = false;
        ActiveScene = fresh;
        fresh.IsLive = true;
        // Creation callbacks move roots to the lasting scene: walk a copy of the list.
        foreach (SceneObject root in fresh.Roots.ToArray())
        {
            RefreshActivation(root);
        }

        load.Complete();
        Services.Log.Write($"scene {fresh.BuildIndex} \"{fresh.Name}\" loaded");
    }
}
