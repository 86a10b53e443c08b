namespace ArenaSaga.Engine.Core;

/// <summary>A set of root objects that is loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index in the build list, or -1 for the lasting scene of objects kept across loads.</summary>
    public int BuildIndex { get; }

    /// <summary>False while the scene is still being built: its objects take no part in the frame yet.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root)
    {
        if (!_roots.Contains(root))
        {
            _roots.Add(root);
        }
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    public override string ToString() => Name;
}
