namespace ArenaSaga.Engine.Core;

/// <summary>The build list: scenes by index and by name.</summary>
public sealed class SceneList
{
    private readonly List<SceneBuilder> _builders = new();

    public int Count => _builders.Count;

    public SceneList Add(SceneBuilder builder)
    {
        if (IndexOf(builder.Name) >= 0)
        {
            throw new ArgumentException($"The scene list already has a scene named '{builder.Name}'.", nameof(builder));
        }

        _builders.Add(builder);
        return this;
    }

    public SceneBuilder this[int index] => _builders[index];

    /// <summary>The index of the scene with exactly this name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < _builders.Count; i++)
        {
            if (_builders[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Reads a scene given by name or by index (the --scene option); -1 when none matches.</summary>
    public int Resolve(string nameOrIndex)
    {
        int byName = IndexOf(nameOrIndex);
        if (byName >= 0)
        {
            return byName;
        }

        return int.TryParse(nameOrIndex, out int index) && index >= 0 && index < _builders.Count ? index : -1;
    }
}
