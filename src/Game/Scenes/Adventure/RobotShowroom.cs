/*
 * Builds the workshop scene: a ring of twelve walls with props, a turntable at the origin, one
 * figure per robot and the camera rig. Build runs the three stages and returns an object that
 * exposes the figures and the camera, which the scene builder passes on to the menu. All robots
 * stand on the same spot, so a robot is chosen by activating its figure and deactivating the
 * others. Turntable height, focus point and start distance are shared between stages and tie the
 * figures and the camera together.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Robots;

namespace ArenaSaga.Game.Scenes.Adventure;

/// <summary>The 3D workshop behind the panel menu: the robots on a turntable, benches, crates and two braziers, and the camera that circles the robot shown.</summary>
public sealed class RobotShowroom
{
    /// <summary>Where the camera aims: the chest of a standard robot on the turntable.</summary>
    public static readonly Vector3 Focus = new(0f, 1.05f, 0f);

    /// <summary>
    /// Sets both the height of the disc and the height at which the robots stand; changing it moves
    /// the two together.
    /// </summary>
    private const float TurntableTop = 0.22f;
    /// <summary>
    /// Used for the camera's first position and for the orbit's distance, so handing over to the
    /// orbit does not call for a jump. Keep it within the orbit's limits of 3 and 9.
    /// </summary>
    private const float StartDistance = 6.6f;
    private const float StartPitch = 20f;

    private static readonly Color s_floor = new(0.24f, 0.27f, 0.34f);
    private static readonly Color s_wall = new(0.33f, 0.37f, 0.46f);
    private static readonly Color s_metal = new(0.55f, 0.6f, 0.68f);
    private static readonly Color s_wood = new(0.58f, 0.4f, 0.24f);
    private static readonly Color s_glow = new(0.35f, 0.9f, 1f);

    public SceneObject[] Robots { get; private set; } = Array.Empty<SceneObject>();

    /// <summary>
    /// Null until Build assigns it; instances are meant to come from Build.
    /// </summary>
    public ShowroomCamera Camera { get; private set; } = null!;

    public static RobotShowroom Build(World world, IReadOnlyList<RobotDefinition> robots)
    {
        var showroom = new RobotShowroom();
        var root = new SceneObject(world, "Showroom");
        BuildRoom(root.Transform);
        showroom.Robots = BuildRobots(world, robots);
        showroom.Camera = BuildCamera(world);
        return showroom;
    }

    private static void BuildRoom(Transform root)
    {
        Part(root, "Floor", PrimitiveMeshes.Cylinder, new Vector3(0f, -0.05f, 0f), new Vector3(30f, 0.1f, 30f), s_floor);
        Part(root, "Turntable", PrimitiveMeshes.Cylinder, new Vector3(0f, TurntableTop * 0.5f, 0f), new Vector3(2.2f, TurntableTop, 2.2f), s_metal);
        // Slightly wider than the turntable but half as tall around the same centre, so it shows
        // as a glowing band from about 0.055 to 0.165.
        Part(root, "TurntableRim", PrimitiveMeshes.Cylinder, new Vector3(0f, TurntableTop * 0.5f, 0f), new Vector3(2.3f, TurntableTop * 0.5f, 2.3f), s_glow * 0.8f, unlit: true);
        // The centre is raised by half the plate's 0.01 thickness, so it rests on the turntable
        // instead of sharing its surface, which would flicker.
        Part(root, "TurntableTop", PrimitiveMeshes.Cylinder, new Vector3(0f, TurntableTop + 0.005f, 0f), new Vector3(1.9f, 0.01f, 1.9f), new Color(0.4f, 0.44f, 0.52f));
        for (int i = 0; i < 12; i++)
        {
            // Twelve bays 30 degrees apart; bay 3, for example, lies along +Z.
            float angle = i * MathF.PI * 2f / 12f;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // A twelve-sided ring at radius 11 has sides of 2 * 11 * tan(15°), about 5.9, so this
            // width just closes it. A change to the radius or the count needs a new width.
            Transform wall = Part(root, "Wall", PrimitiveMeshes.Box, direction * 11f + new Vector3(0f, 2.5f, 0f), new Vector3(5.9f, 5f, 0.4f), s_wall);
            wall.LocalRotation = Mathf.LookRotation(-direction);
            // The wall's inner face is at 10.8. A strip 0.05 thick centred at 10.78 stands out
            // from it by 0.045, with its back just sunk in so no gap shows.
            Transform stripe = Part(root, "WallLight", PrimitiveMeshes.Box, direction * 10.78f + new Vector3(0f, 3.6f, 0f), new Vector3(4.6f, 0.12f, 0.05f), s_glow, unlit: true);
            stripe.LocalRotation = wall.LocalRotation;
            AddProp(root, i, direction);
        }

        Brazier(root, new Vector3(-3.2f, 0f, 2.4f));
        Brazier(root, new Vector3(3.2f, 0f, 2.4f));
        var sun = new SceneObject("Sun", root);
        sun.Transform.Rotation = Mathf.FromEuler(55f, 35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
    }

    /// <summary>Benches, crates and shelves along the walls, a different one in each bay.</summary>
    private static void AddProp(Transform root, int bay, Vector3 direction)
    {
        // Props stand at 9.2, well clear of the walls. The offsets added below follow the room's
        // axes, not the way the prop faces.
        Vector3 at = direction * 9.2f;
        Quaternion facing = Mathf.LookRotation(-direction);
        // The kinds repeat every third bay: benches in 0, 3, 6 and 9, crates in the bays after
        // those, shelves in the rest.
        switch (bay % 3)
        {
            case 0:
                Part(root, "Bench", PrimitiveMeshes.Box, at + new Vector3(0f, 0.45f, 0f), new Vector3(2.4f, 0.9f, 1f), s_wood).LocalRotation = facing;
                // The bench top is at 0.9, and a box 0.3 high centred at 1.05 rests exactly on it;
                // the upper crate is placed on the lower one in the same way.
                Part(root, "Toolbox", PrimitiveMeshes.Box, at + new Vector3(0f, 1.05f, 0f), new Vector3(0.6f, 0.3f, 0.35f), new Color(0.85f, 0.25f, 0.2f)).LocalRotation = facing;
                break;
            case 1:
                Part(root, "Crate", PrimitiveMeshes.Box, at + new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), s_wood).LocalRotation = facing * Mathf.FromEuler(0f, 20f, 0f);
                Part(root, "Crate", PrimitiveMeshes.Box, at + new Vector3(0.2f, 1.35f, 0f), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.66f, 0.48f, 0.3f)).LocalRotation = facing;
                break;
            default:
                Part(root, "Shelf", PrimitiveMeshes.Box, at + new Vector3(0f, 1.2f, 0f), new Vector3(2f, 2.4f, 0.5f), s_metal * 0.8f).LocalRotation = facing;
                Part(root, "Parts", PrimitiveMeshes.Sphere, at + new Vector3(0f, 1.3f, 0f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.95f, 0.75f, 0.2f));
                break;
        }
    }

    private static void Brazier(Transform root, Vector3 at)
    {
        // The parts hang from this object in local coordinates, so moving it carries the stand,
        // bowl, flame and light along.
        var brazier = new SceneObject("Brazier", root);
        brazier.Transform.LocalPosition = at;
        Part(brazier.Transform, "Stand", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(0.18f, 1f, 0.18f), s_metal * 0.6f);
        Part(brazier.Transform, "Bowl", PrimitiveMeshes.Cylinder, new Vector3(0f, 1.05f, 0f), new Vector3(0.7f, 0.2f, 0.7f), s_metal * 0.5f);
        var flame = new SceneObject("Flame", brazier.Transform);
        flame.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        ParticleSystem fire = flame.AddComponent<ParticleSystem>();
        // At 26 particles a second living 0.6 seconds, about 16 are alive at once, well below the
        // cap of 48.
        fire.EmissionRate = 26f;
        fire.Lifetime = 0.6f;
        fire.Speed = 0.7f;
        fire.SpreadAngle = 12f;
        fire.EmitterRadius = 0.14f;
        fire.StartSize = 0.36f;
        fire.EndSize = 0.06f;
        fire.StartColor = new Color(1f, 0.8f, 0.3f, 0.9f);
        // Alpha ends at 0, so particles fade out rather than vanish at the end of their life.
        fire.EndColor = new Color(0.9f, 0.2f, 0.05f, 0f);
        fire.Additive = true;
        fire.MaxParticles = 48;
        FireLight.Add(brazier.Transform, new Vector3(0f, 1.6f, 0f), 1.6f, 7f);
    }

    /// <summary>
    /// Returns the figures in the order of the definitions, which the menu's prices and names rely
    /// on. The first is active and the others hidden; an empty list gives an empty array.
    /// </summary>
    private static SceneObject[] BuildRobots(World world, IReadOnlyList<RobotDefinition> robots)
    {
        var holder = new SceneObject(world, "Robots");
        holder.Transform.Position = new Vector3(0f, TurntableTop, 0f);
        var built = new SceneObject[robots.Count];
        for (int i = 0; i < robots.Count; i++)
        {
            built[i] = RobotLooks.Build(world, "Robot " + robots[i].Name, robots[i].Appearance, holder.Transform);
            // The camera starts on the -Z side, and the half turn points each figure's local +Z
            // towards it.
            built[i].Transform.LocalRotation = Mathf.FromEuler(0f, 180f, 0f);
            built[i].SetActive(i == 0);
        }

        return built;
    }

    /// <summary>The main camera: the turntable turns it slowly around the robot until the player drags or zooms on the robot screen.</summary>
    private static ShowroomCamera BuildCamera(World world)
    {
        var focus = new SceneObject(world, "RobotFocus");
        focus.Transform.Position = Focus;
        // The full name is needed because Camera in an expression here means this class's own
        // property, not the engine's type.
        var cameraObject = new SceneObject(world, "Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        // Starts straight behind the focus on -Z and tilts up by the pitch, which puts the camera
        // near (0, 3.3, -6.2).
        cameraObject.Transform.Position = Focus + Vector3.Transform(new Vector3(0f, 0f, -StartDistance), Mathf.FromEuler(StartPitch, 0f, 0f));
        cameraObject.AddComponent<Camera>().FieldOfView = 42f;

        RotateCam turntable = cameraObject.AddComponent<RotateCam>();
        turntable.target = focus;
        turntable.speedMod = 1.1f;
        CameraControll orbit = cameraObject.AddComponent<CameraControll>();
        orbit.target = focus.Transform;
        orbit.cam = cameraObject.Transform;
        orbit.distance = StartDistance;
        orbit.minDistance = 3;
        orbit.maxDistance = 9;
        // Turntable and orbit both drive this same object, so the orbit starts disabled to keep
        // them from competing for its position.
        orbit.Enabled = false;
        // The rig is given both drivers so that it can switch between them.
        ShowroomCamera rig = cameraObject.AddComponent<ShowroomCamera>();
        rig.Turntable = turntable;
        rig.Orbit = orbit;
        return rig;
    }

    /// <summary>
    /// Adds one coloured primitive under the parent, placed in the parent's space and sized by
    /// scale. The transform is returned so callers can turn the part; unlit parts keep their full
    /// colour whatever the lighting, which the glowing strips use.
    /// </summary>
    private static Transform Part(Transform parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, bool unlit = false)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = unlit ? FlatMaterials.Unlit(color) : FlatMaterials.Get(color);
        return part.Transform;
    }
}
