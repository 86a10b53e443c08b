/*
 * Builds a snowfield scene from fixed pieces and pieces scattered with the rng passed to AddProps.
 * The floor discs and ice pillars are fixed, while rocks, pines and mountains draw their angles,
 * sizes or distances in loop order. Those loops share one random sequence, so adding, removing or
 * reordering a draw changes everything placed after it. Pine builds one tree from a position and a
 * size that AddProps has already drawn.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Game.Arenas;

/// <summary>The peak: a trodden ring in a snowfield, rocks and pines round it, ice pillars, and snow-capped mountains on the horizon.</summary>
internal sealed class PeakSet : SetBuilder
{
    // Fans stand behind the fighters (positive z), among the rocks.
    private static readonly SetLight s_light = new(46f, 15f, 1.2f, 0.5f, 0.9f, 28f, 110f, 13.4f, 0.9f, 0.5f, 0.15f, MathF.PI - 0.15f);

    /// <summary>
    /// Rock, trees and mountains keep these colours under any look; the snow caps take look.Pillar
    /// instead.
    /// </summary>
    private static readonly Color s_rock = new(0.45f, 0.48f, 0.52f);
    private static readonly Color s_pine = new(0.16f, 0.38f, 0.3f);
    private static readonly Color s_bark = new(0.35f, 0.25f, 0.2f);
    private static readonly Color s_mountain = new(0.42f, 0.5f, 0.62f);

    protected override SetLight Light => s_light;

    protected override void AddProps(PropBatch props, StageLook look, Rng rng)
    {
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.1f, 0f), new Vector3(90f, 0.1f, 90f), look.Floor);
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(12f, 0.1f, 12f), look.Ring);
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.02f, 0f), new Vector3(10.8f, 0.1f, 10.8f), look.Floor * 0.97f);
        for (int i = 0; i < 18; i++)
        {
            // Rocks are 20 degrees (0.35 radians) apart and the jitter is at most 0.1 either way,
            // so neighbours stay at least 0.149 radians apart and the circle keeps no large hole.
            float angle = i * MathF.PI * 2f / 18f + rng.Range(-0.1f, 0.1f);
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            float size = rng.Range(0.9f, 1.8f);
            props.Add(PrimitiveMeshes.Sphere, direction * rng.Range(11f, 12.2f) + new Vector3(0f, size * 0.3f, 0f), new Vector3(size * 1.4f, size, size * 1.2f), s_rock, Quaternion.CreateFromAxisAngle(Directions.Up, angle));
            // The cap stays at radius 11.5 while its rock lies anywhere from 11 to 12.2, so it
            // sits a little off centre.
            props.Add(PrimitiveMeshes.Sphere, direction * 11.5f + new Vector3(0f, size * 0.75f, 0f), new Vector3(size * 0.9f, size * 0.3f, size * 0.8f), look.Pillar);
        }

        for (int i = 0; i < 16; i++)
        {
            float angle = rng.Range(0f, MathF.PI * 2f);
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // The distance is drawn before the size, as arguments are evaluated left to right.
            // Starting at 15 keeps the trees outside the rocks.
            Pine(props, direction * rng.Range(15f, 24f), rng.Range(0.8f, 1.4f));
        }

        for (int side = -1; side <= 1; side += 2)
        {
            // Multiplying both x and the angle by side mirrors the pair across the middle.
            props.Add(PrimitiveMeshes.Box, new Vector3(side * 8.5f, 2.2f, 8.5f), new Vector3(1.1f, 4.4f, 1.1f), look.Ring * 1.15f, Quaternion.CreateFromAxisAngle(Directions.Up, 0.4f * side));
            props.Add(PrimitiveMeshes.Box, new Vector3(side * 7.6f, 1.4f, 9.2f), new Vector3(0.7f, 2.8f, 0.7f), look.Ring * 1.3f, Quaternion.CreateFromAxisAngle(Directions.Up, -0.3f * side));
        }

        for (int i = 0; i < 7; i++)
        {
            // Seven mountains cover 0.25 to pi - 0.25, both ends included, so they stand only on
            // the positive z side. Their centres lie at y 0, leaving the lower half below ground
            // level.
            float angle = 0.25f + i * (MathF.PI - 0.5f) / 6f;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            float height = rng.Range(16f, 28f);
            Vector3 foot = direction * rng.Range(60f, 75f);
            props.Add(PrimitiveMeshes.Sphere, foot, new Vector3(height * 1.3f, height, height * 1.1f), s_mountain);
            props.Add(PrimitiveMeshes.Sphere, foot + new Vector3(0f, height * 0.62f, 0f), new Vector3(height * 0.55f, height * 0.42f, height * 0.5f), look.Pillar);
        }
    }

    /// <summary>A low-poly pine: a trunk under three tiers of boxes turned a quarter each.</summary>
    private static void Pine(PropBatch props, Vector3 at, float size)
    {
        props.Add(PrimitiveMeshes.Cylinder, at + new Vector3(0f, 0.8f * size, 0f), new Vector3(0.3f, 0.8f, 0.3f) * size, s_bark);
        for (int tier = 0; tier < 3; tier++)
        {
            // Widths of 2.6, 1.9 and 1.2 taper the tree, all scaled by size. Tiers are 1.2 high
            // but 1.1 apart, so they overlap by 0.1 and leave no gap.
            float width = (2.6f - tier * 0.7f) * size;
            // Each tier turns 45 degrees further than the one below, so the corners of
            // neighbouring tiers do not line up.
            Quaternion turn = Quaternion.CreateFromAxisAngle(Directions.Up, tier * MathF.PI / 4f);
            props.Add(PrimitiveMeshes.Box, at + new Vector3(0f, (1.9f + tier * 1.1f) * size, 0f), new Vector3(width, 1.2f * size, width), s_pine, turn);
        }
    }
}
