/*
 * Builds a raised stone court with columns, a shrine and four braziers, in two passes. AddProps
 * puts the unmoving pieces into the PropBatch, with Colonnade and Shrine adding their own parts.
 * AddFixtures creates real scene objects for the fire lights, which need components that a batched
 * prop does not carry here. Both passes read s_braziers, so moving an entry moves the bowl, its
 * stand and its light together. The rng is not drawn from.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Stages;
using ArenaSaga.Game.Render;

namespace ArenaSaga.Game.Arenas;

/// <summary>The temple: a stone court raised on steps, a colonnade behind the fighters, a stepped shrine beyond, and braziers at the court's corners.</summary>
internal sealed class TempleSet : SetBuilder
{
    // Fans sit behind the fighters (positive z), on the steps.
    private static readonly SetLight s_light = new(14f, -60f, 0.55f, 0.35f, 0.55f, 16f, 60f, 12.6f, -0.3f, -0.4f, 0.2f, MathF.PI - 0.2f);

    /// <summary>
    /// Fixed colours for the braziers, independent of the look; only the light they cast is tinted
    /// by it.
    /// </summary>
    private static readonly Color s_ember = new(1f, 0.5f, 0.15f);
    private static readonly Color s_iron = new(0.2f, 0.18f, 0.2f);

    /// <summary>The brazier bowls, on the court's corners; each gets a flickering fire light.</summary>
    private static readonly Vector3[] s_braziers =
    {
        new(-9f, 1.1f, 7f), new(9f, 1.1f, 7f), new(-9f, 1.1f, -7f), new(9f, 1.1f, -7f),
    };

    protected override SetLight Light => s_light;

    protected override void AddProps(PropBatch props, StageLook look, Rng rng)
    {
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -2.4f, 0f), new Vector3(120f, 0.1f, 120f), look.Wall * 0.8f);
        for (int step = 0; step < 4; step++)
        {
            // Slabs of 22, 25, 28 and 31 leave a tread of 1.5 on every side. Each slab is as high
            // as the drop between them, 0.55, so one starts exactly where the next ends.
            float size = 22f + step * 3f;
            props.Add(PrimitiveMeshes.Box, new Vector3(0f, -0.2f - step * 0.55f, 0f), new Vector3(size, 0.55f, size), step % 2 == 0 ? look.Floor : look.Floor * 0.9f);
        }

        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 0.01f, 0f), new Vector3(15f, 0.04f, 15f), look.Ring, Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI / 4f));
        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 0.03f, 0f), new Vector3(13.6f, 0.04f, 13.6f), look.Floor * 1.05f, Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI / 4f));
        Colonnade(props, look);
        Shrine(props, look);
        foreach (Vector3 bowl in s_braziers)
        {
            // Heights are relative to the bowl at y 1.1: the stand spans -0.1 to 1.1, which sinks
            // its foot into the court and ends it at the bowl's centre.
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
            // Seven columns stand from x -9 to 9, three units apart.
            float x = -9f + i * 3f;
            props.Add(PrimitiveMeshes.Cylinder, new Vector3(x, 2.6f, 10f), new Vector3(0.8f, 2.6f, 0.8f), look.Pillar);
            props.Add(PrimitiveMeshes.Box, new Vector3(x, 0.15f, 10f), new Vector3(1.3f, 0.3f, 1.3f), look.Pillar * 0.9f);
        }

        // At 20 wide the lintel reaches one unit past the end columns. It spans y 5.1 to 5.9, and
        // the accent trim rests on it from 5.9 to 6.3.
        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 5.5f, 10f), new Vector3(20f, 0.8f, 1.4f), look.Pillar * 0.95f);
        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 6.1f, 10f), new Vector3(20.6f, 0.4f, 1.8f), look.Accent);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 3; i++)
            {
                // Three columns per side, at z 6, 2 and -2. They stand free: the lintel and trim
                // cover only the back row.
                props.Add(PrimitiveMeshes.Cylinder, new Vector3(side * 10f, 2.6f, 6f - i * 4f), new Vector3(0.8f, 2.6f, 0.8f), look.Pillar);
            }
        }
    }

    /// <summary>A stepped shrine far behind the colonnade, gold at its top.</summary>
    private static void Shrine(PropBatch props, StageLook look)
    {
        for (int level = 0; level < 5; level++)
        {
            // Sizes run 18, 14.8, 11.6, 8.4 and 5.2, leaving a ledge of 1.6 on each side. The size
            // turns negative at level 6, so more levels need a smaller step.
            float size = 18f - level * 3.2f;
            // The first level starts at y -1 and 1.1 is half a level's height, so each one rests
            // on the level below; the fifth ends at y 10.
            props.Add(PrimitiveMeshes.Box, new Vector3(0f, -1f + level * 2.2f + 1.1f, 30f), new Vector3(size, 2.2f, size), level % 2 == 0 ? look.Wall : look.Wall * 1.15f);
        }

        props.Add(PrimitiveMeshes.Box, new Vector3(0f, 11.6f, 30f), new Vector3(2.4f, 2.4f, 2.4f), look.Accent);
    }

    /// <summary>The fire light over each brazier bowl, flickering as the village torches do.</summary>
    protected override void AddFixtures(SceneObject root, StageLook look)
    {
        foreach (Vector3 bowl in s_braziers)
        {
            var flame = new SceneObject("Brazier", root.Transform);
            // The light sits above the ember, which is only 0.25 over the bowl, so it shines from
            // the top of the fire.
            flame.Transform.LocalPosition = bowl + new Vector3(0f, 0.6f, 0f);
            Light fire = flame.AddComponent<Light>();
            fire.Kind = LightKind.Point;
            // One fifth of the accent colour ties the fire to the look: the default accent (0.8,
            // 0.15, 0.18) gives about (0.96, 0.47, 0.2).
            fire.Color = Color.Lerp(new Color(1f, 0.55f, 0.2f), look.Accent, 0.2f);
            fire.Intensity = 1.6f;
            // The bowls are about 11.4 units from the court's centre, so a range of 7 lights the
            // corners and leaves the middle to the main light.
            fire.Range = 7f;
            flame.AddComponent<LightFlickering>().smooth = 6f;
        }
    }
}
