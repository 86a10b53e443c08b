using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Art;

/// <summary>Gathers an arena's static props and merges them into one mesh per colour, so a whole set draws in a handful of calls.</summary>
public sealed class PropBatch
{
    private readonly Dictionary<Color, List<CombineEntry>> _byColour = new();

    /// <summary>Queues a primitive placed, turned and scaled in the arena's space.</summary>
    public void Add(Mesh mesh, Vector3 position, Vector3 scale, Color colour, Quaternion? rotation = null)
    {
        if (!_byColour.TryGetValue(colour, out List<CombineEntry>? entries))
        {
            entries = new List<CombineEntry>();
            _byColour.Add(colour, entries);
        }

        Matrix4x4 placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position);
        entries.Add(new CombineEntry(mesh, placement));
    }

    /// <summary>Merges what was queued into one mesh per colour, in the order the colours were first queued, and empties the batch.</summary>
    public IReadOnlyList<MergedProps> Merge(string name)
    {
        var merged = new List<MergedProps>(_byColour.Count);
        foreach ((Color colour, List<CombineEntry> entries) in _byColour)
        {
            merged.Add(new MergedProps(colour, MeshCombiner.Combine(entries, mergeSubMeshes: true, name)));
        }

        _byColour.Clear();
        return merged;
    }

    /// <summary>One child of <paramref name="root"/> per colour, each drawing its merged props.</summary>
    public static void Emit(SceneObject root, string name, IReadOnlyList<MergedProps> merged)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(merged);
        for (int i = 0; i < merged.Count; i++)
        {
            var part = new SceneObject(name, root.Transform);
            part.AddComponent<MeshFilter>().Mesh = merged[i].Mesh;
            part.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(merged[i].Colour);
        }
    }
}
