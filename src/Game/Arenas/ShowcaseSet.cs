/*
 * Assembles a complete arena as a tree of scene objects under one root, with its own fixed
 * colours. Build adds the ground discs, seating, pillars and fans through AddPart, which makes one
 * child object per piece. The seating and the low wall use meshes made by Ring and cached by
 * StandMesh, so repeated builds share them. Seating sizes appear both in StandMesh and in the fan
 * loop, and the two must agree or the fans float or sink.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;

namespace ArenaSaga.Game.Arenas;

/// <summary>The showcase look: a wider round arena with three tiers of seating full of fans, torches on the pillars.</summary>
public static class ShowcaseSet
{
    /// <summary>
    /// Slot tier + 1 holds the mesh of that tier, with the wall (tier -1) in slot 0. These meshes
    /// are shared by all showcase arenas, so changing one would alter each arena using it.
    /// </summary>
    private static readonly Mesh?[] s_stands = new Mesh?[4];

    /// <summary>The showcase arena (the menus' backdrop), centred on the origin; its crowd is the same every time.</summary>
    public static SceneObject Build(World world, string name, Transform? parent = null)
    {
        var root = new SceneObject(world, name, parent);
        AddPart(root, "Ground", PrimitiveMeshes.Plane, new Vector3(0f, -0.2f, 0f), new Vector3(30f, 1f, 30f), new Color(0.45f, 0.66f, 0.36f));
        AddPart(root, "Floor", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(35f, 0.1f, 35f), new Color(0.86f, 0.74f, 0.52f));
        AddPart(root, "Ring", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.04f, 0f), new Vector3(22f, 0.06f, 22f), new Color(0.74f, 0.42f, 0.3f));
        AddPart(root, "Centre", PrimitiveMeshes.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(6f, 0.06f, 6f), new Color(0.95f, 0.84f, 0.55f));
        for (int tier = 0; tier < 3; tier++)
        {
            // The mesh already has its true radius and height, so it needs no offset or scale.
            AddPart(root, "Stand", StandMesh(tier), Vector3.Zero, Vector3.One, tier % 2 == 0 ? new Color(0.5f, 0.36f, 0.3f) : new Color(0.6f, 0.44f, 0.36f));
        }

        AddPart(root, "Wall", StandMesh(-1), Vector3.Zero, Vector3.One, new Color(0.42f, 0.3f, 0.27f));

        // The fixed seed is what makes the crowd repeat. Fan heights and colours draw from this
        // one sequence, so an extra draw changes the fans after it.
        var rng = new Rng(7);
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.PI * 2f / 10f;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            AddPart(root, "Pillar", PrimitiveMeshes.Box, direction * 11.6f + new Vector3(0f, 1.5f, 0f), new Vector3(0.6f, 3f, 0.6f), new Color(0.94f, 0.92f, 0.86f));
            AddPart(root, "Torch", PrimitiveMeshes.Box, direction * 11.6f + new Vector3(0f, 3.2f, 0f), new Vector3(0.35f, 0.35f, 0.35f), new Color(1f, 0.7f, 0.25f));
            // AddPart sets only position and scale, so the banner is turned through the Transform
            // it returns.
            AddPart(root, "Banner", PrimitiveMeshes.Box, direction * 11.25f + new Vector3(0f, 2f, 0f), new Vector3(0.06f, 1.6f, 0.5f), i % 2 == 0 ? new Color(0.85f, 0.18f, 0.2f) : new Color(0.2f, 0.36f, 0.85f))
                .LocalRotation = Mathf.LookRotation(direction);
        }

        for (int tier = 0; tier < 3; tier++)
        {
            // Radii of 18.2, 20.6 and 23 fall inside the tiers' 17.6-20, 20-22.4 and 22.4-24.8.
            // Adding six seats per tier keeps the spacing near 2.8 units all the way up.
            float radius = 18.2f + tier * 2.4f;
            int seats = 40 + tier * 6;
            for (int seat = 0; seat < seats; seat++)
            {
                // Each tier starts half a seat further round, so the second row is staggered
                // against its own even spacing.
                float a = (seat + tier * 0.5f) * MathF.PI * 2f / seats;
                var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                // Same formula as the tier height in StandMesh; raising the fan's centre by half
                // its height puts its feet on that surface.
                float top = 0.7f + tier * 1.4f;
                float height = 0.75f + rng.Range(0f, 0.25f);
                AddPart(root, "Fan", PrimitiveMeshes.Capsule, d * radius + new Vector3(0f, top + height * 0.5f, 0f), new Vector3(0.55f, height * 0.5f, 0.55f), ArenaDressing.FanColour(rng));
            }
        }

        return root;
    }

    /// <summary>A ring of seating (tier 0 to 2, rising outward), or the low wall around the sand (tier -1).</summary>
    private static Mesh StandMesh(int tier)
    {
        // The lock keeps two concurrent builds from both creating a mesh for the same slot.
        lock (s_stands)
        {
            return s_stands[tier + 1] ??= tier < 0 ? Ring(17f, 17.6f, 1.1f) : Ring(17.6f + tier * 2.4f, 20f + tier * 2.4f, 0.7f + tier * 1.4f);
        }
    }

    private static Mesh Ring(float inner, float outer, float height)
    {
        const int segments = 48;
        var builder = new MeshBuilder();
        for (int i = 0; i < segments; i++)
        {
            float a0 = i * MathF.PI * 2f / segments;
            // The last segment ends at a full turn, where the first begins, so the ring closes.
            float a1 = (i + 1) * MathF.PI * 2f / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var up = new Vector3(0f, height, 0f);
            builder.AddQuad(d0 * inner + up, d1 * inner + up, d1 * outer + up, d0 * outer + up, Directions.Up);
            // d0 + d1 points outward through the middle of the segment, so its negative faces the
            // inner wall towards the centre. The sum is about 2 long and is not normalised here.
            // No underside is built, as the ring stands on the ground.
            builder.AddQuad(d0 * inner, d1 * inner, d1 * inner + up, d0 * inner + up, -(d0 + d1));
            builder.AddQuad(d0 * outer, d1 * outer, d1 * outer + up, d0 * outer + up, d0 + d1);
        }

        return builder.Build("Stand");
    }

    private static Transform AddPart(SceneObject root, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        // Parenting to the root makes the position and scale local, so the whole arena moves with
        // the root.
        var part = new SceneObject(name, root.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(color);
        return part.Transform;
    }
}
