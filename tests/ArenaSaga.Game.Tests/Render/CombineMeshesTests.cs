/*
 * Checks that CombineMeshes merges the box meshes under a root into one child per material,
 * switches the source renderers off and leaves the picture where it was. Each test builds a root
 * from Part, adds the component and steps the host, or calls CombineNow directly, and then
 * collects the merged children with Combined. Positions are compared in world space, through the
 * centre of a merged mesh that holds a single box. Further tests cover which sources are skipped
 * and that merging happens once, however often the root is activated.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Tests.Exploration;

namespace ArenaSaga.Game.Tests.Render;

public sealed class CombineMeshesTests
{
    private readonly HeadlessHost _host = ExplorationFixture.NewHost();
    /// <summary>
    /// Both materials carry the same name on purpose and differ in colour, so grouping by name
    /// would wrongly join them.
    /// </summary>
    private readonly Material _red = new("Paint", new Color(1f, 0f, 0f));
    private readonly Material _blue = new("Paint", new Color(0f, 0f, 1f));

    [Fact]
    public void OneChildPerMaterialInTheOrderFirstMetDrawsTheSourcesWhereTheyStoodUnderAMovedRotatedScaledRoot()
    {
        var root = new SceneObject(_host.World, "Props");
        // Position, rotation and scale all differ from the identity, so a merge that left one of
        // them out or applied it twice would move the boxes: the red part's offset of 3, for
        // instance, is 6 in the world.
        root.Transform.SetPositionAndRotation(new Vector3(10f, 2f, -4f), Mathf.FromEuler(0f, 90f, 0f));
        root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        MeshRenderer a = Part(root.Transform, new Vector3(1f, 0f, 0f), _blue);
        MeshRenderer b = Part(root.Transform, new Vector3(0f, 0f, 3f), _red);
        MeshRenderer c = Part(root.Transform, new Vector3(-2f, 1f, 0f), _blue);
        // Taken before the merge, as the reference for where the boxes must still appear.
        Vector3[] before = { Centre(a), Centre(b), Centre(c) };
        root.AddComponent<CombineMeshes>();
        _host.Step();

        List<MeshRenderer> combined = Combined(root);
        // The parts are met as blue, red, blue, so blue comes first and holds two boxes, while red
        // holds one.
        Assert.Equal(new[] { _blue, _red }, combined.Select(r => r.Material));
        Assert.False(a.Enabled || b.Enabled || c.Enabled);
        Assert.Equal(2 * PrimitiveMeshes.Box.TriangleCount, combined[0].Mesh!.TriangleCount);
        Assert.Equal(before[1], WorldCentre(combined[1]), new Near());
        // With no offset of its own, the child keeps its vertices in the root's space, which is
        // why it follows when the root moves below.
        Assert.Equal(Vector3.Zero, combined[0].Transform.LocalPosition);

        root.Transform.Position += new Vector3(0f, 5f, 0f);
        Assert.Equal(before[1] + new Vector3(0f, 5f, 0f), WorldCentre(combined[1]), new Near());
    }

    [Fact]
    public void TheRootsOwnRendererAndRenderersAlreadyOffAreMergedInactiveObjectsAndEmptyFiltersAreLeftAlone()
    {
        var root = new SceneObject(_host.World, "Props");
        root.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Box;
        MeshRenderer own = root.AddComponent<MeshRenderer>();
        own.Material = _red;
        MeshRenderer off = Part(root.Transform, new Vector3(3f, 0f, 0f), _red);
        // Being off does not exclude a renderer: this box and the root's own make up the two
        // counted below.
        off.Enabled = false;
        MeshRenderer hidden = Part(root.Transform, new Vector3(6f, 0f, 0f), _blue);
        hidden.SceneObject.SetActive(false);
        MeshRenderer empty = Part(root.Transform, new Vector3(9f, 0f, 0f), _red);
        empty.GetComponent<MeshFilter>()!.Mesh = null;
        root.AddComponent<CombineMeshes>();
        _host.Step();

        List<MeshRenderer> combined = Combined(root);
        Assert.Single(combined);
        Assert.Equal(2 * PrimitiveMeshes.Box.TriangleCount, combined[0].Mesh!.TriangleCount);
        Assert.False(own.Enabled);
        // Sources that were not merged must stay enabled, or they would vanish with nothing drawn
        // in their place.
        Assert.True(hidden.Enabled && empty.Enabled);

        // A new activation must not merge again, which would add a second child.
        root.SetActive(false);
        root.SetActive(true);
        _host.Step();
        Assert.Single(Combined(root));
    }

    [Fact]
    public void TwoMaterialsOfOneNameAreTwoGroupsAndAnEmptyRootMakesNothing()
    {
        Assert.Equal(_red.Name, _blue.Name);
        var root = new SceneObject(_host.World, "Props");
        Part(root.Transform, Vector3.Zero, _red);
        Part(root.Transform, Vector3.One, _blue);
        root.AddComponent<CombineMeshes>();
        var bare = new SceneObject(_host.World, "Bare");
        bare.AddComponent<CombineMeshes>();
        _host.Step();
        Assert.Equal(2, Combined(root).Count);
        Assert.Equal(0, bare.Transform.ChildCount);
    }

    [Fact]
    public void MergingAtOnceBeforeTheObjectIsEverShownIsNotRepeatedByItsFirstActivation()
    {
        var root = new SceneObject(_host.World, "Level");
        MeshRenderer a = Part(root.Transform, Vector3.Zero, _red);
        Part(root.Transform, Vector3.One, _blue);
        CombineMeshes combine = root.AddComponent<CombineMeshes>();
        // Merges without waiting for a step, while the root is still active; it is then switched
        // off before the host has run a frame.
        combine.CombineNow();
        root.SetActive(false);
        _host.Step();
        Assert.Equal(2, Combined(root).Count);
        Assert.False(a.Enabled);

        root.SetActive(true);
        _host.Step();
        // After the merge, neither the activation nor another direct call may add children, so the
        // count stays at one per material.
        combine.CombineNow();
        Assert.Equal(2, Combined(root).Count);
    }

    private static MeshRenderer Part(Transform parent, Vector3 at, Material material)
    {
        var part = new SceneObject("Part", parent);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshFilter>().Mesh = PrimitiveMeshes.Box;
        MeshRenderer renderer = part.AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }

    private static List<MeshRenderer> Combined(SceneObject root)
    {
        // Finds merged children by name among the root's direct children, in child order, which
        // the order check in the first test relies on.
        var found = new List<MeshRenderer>();
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            Transform child = root.Transform.GetChild(i);
            if (child.SceneObject.Name == CombineMeshes.CombinedName)
            {
                found.Add(child.SceneObject.GetComponent<MeshRenderer>()!);
            }
        }

        return found;
    }

    /// <summary>
    /// The position serves as the centre because the box mesh is centred on its object's origin.
    /// </summary>
    private static Vector3 Centre(MeshRenderer renderer) => renderer.Transform.Position;

    /// <summary>The world centre of a combined mesh holding one box.</summary>
    private static Vector3 WorldCentre(MeshRenderer renderer)
    {
        Mesh mesh = renderer.Mesh!;
        // The midpoint of the bounds is the box's centre only while the mesh holds one box; with
        // two it would lie between them.
        return renderer.Transform.TransformPoint((mesh.BoundsMin + mesh.BoundsMax) * 0.5f);
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must therefore share a hash, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
