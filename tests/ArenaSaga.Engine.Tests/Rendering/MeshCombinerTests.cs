/*
 * Checks how several meshes, each with its own matrix, are baked into one: transformed vertices
 * and normals, shifted indices, sub-mesh ranges, colours and winding. Small hand-made meshes from
 * Triangle and TwoParts keep the expected numbers easy to work out by hand. Positions that go
 * through rotations are compared with AssertClose, while indices and simple translations are
 * compared exactly. The last test covers the range checks of Mesh itself, which the combiner's
 * sub-mesh choice builds on.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Engine.Tests.Rendering;

public sealed class MeshCombinerTests
{
    /// <summary>
    /// A right triangle in the z = 0 plane. Its winding agrees with its normals: (1, 0, 0) × (0, 1,
    /// 0) = (0, 0, 1). The mirroring test depends on that agreement.
    /// </summary>
    private static Mesh Triangle(string name = "Triangle") => new(
        name,
        new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f) },
        new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
        new[] { Vector2.Zero, Vector2.UnitX, new Vector2(0f, 1f) },
        new[] { 0, 1, 2 });

    /// <summary>Two triangles in two sub-meshes: the first at z = 0, the second at z = 5.</summary>
    private static Mesh TwoParts()
    {
        // Normals and texture coordinates are left at zero but must still have one element for
        // each of the six vertices. Tests that use this mesh look only at positions and index
        // ranges.
        var mesh = new Mesh(
            "Two parts",
            new[] { Vector3.Zero, Vector3.UnitX, Directions.Up, new(0f, 0f, 5f), new(1f, 0f, 5f), new(0f, 1f, 5f) },
            new Vector3[6],
            new Vector2[6],
            new[] { 0, 1, 2, 3, 4, 5 });
        // Each range is a start and a count in the index list, not in vertices or triangles:
        // indices 0 to 2, then 3 to 5.
        mesh.SetSubMeshes(new[] { new SubMesh(0, 3), new SubMesh(3, 3) });
        return mesh;
    }

    [Fact]
    public void ChildVerticesLandInTheRootsSpaceWhereverTheRootIs()
    {
        var host = new HeadlessHost();
        var root = new SceneObject(host.World, "Root");
        root.Transform.Position = new Vector3(10f, 2f, -3f);
        root.Transform.Rotation = Mathf.FromEuler(0f, 90f, 0f);
        root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("Child", root.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        child.Transform.LocalRotation = Mathf.FromEuler(0f, 0f, 90f);

        // System.Numerics multiplies row vectors, so the left matrix applies first: child to
        // world, then world to root. Swapping the factors would give a wrong pose as soon as the
        // root is moved or turned.
        Matrix4x4 toRoot = child.Transform.LocalToWorld * root.Transform.WorldToLocal;
        Mesh combined = MeshCombiner.Combine(new[] { new CombineEntry(Triangle(), toRoot) }, mergeSubMeshes: true);

        // Expressed in the root's space, the child's pose is its local pose; placing the combined mesh on the
        // root puts every vertex back exactly where the child drew it.
        Vector3[] expectedLocal = { new(1f, 0f, 0f), new(1f, 1f, 0f), new(0f, 0f, 0f) };
        // For vertex 1, the child's 90 degree turn about Z takes (1, 0, 0) to (0, 1, 0), and its
        // offset of (1, 0, 0) then gives (1, 1, 0). The second check goes through world space,
        // where the root's position, turn and scale of 2 must all cancel out.
        for (int i = 0; i < 3; i++)
        {
            AssertClose(expectedLocal[i], combined.Vertices[i]);
            AssertClose(child.Transform.TransformPoint(Triangle().Vertices[i]), root.Transform.TransformPoint(combined.Vertices[i]));
        }

        // The child turns only about Z, so a +Z normal is unchanged in the root's space.
        AssertClose(Vector3.UnitZ, combined.Normals[0]);
    }

    [Fact]
    public void EntriesAppendInOrderWithIndicesShiftedAndSubMeshesMergedOrKept()
    {
        var entries = new[]
        {
            new CombineEntry(Triangle(), Matrix4x4.Identity),
            new CombineEntry(Triangle(), Matrix4x4.CreateTranslation(0f, 0f, 3f)),
        };

        Mesh merged = MeshCombiner.Combine(entries, mergeSubMeshes: true);
        // The second triangle's indices 0, 1, 2 become 3, 4, 5 because three vertices precede it.
        // Vertex 4 is therefore its vertex 1, moved from z = 0 to z = 3.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, merged.Triangles);
        Assert.Equal(1, merged.SubMeshCount);
        Assert.Equal(new Vector3(1f, 0f, 3f), merged.Vertices[4]);

        Mesh kept = MeshCombiner.Combine(entries, mergeSubMeshes: false);
        // When sub-meshes are kept, each entry gets its own range, and the second starts where the
        // first ends.
        Assert.Equal(new[] { new SubMesh(0, 3), new SubMesh(3, 3) }, new[] { kept.GetSubMesh(0), kept.GetSubMesh(1) });
    }

    /// <summary>
    /// Only the first entry contributes. The second has no mesh, and the third asks for sub-mesh 3
    /// of a mesh with a single triangle; both are skipped without an exception.
    /// </summary>
    [Fact]
    public void OnlyTheChosenSubMeshIsTakenAndEmptyOrMissingEntriesAddNothing()
    {
        var entries = new[]
        {
            new CombineEntry(TwoParts(), Matrix4x4.Identity, SubMeshIndex: 1),
            new CombineEntry(null, Matrix4x4.Identity),
            new CombineEntry(Triangle(), Matrix4x4.Identity, SubMeshIndex: 3),
        };

        Mesh combined = MeshCombiner.Combine(entries, mergeSubMeshes: true);

        Assert.Equal(1, combined.TriangleCount);
        // Vertices are looked up through the indices, since the drawn triangle is what must come
        // from the part at z = 5.
        Assert.All(combined.Triangles, index => Assert.Equal(5f, combined.Vertices[index].Z));
        Assert.True(MeshCombiner.Combine(Array.Empty<CombineEntry>(), true).IsEmpty);
    }

    /// <summary>
    /// Scaling x by -1 turns the edge (1, 0, 0) into (-1, 0, 0), so the old index order would give
    /// a face normal of (0, 0, -1) while the stored normal stays +Z. The combiner has to reverse
    /// the index order to make them agree again.
    /// </summary>
    [Fact]
    public void AMirroringMatrixTurnsTheWindingSoFacesStillPointOutward()
    {
        Mesh combined = MeshCombiner.Combine(new[] { new CombineEntry(Triangle(), Matrix4x4.CreateScale(-1f, 1f, 1f)) }, true);

        Vector3 a = combined.Vertices[combined.Triangles[0]];
        Vector3 b = combined.Vertices[combined.Triangles[1]];
        Vector3 c = combined.Vertices[combined.Triangles[2]];
        Vector3 faceNormal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        AssertClose(combined.Normals[0], faceNormal);
    }

    [Fact]
    public void VertexColoursSurviveAndUncolouredSourcesTurnWhite()
    {
        Mesh coloured = Triangle();
        var red = new Color32(255, 0, 0);
        coloured.SetData(coloured.Vertices, coloured.Normals, coloured.Uvs, coloured.Triangles, new[] { red, red, red });

        // One coloured source is enough to give the result a colour array. Vertices 0 to 2 come
        // from the red triangle, and 3 to 5 from the one without colours, which are filled with
        // white.
        Mesh combined = MeshCombiner.Combine(new[] { new CombineEntry(coloured, Matrix4x4.Identity), new CombineEntry(Triangle(), Matrix4x4.Identity) }, true);

        Assert.Equal(red, combined.Colors![0]);
        Assert.Equal(new Color32(255, 255, 255), combined.Colors[5]);
    }

    /// <summary>
    /// The first call leaves indices 3 to 5 uncovered. The second skips index 3 and has a count of
    /// 2, which is not a whole triangle. The last mesh refers to vertex 1 but has only vertex 0.
    /// Assert.Throws wants exactly ArgumentException, so a derived type would fail the test.
    /// </summary>
    [Fact]
    public void BadSubMeshRangesAreRefused()
    {
        Mesh mesh = TwoParts();
        Assert.Throws<ArgumentException>(() => mesh.SetSubMeshes(new[] { new SubMesh(0, 3) }));
        Assert.Throws<ArgumentException>(() => mesh.SetSubMeshes(new[] { new SubMesh(0, 3), new SubMesh(4, 2) }));
        Assert.Throws<ArgumentException>(() => new Mesh("Bad", new Vector3[1], new Vector3[1], new Vector2[1], new[] { 0, 0, 1 }));
    }

    /// <summary>
    /// Allows for float rounding from the rotations. The tolerance is an absolute distance, which
    /// suits the small coordinates used here.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
