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

    /// <summary>One child of <paramref name="root"/> per colour, each drawing its merged props.</summary>
    public void Emit(SceneObject root, string name)
    {
        foreach ((Color colour, List<CombineEntry> entries) in _byColour)
        {
            var part = new SceneObject(name, root.Transform);
            part.AddComponent<MeshFilter>().Mesh = MeshCombiner.Combine(entries, mergeSubMeshes: true, name);
            part.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(colour);
        }

        _byColour.Clear();
    }
}
