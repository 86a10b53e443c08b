using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>Solid shapes for the sandbox's ground parts: boxes on box parts, thin tilted boxes under slopes.</summary>
public static class SandboxColliders
{
    private const float SlopeThickness = 0.4f;

    /// <summary>A collider filling a part drawn with the unit box (it scales with the part).</summary>
    public static BoxCollider Box(SceneObject part) => part.AddComponent<BoxCollider>();

    /// <summary>A slab whose top face runs from <paramref name="foot"/> up to <paramref name="top"/>, <paramref name="width"/> across.</summary>
    public static BoxCollider Slope(Transform parent, string name, Vector3 foot, Vector3 top, float width)
    {
        Vector3 along = top - foot;
        float length = along.Length();
        Vector3 forward = along / length;
        Vector3 side = Vector3.Normalize(Vector3.Cross(Directions.Up, forward));
        Vector3 up = Vector3.Cross(forward, side);
        var slab = new SceneObject(name, parent);
        slab.Transform.Rotation = Mathf.LookRotation(forward, up);
        slab.Transform.Position = (foot + top) * 0.5f - up * (SlopeThickness * 0.5f);
        BoxCollider box = slab.AddComponent<BoxCollider>();
        box.Size = new Vector3(width, SlopeThickness, length);
        return box;
    }
}
