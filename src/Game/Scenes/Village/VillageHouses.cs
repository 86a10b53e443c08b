/*
 * Assembles each house from boxes under one empty object, in local coordinates, so that a single
 * position and yaw carry the walls, furniture, triggers and arrival points together. The walls
 * have no opening: both door panels sit on an unbroken front wall, and the trigger volumes take
 * the player across. Build calls House for the player's house and for each entry of
 * VillageLayout.Houses, and House runs AddShell, AddRoom and AddDoorways on the new transform.
 * Changing Depth or Wall shifts the shell, floor and doorways, while the furniture keeps its fixed
 * offsets.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Scenes.Sandbox;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The houses: closed walls with a door, a furnished room inside, and a doorway volume on each side of the door that takes the player through.</summary>
/// <remarks>
/// A house is built in its own space with the door in the +Z wall. Going in puts the player just inside facing into the
/// room, with the interior's dimmer ambient and reflection; going out puts the player a step beyond the outer doorway,
/// facing away from the house, with the daylight values.
/// </remarks>
public static class VillageHouses
{
    public const float Width = 8f;
    public const float Depth = 7f;
    public const float WallHeight = 3.4f;
    /// <summary>
    /// Thickness counted inwards, since Width and Depth are outer sizes: the room inside measures
    /// 7.4 by 6.4.
    /// </summary>
    private const float Wall = 0.3f;

    public const float InteriorAmbient = 0.45f;
    public const float InteriorReflection = 0.35f;
    public const float OutdoorAmbient = 1f;
    public const float OutdoorReflection = 1f;

    private static readonly Color s_lamp = new(1f, 0.78f, 0.5f);

    /// <summary>Builds the player's house and the others under one combined root; returns the root.</summary>
    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "Houses");
        House(world, root.Transform, "Player house", VillageLayout.PlayerHouse, 0f, VillagePalette.BlueRoof);
        for (int i = 0; i < VillageLayout.Houses.Length; i++)
        {
            (Vector3 at, float yaw) = VillageLayout.Houses[i];
            House(world, root.Transform, "House " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), at, yaw, i % 2 == 0 ? VillagePalette.Roof : VillagePalette.BlueRoof);
        }

        // Added once all the houses hang under the root, so that the component has the whole set
        // to work on.
        root.AddComponent<CombineMeshes>();
        return root;
    }

    public static SceneObject House(World world, Transform parent, string name, Vector3 at, float yaw, Color roof)
    {
        var house = new SceneObject(name, parent);
        house.Transform.SetPositionAndRotation(at, SandboxParts.Yaw(yaw));
        Transform t = house.Transform;
        AddShell(world, t, roof);
        AddRoom(t);
        AddDoorways(t);
        return house;
    }

    private static void AddShell(World world, Transform t, Color roof)
    {
        float h = WallHeight;
        // Half the thickness is taken off the centre so that the outer face lands on Depth: -3.5 +
        // 0.15 = -3.35, a wall from -3.5 to -3.2.
        SolidPart(t, "Back wall", new Vector3(0f, h * 0.5f, -Depth * 0.5f + Wall * 0.5f), new Vector3(Width, h, Wall), VillagePalette.Plaster);
        SolidPart(t, "Front wall", new Vector3(0f, h * 0.5f, Depth * 0.5f - Wall * 0.5f), new Vector3(Width, h, Wall), VillagePalette.Plaster);
        SolidPart(t, "Left wall", new Vector3(-Width * 0.5f + Wall * 0.5f, h * 0.5f, 0f), new Vector3(Wall, h, Depth - 2f * Wall), VillagePalette.Plaster);
        SolidPart(t, "Right wall", new Vector3(Width * 0.5f - Wall * 0.5f, h * 0.5f, 0f), new Vector3(Wall, h, Depth - 2f * Wall), VillagePalette.Plaster);
        SolidPart(t, "Ceiling", new Vector3(0f, h + 0.1f, 0f), new Vector3(Width, 0.2f, Depth), VillagePalette.Timber);
        // The same sign picks the front or back slope of the roof, but the left or right beam and
        // window of the front wall.
        for (int side = -1; side <= 1; side += 2)
        {
            // Each slab is 4.34 long and tilts 32 degrees down towards its own side, reaching
            // about 1.84 in depth and 1.15 in height from its centre. The two meet near z 0 at a
            // height of about 5.7, with the eaves just past the walls.
            VillageParts.Part(t, "Roof", PrimitiveMeshes.Box, new Vector3(0f, h + 1.15f, side * Depth * 0.26f), new Vector3(Width + 0.8f, 0.2f, Depth * 0.62f), roof, Mathf.FromEuler(side * 32f, 0f, 0f)).AddComponent<BoxCollider>();
            VillageParts.Part(t, "Beam", PrimitiveMeshes.Box, new Vector3(side * (Width * 0.5f - 0.05f), h * 0.5f, Depth * 0.5f + 0.02f), new Vector3(0.2f, h, 0.12f), VillagePalette.Timber);
            // The pane runs from z 3.49 to 3.55 against a wall face at 3.5, so its back is sunk in
            // the wall and its front stands clear instead of flickering in the same plane.
            VillageParts.Part(t, "Window", PrimitiveMeshes.Box, new Vector3(side * 2.4f, 1.9f, Depth * 0.5f + 0.02f), new Vector3(1f, 0.9f, 0.06f), new Color(0.55f, 0.75f, 0.95f));
        }

        SolidPart(t, "Gable", new Vector3(0f, h + 0.8f, 0f), new Vector3(Width - 0.4f, 1.4f, Depth * 0.45f), VillagePalette.Plaster);
        // The door panels get no collider here; the solid front wall between them does the
        // blocking.
        VillageParts.Part(t, "Door", PrimitiveMeshes.Box, new Vector3(0f, 1.05f, Depth * 0.5f + 0.03f), new Vector3(1.2f, 2.1f, 0.08f), VillagePalette.Timber);
        VillageParts.Part(t, "Door inside", PrimitiveMeshes.Box, new Vector3(0f, 1.05f, Depth * 0.5f - Wall - 0.03f), new Vector3(1.2f, 2.1f, 0.08f), VillagePalette.Timber);
        VillageParts.Part(t, "Step", PrimitiveMeshes.Box, new Vector3(0f, 0.05f, Depth * 0.5f + 0.5f), new Vector3(2f, 0.1f, 1f), VillagePalette.Stone);
    }

    private static void AddRoom(Transform t)
    {
        VillageParts.Part(t, "Floor", PrimitiveMeshes.Box, new Vector3(0f, 0.02f, 0f), new Vector3(Width - 2f * Wall, 0.04f, Depth - 2f * Wall), VillagePalette.Floor);
        VillageParts.Part(t, "Rug", PrimitiveMeshes.Box, new Vector3(0f, 0.05f, 0.2f), new Vector3(2.6f, 0.02f, 1.8f), VillagePalette.Banner);
        // Solid furniture has to leave the inner arrival point at (0, 0, 1) free: the table ends
        // at x -1.2 and the bed begins at x 1.8.
        SolidPart(t, "Table", new Vector3(-2f, 0.4f, -1.2f), new Vector3(1.6f, 0.8f, 1f), VillagePalette.Timber);
        SolidPart(t, "Bed", new Vector3(2.6f, 0.3f, -1.8f), new Vector3(1.6f, 0.6f, 2.4f), VillagePalette.Cloth);
        VillageParts.Part(t, "Pillow", PrimitiveMeshes.Box, new Vector3(2.6f, 0.7f, -2.7f), new Vector3(1f, 0.2f, 0.4f), Color.White);
        SolidPart(t, "Shelf", new Vector3(-3.3f, 1f, 1.5f), new Vector3(0.5f, 2f, 1.6f), VillagePalette.Timber);
        VillageParts.Part(t, "Pot", PrimitiveMeshes.Cylinder, new Vector3(-2f, 0.95f, -1.2f), new Vector3(0.3f, 0.15f, 0.3f), VillagePalette.Roof);
        var lamp = new SceneObject("Lamp", t);
        lamp.Transform.LocalPosition = new Vector3(0f, WallHeight - 0.6f, 0f);
        Light light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = s_lamp;
        light.Intensity = 1.6f;
        light.Range = 9f;
        VillageParts.Part(lamp.Transform, "Lamp glass", PrimitiveMeshes.Sphere, Vector3.Zero, new Vector3(0.3f), FlatMaterials.Unlit(s_lamp));
    }

    private static void AddDoorways(Transform t)
    {
        float face = Depth * 0.5f;
        // An arrival point must lie outside the volume that leads back, or the player would land
        // in the trigger for the return trip. This one is at z 1.0 and the inner volume spans 1.9
        // to 3.0; the outer point is at 6.1, beyond a volume from 3.75 to 4.85.
        Transform inside = Destination(t, "Inside", new Vector3(0f, 0f, face - Wall - 2.2f), 180f);
        Transform outside = Destination(t, "Outside", new Vector3(0f, 0f, face + 2.6f), 0f);
        // The name tells where the volume stands, not where it leads: the one out of doors targets
        // the inside, so it carries the indoor lighting values.
        Doorway(t, "Doorway out", new Vector3(0f, 1f, face + 0.8f), inside, InteriorAmbient, InteriorReflection);
        Doorway(t, "Doorway in", new Vector3(0f, 1f, face - Wall - 0.75f), outside, OutdoorAmbient, OutdoorReflection);
    }

    private static Transform Destination(Transform t, string name, Vector3 at, float yaw)
    {
        var point = new SceneObject(name, t);
        point.Transform.LocalPosition = at;
        point.Transform.LocalRotation = SandboxParts.Yaw(yaw);
        return point.Transform;
    }

    private static void Doorway(Transform t, string name, Vector3 at, Transform to, float ambient, float reflection)
    {
        var doorway = new SceneObject(name, t) { Tag = LocomotionPlayer.DoorwayTag };
        doorway.Transform.LocalPosition = at;
        BoxCollider volume = doorway.AddComponent<BoxCollider>();
        // A trigger lets the player walk into the volume instead of stopping at it as at a wall.
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.8f, 2f, 1.1f);
        DoorControl door = doorway.AddComponent<DoorControl>();
        door.teleportTo = to;
        door.AmbIntens = ambient;
        door.ReflIntens = reflection;
    }

    private static void SolidPart(Transform t, string name, Vector3 at, Vector3 size, Color colour) =>
        VillageParts.Part(t, name, PrimitiveMeshes.Box, at, size, colour).AddComponent<BoxCollider>();
}
