/*
 * Queues the temple's fixed scenery into a PropBatch: a stepped court, braziers, a colonnade and a
 * distant shrine. Build only adds primitives; they become scene objects when StageArenaBuilder
 * calls Emit, so it has to run before that. PropBatch groups by colour, so each distinct shade
 * used here costs one more mesh. Positive z is the far side, behind the fighters.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Art;

/// <summary>The temple: a stone court raised on steps, a colonnade behind the fighters, a stepped shrine beyond, and braziers at the court's corners.</summary>
internal static class TempleSet
{
    private static readonly Color s_ember = new(1f, 0.5f, 0.15f);
    private static readonly Color s_iron = new(0.2f, 0.18f, 0.2f);

    /// <summary>The brazier bowls, on the court's corners; their fire lights are added where the arena is built.</summary>
    public static readonly Vector3[] Braziers =
    {
        new(-9f, 1.1f, 7f), new(9f, 1.1f, 7f), new(-9f, 1.1f, -7f), new(9f, 1.1f, -7f),
    };

    public static void Build(PropBatch props, StageLook look)
    {
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -2.4f, 0f), new Vector3(120f, 0.1f, 120f), look.Wall * 0.8f);
        for (int step = 0; step < 4; step++)
        {
            // Each slab lies its own height, 0.55, below the last and is 3 wider, which leaves a
            // tread of 1.5 on each side. The temple's crowd radius and heights in SetLight are set
            // separately, so they need checking when the steps change.
            float size = 22f + step * 3f;
            props.Add(PrimitiveMeshes.Box, new Vector3(0f, -0.2f - step * 0.55f, 0f), new Vector3(size, 0.55f, size), step % 2 == 0 ? look.Floor : look.Floor * 0.9f);
        }

        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 0.01f, 0f), new Vector3(15f, 0.04f, 15f), look.Ring, Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI / 4f));
        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 0.03f, 0f), new Vector3(13.6f, 0.04f, 13.6f), look.Floor * 1.05f, Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI / 4f));
        Colonnade(props, look);
        Shrine(props, look);
        foreach (Vector3 bowl in Braziers)
        {
            // The stand is 1.2 high and centred 0.6 under the bowl, so its top ends at the bowl's
            // centre.
            props.Add(PrimitiveMeshes.Box, bowl + new Vector3(0f, -0.6f, 0f), new Vector3(0.5f, 1.2f, 0.5f), s_iron);
            props.Add(PrimitiveMeshes.Cylinder, bowl, new Vector3(0.9f, 0.2f, 0.9f), s_iron);
            props.Add(PrimitiveMeshes.Sphere, bowl + new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.5f, 0.7f), s_ember);
        }
    }

    /// <summary>Columns along the back and the sides of the court, joined by lintels.</summary>
    private static void Colonnade(PropBatch props, StageLook look)
    {
        for (int i = 0; i < 7; i++)
        {
            // Seven columns 3 apart, from x = -9 to 9, so the row is centred; the 20 wide lintel
            // reaches 1 past the outer two.
            float x = -9f + i * 3f;
            props.Add(PrimitiveMeshes.Cylinder, new Vector3(x, 2.6f, 10f), new Vector3(0.8f, 2.6f, 0.8f), look.Pillar);
            props.Add(PrimitiveMeshes.Box, new Vector3(x, 0.15f, 10f), new Vector3(1.3f, 0.3f, 1.3f), look.Pillar * 0.9f);
        }

        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 5.5f, 10f), new Vector3(20f, 0.8f, 1.4f), look.Pillar * 0.95f);
        // Rests on the lintel: that spans 5.1 to 5.9 in height, and this slab 5.9 to 6.3.
        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 6.1f, 10f), new Vector3(20.6f, 0.4f, 1.8f), look.Accent);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++)
            {
                // Three columns a side, at z = 6, 2 and -2. They stand free, as the lintels span
                // only the back row.
                props.Add(PrimitiveMeshes.Cylinder, new Vector3(side * 10f, 2.6f, 6f - i * 4f), new Vector3(0.8f, 2.6f, 0.8f), look.Pillar);
            }
        }
    }

    /// <summary>A stepped shrine far behind the colonnade, gold at its top.</summary>
    private static void Shrine(PropBatch props, StageLook look)
    {
        for (int level = 0; level < 5; level++)
        {
            float size = 18f - level * 3.2f;
            // The base starts at -1 and each level adds 2.2, so level 0 spans -1 to 1.2 and level
            // 4 ends at 10. Sizes shrink by 3.2, from 18 to 5.2, leaving a ledge of 1.6 all round.
            props.Add(PrimitiveMeshes.Box, new Vector3(0f, -1f + level * 2.2f + 1.1f, 30f), new Vector3(size, 2.2f, size), level % 2 == 0 ? look.Wall : look.Wall * 1.15f);
        }

        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 11.6f, 30f), new Vector3(2.4f, 2.4f, 2.4f), look.Accent);
    }
}
