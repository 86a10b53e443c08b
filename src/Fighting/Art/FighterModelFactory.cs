using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Fighting.Art;

/// <summary>Makes the 3D figure of a fighter: flat-shaded boxes, spheres and capsules in a guard stance, with a blob shadow.</summary>
/// <remarks>The one place figures are made, so a rigged figure can replace it without touching its callers.</remarks>
public static class FighterModelFactory
{
    private static readonly Color s_shadow = new(0.06f, 0.05f, 0.08f);

    /// <summary>Builds the figure as an object named <paramref name="name"/> (under <paramref name="parent"/> when given), feet at its origin, facing +Z.</summary>
    public static SceneObject Build(string name, FighterAppearance look, Transform? parent = null)
    {
        var root = new SceneObject(name, parent);
        var figure = new SceneObject("Figure", root.Transform);
        FigureLayout layout = FigureLayout.For(look);
        foreach (FigurePart part in layout.Parts)
        {
            AddPart(figure.Transform, part);
        }

        var shadow = new SceneObject("BlobShadow", root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.004f, 0.02f);
        shadow.Transform.LocalScale = new Vector3(0.85f * look.Build, 0.004f, 0.6f);
        shadow.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Cylinder;
        shadow.AddComponent<MeshRenderer>().Material = FlatMaterials.Unlit(s_shadow);
        return root;
    }

    private static void AddPart(Transform parent, FigurePart part)
    {
        var piece = new SceneObject(part.Name, parent);
        switch (part.Shape)
        {
            case FigureShape.Box:
                piece.Transform.LocalPosition = part.Start;
                piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, part.Roll * Mathf.Deg2Rad);
                piece.Transform.LocalScale = part.Size;
                Dress(piece, PrimitiveMeshes.Box, part.Color);
                break;
            case FigureShape.Sphere:
                piece.Transform.LocalPosition = part.Start;
                piece.Transform.LocalScale = part.Size;
                Dress(piece, PrimitiveMeshes.Sphere, part.Color);
                break;
            case FigureShape.Capsule:
                Vector3 along = part.End - part.Start;
                float length = along.Length();
                piece.Transform.LocalPosition = (part.Start + part.End) * 0.5f;
                piece.Transform.LocalRotation = UpTo(along);
                piece.Transform.LocalScale = new Vector3(part.Size.X, (length + part.Size.X) * 0.5f, part.Size.X);
                Dress(piece, PrimitiveMeshes.Capsule, part.Color);
                break;
        }
    }

    private static void Dress(SceneObject piece, Mesh mesh, Color color)
    {
        piece.AddComponent<MeshFilter>().Mesh = mesh;
        piece.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(color);
    }

    /// <summary>The rotation that turns +Y onto <paramref name="direction"/>.</summary>
    private static Quaternion UpTo(Vector3 direction)
    {
        float length = direction.Length();
        if (length < 1e-5f)
        {
            return Quaternion.Identity;
        }

        Vector3 d = direction / length;
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        Vector3 axis = Vector3.Cross(Vector3.UnitY, d);
        var q = new Quaternion(axis, 1f + dot);
        return Quaternion.Normalize(q);
    }
}
