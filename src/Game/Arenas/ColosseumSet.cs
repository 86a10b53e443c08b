/*
 * Lays out a round arena of props centred on the origin, coloured entirely from the StageLook it
 * is given. AddProps puts down the floor discs, then the wall and three tiers, then pillars and
 * arches. The wall and tiers come from Ring, which turns a radius and a segment count into a
 * closed circle of boxes. Nothing is drawn from the rng, so one look gives one layout.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Game.Arenas;

/// <summary>The colosseum: sand and ring, a low wall, pillars with banners, and three tiers of stone seating with arches on top.</summary>
internal sealed class ColosseumSet : SetBuilder
{
    // Fans sit all round the ring.
    private static readonly SetLight s_light = new(38f, -25f, 1.1f, 0.8f, 0.75f, 22f, 80f, 13.2f, 1.7f, 1.2f, 0f, MathF.PI * 2f);

    protected override SetLight Light => s_light;

    protected override void AddProps(PropBatch props, StageLook look, Rng rng)
    {
        // Each smaller disc ends slightly higher than the one beneath, so it shows on top instead
        // of sharing a surface and flickering.
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(26f, 0.1f, 26f), look.Floor);
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(12f, 0.1f, 12f), look.Ring);
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(3f, 0.08f, 3f), look.Floor * 1.1f);
        Ring(props, 28, 10.5f, 0.45f, new Vector3(0f, 0.9f, 0.4f), look.Wall, look.Wall * 0.9f);
        for (int tier = 0; tier < 3; tier++)
        {
            float height = 1.2f + tier * 1.2f;
            // Centring at half the height stands each tier on y 0. Radii of 13.6, 15.1 and 16.6
            // with a depth of 1.5 make the tiers meet exactly, so radius step and depth must
            // change together.
            Ring(props, 36, 13.6f + tier * 1.5f, height * 0.5f, new Vector3(0f, height, 1.5f), tier % 2 == 0 ? look.Wall * 1.1f : look.Wall * 1.25f, tier % 2 == 0 ? look.Wall * 1.05f : look.Wall * 1.2f);
        }

        const int Pillars = 12;
        for (int i = 0; i < Pillars; i++)
        {
            float angle = i * MathF.PI * 2f / Pillars;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            Quaternion facing = Mathf.LookRotation(direction);
            props.Add(PrimitiveMeshes.Box, direction * 11.2f + new Vector3(0f, 1.9f, 0f), new Vector3(0.9f, 3.8f, 0.9f), look.Pillar);
            props.Add(PrimitiveMeshes.Box, direction * 10.7f + new Vector3(0f, 2.5f, 0f), new Vector3(0.08f, 1.6f, 0.7f), i % 2 == 0 ? look.Accent : look.Accent * 0.6f, facing);
        }

        // Arches crown the top tier: piers and lintels in the pillars' stone.
        const int Arches = 24;
        for (int i = 0; i < Arches; i++)
        {
            // The half step gives 7.5, 22.5, 37.5 degrees and so on, so no arch shares a bearing
            // with a pillar, which stand every 30 degrees.
            float angle = (i + 0.5f) * MathF.PI * 2f / Arches;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            Quaternion facing = Mathf.LookRotation(direction);
            props.Add(PrimitiveMeshes.Box, direction * 17.4f + new Vector3(0f, 5.2f, 0f), new Vector3(0.7f, 3.2f, 0.7f), look.Pillar * 0.92f);
            props.Add(PrimitiveMeshes.Box, direction * 17.4f + new Vector3(0f, 7f, 0f), new Vector3(4.8f, 0.5f, 0.8f), look.Pillar, facing * Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI / 2f));
        }
    }

    /// <summary>Box segments round the centre at <paramref name="radius"/>, alternating two shades.</summary>
    public static void Ring(PropBatch props, int segments, float radius, float centreHeight, Vector3 size, Color a, Color b)
    {
        // Arc length per segment plus 0.1 of overlap to close the joints: 28 segments at radius
        // 10.5 give about 2.46. It replaces size.X, which is ignored. An even count keeps the two
        // shades alternating where the circle closes.
        float width = 2f * MathF.PI * radius / segments + 0.1f;
        for (int i = 0; i < segments; i++)
        {
            float angle = (i + 0.5f) * MathF.PI * 2f / segments;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            props.Add(PrimitiveMeshes.Box, direction * radius + new Vector3(0f, centreHeight, 0f), new Vector3(width, size.Y, size.Z), i % 2 == 0 ? a : b, Mathf.LookRotation(direction));
        }
    }
}
