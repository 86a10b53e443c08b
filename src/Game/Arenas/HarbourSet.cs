/*
 * Builds a dock scene around the origin, with its top surface at y 0 and the water below it.
 * AddProps lays two water discs and hands the rest to helpers, each adding its boxes and cylinders
 * to the same PropBatch. Dock and Crates use fixed coordinates, while Boat and Crane describe
 * their parts in local coordinates and place them by a position and a heading. The rng is not
 * drawn from, so the layout depends on the look alone.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Game.Arenas;

/// <summary>The harbour: a plank dock over open water, bollards and crates, two moored boats and two cargo cranes behind the fighters.</summary>
internal sealed class HarbourSet : SetBuilder
{
    // Fans sit behind the fighters (positive z), on the crates.
    private static readonly SetLight s_light = new(62f, 30f, 1.25f, 0.4f, 0.85f, 35f, 140f, 11.6f, 1.1f, 0.4f, 0.35f, MathF.PI - 0.35f);

    /// <summary>
    /// These colours are fixed, so water, cranes, ropes and sails stay the same whatever the look
    /// says.
    /// </summary>
    private static readonly Color s_water = new(0.13f, 0.42f, 0.62f);
    private static readonly Color s_deepWater = new(0.09f, 0.3f, 0.5f);
    private static readonly Color s_crane = new(0.95f, 0.68f, 0.15f);
    private static readonly Color s_rope = new(0.25f, 0.22f, 0.2f);
    private static readonly Color s_sail = new(0.96f, 0.94f, 0.88f);

    protected override SetLight Light => s_light;

    protected override void AddProps(PropBatch props, StageLook look, Rng rng)
    {
        // The lighter disc lies 0.05 above the wide dark one, so the water near the dock shows
        // lighter than the open water.
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.9f, 0f), new Vector3(160f, 0.1f, 160f), s_deepWater);
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, -0.85f, 0f), new Vector3(40f, 0.1f, 40f), s_water);
        Dock(props, look);
        Boat(props, new Vector3(-9f, -0.7f, 17f), 0.3f, look.Accent, look);
        Boat(props, new Vector3(10f, -0.7f, 19f), -0.25f, look.Wall, look);
        Crane(props, new Vector3(-14f, 0f, 10f), 0.6f);
        Crane(props, new Vector3(15f, 0f, 9f), -0.9f);
        Crates(props, look);
    }

    /// <summary>A square dock of planks in two shades on posts, with a painted ring and bollards on the edge.</summary>
    private static void Dock(PropBatch props, StageLook look)
    {
        const float Half = 11f;
        // One plank per unit across the dock: centres run from -10.5 to 10.5, and a width of 0.96
        // leaves a 0.04 gap. The count of 22 is twice Half, so the two must change together. A
        // centre at -0.15 with a height of 0.3 puts the walking surface at y 0.
        for (int i = 0; i < 22; i++)
        {
            float x = -Half + 0.5f + i;
            props.Add(PrimitiveMeshes.Box, new Vector3(x, -0.15f, 0f), new Vector3(0.96f, 0.3f, 2f * Half), i % 2 == 0 ? look.Floor : look.Floor * 0.88f);
        }

        // The smaller, higher disc in the floor colour covers the middle of this one, leaving only
        // a thin band of ring colour.
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(9f, 0.02f, 9f), look.Ring);
        props.Add(PrimitiveMeshes.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(8.4f, 0.02f, 8.4f), look.Floor * 0.95f);
        for (int i = 0; i < 8; i++)
        {
            // Eight posts per edge run from -10 to 10, about 2.86 apart. Stopping one unit short
            // of the corners keeps two edges from putting a post on the same spot.
            float along = -Half + 1f + i * (2f * Half - 2f) / 7f;
            foreach (Vector3 post in new[] { new Vector3(along, 0f, Half), new Vector3(along, 0f, -Half), new Vector3(Half, 0f, along), new Vector3(-Half, 0f, along) })
            {
                props.Add(PrimitiveMeshes.Cylinder, post + new Vector3(0f, -0.6f, 0f), new Vector3(0.45f, 0.9f, 0.45f), look.Ring);
                props.Add(PrimitiveMeshes.Cylinder, post + new Vector3(0f, 0.3f, 0f), new Vector3(0.3f, 0.3f, 0.3f), s_rope);
            }
        }
    }

    /// <summary>A fishing boat: hull, deck house, mast and sail, turned by <paramref name="heading"/> radians.</summary>
    private static void Boat(PropBatch props, Vector3 at, float heading, Color hull, StageLook look)
    {
        Quaternion turn = Quaternion.CreateFromAxisAngle(Directions.Up, heading);
        // Turns a point in the boat's own axes (x along the hull, y up) into the arena's. It moves
        // only the centre, so each part also needs the turn as its own rotation.
        Vector3 Along(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        props.Add(PrimitiveMeshes.Box, Along(0f, 0.5f, 0f), new Vector3(7f, 1.2f, 2.4f), hull, turn);
        // The extra eighth turn points a corner of this box forward, which gives the square hull a
        // bow.
        props.Add(PrimitiveMeshes.Box, Along(3.6f, 0.7f, 0f), new Vector3(1.4f, 0.9f, 1.6f), hull * 0.85f, turn * Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI / 4f));
        // Heights stack on one another: the hull ends at 1.1, the deck fills 1.1 to 1.2 and the
        // deck house starts at 1.2. Changing one means moving those above it.
        props.Add(PrimitiveMeshes.Box, Along(0f, 1.15f, 0f), new Vector3(6.8f, 0.1f, 2.2f), look.Floor, turn);
        props.Add(PrimitiveMeshes.Box, Along(-1.8f, 1.8f, 0f), new Vector3(1.8f, 1.2f, 1.6f), look.Pillar, turn);
        props.Add(PrimitiveMeshes.Cylinder, Along(0.8f, 4f, 0f), new Vector3(0.18f, 3f, 0.18f), look.Wall, turn);
        props.Add(PrimitiveMeshes.Box, Along(1.9f, 4.2f, 0f), new Vector3(2f, 3.6f, 0.06f), s_sail, turn);
    }

    /// <summary>A dock crane: legs, cab, a long jib out over the water and a hanging hook.</summary>
    private static void Crane(PropBatch props, Vector3 at, float heading)
    {
        Quaternion turn = Quaternion.CreateFromAxisAngle(Directions.Up, heading);
        Vector3 Along(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), turn);
        for (int leg = 0; leg < 4; leg++)
        {
            // The low bit of leg picks the x side and the high bit the z side: 0 to 3 give
            // (-1,-1), (1,-1), (-1,1) and (1,1).
            float x = leg % 2 == 0 ? -1f : 1f;
            float z = leg < 2 ? -1f : 1f;
            props.Add(PrimitiveMeshes.Box, Along(x, 4f, z), new Vector3(0.3f, 8f, 0.3f), s_crane, turn);
        }

        props.Add(PrimitiveMeshes.Box, Along(0f, 8.6f, 0f), new Vector3(2.6f, 1.4f, 2.6f), s_crane * 0.85f, turn);
        // The jib runs along local z from -1 to 10, so the heading decides where the load hangs.
        // The crane at (-14, 0, 10) with heading 0.6 holds it near x -8.6, z 17.8, almost over the
        // first boat.
        props.Add(PrimitiveMeshes.Box, Along(0f, 9.6f, 4.5f), new Vector3(0.5f, 0.5f, 11f), s_crane, turn);
        props.Add(PrimitiveMeshes.Box, Along(0f, 9.6f, -2.5f), new Vector3(1.2f, 1.2f, 1.6f), s_rope, turn);
        props.Add(PrimitiveMeshes.Box, Along(0f, 7f, 9.5f), new Vector3(0.05f, 5f, 0.05f), s_rope, turn);
        props.Add(PrimitiveMeshes.Box, Along(0f, 4.3f, 9.5f), new Vector3(1.6f, 0.9f, 1.2f), new Color(0.2f, 0.45f, 0.75f), turn);
    }

    /// <summary>Stacks of crates along the back edge, where the crowd stands.</summary>
    private static void Crates(PropBatch props, StageLook look)
    {
        for (int i = 0; i < 9; i++)
        {
            // Nine spots include both ends of the arc, hence the division by 8. The arc from 0.35
            // to pi - 0.35 matches the last two values of s_light. Radii of 10.4 and 9.6 keep the
            // crates on the dock, whose edge is at 11.
            float angle = 0.35f + i * (MathF.PI - 0.7f) / 8f;
            var spot = new Vector3(MathF.Cos(angle) * 10.4f, 0f, MathF.Sin(angle) * 9.6f);
            Quaternion turn = Quaternion.CreateFromAxisAngle(Directions.Up, angle);
            props.Add(PrimitiveMeshes.Box, spot + new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.9f, 1.2f), i % 3 == 0 ? look.Accent * 0.8f : look.Wall, turn);
            if (i % 2 == 0)
            {
                // The lower crate ends at 0.9 and this one spans 0.9 to 1.7, so it rests on it.
                // The small shift makes the stack look uneven.
                props.Add(PrimitiveMeshes.Box, spot + new Vector3(0.2f, 1.3f, 0.1f), new Vector3(1f, 0.8f, 1f), look.Wall * 1.2f, turn);
            }
        }
    }
}
