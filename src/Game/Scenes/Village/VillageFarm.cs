/*
 * Builds the stable, kennel, pasture and windmill as static parts under one root that merges their
 * meshes, then adds the horse and crows as separate objects. The windmill comes before the crows
 * because it returns the point they are given as their target. Its sails are created at world
 * level with a merge of their own, so they can turn apart from the tower. Solid makes a part with
 * a box collider, while a direct VillageParts.Part call makes one that is only seen unless a
 * collider is added to it.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Game.Exploration.Sounds;
using ArenaSaga.Game.Exploration.Rigs;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Scenes.Sandbox;
using static ArenaSaga.Game.Scenes.Village.VillageLayout;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The farm side of the village: the stable with the horse, the kennel, the pasture's fence and the windmill with its sails and crows.</summary>
public static class VillageFarm
{
    public const string KennelName = "kennel";
    public const string PastureName = "pasture";
    /// <summary>
    /// AddCrows spaces the birds by quarter turns, so a fifth would share the first one's bearing,
    /// only 8 higher.
    /// </summary>
    public const int CrowCount = 4;

    /// <summary>Builds the farm's static parts under one combined root; the horse, the sails and the crows move and stay apart.</summary>
    public static SceneObject Build(World world)
    {
        var root = new SceneObject(world, "Farm");
        AddStable(world, root.Transform);
        AddKennel(world, root.Transform);
        AddPasture(world, root.Transform);
        Transform top = AddWindmill(world, root.Transform);
        // Moving things must stay outside this root, or their meshes would be merged with the
        // static ones.
        root.AddComponent<CombineMeshes>();
        AddHorse(world);
        AddCrows(world, top);
        return root;
    }

    private static void AddStable(World world, Transform root)
    {
        var stable = new SceneObject("Stable", root);
        stable.Transform.Position = Stable;
        Transform t = stable.Transform;
        // Four corner posts, 3 tall and centred at 1.5 so they stand on the stable's origin
        // height.
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
            {
                Solid(world, t, "Post", new Vector3(x * 3.2f, 1.5f, z * 2.6f), new Vector3(0.25f, 3f, 0.25f), VillagePalette.Timber);
            }
        }

        // Boards close only the +z side, and their 6.4 width matches the distance between the post
        // centres.
        Solid(world, t, "Back boards", new Vector3(0f, 1.2f, 2.6f), new Vector3(6.4f, 2.4f, 0.15f), VillagePalette.Timber);
        Solid(world, t, "Roof", new Vector3(0f, 3.15f, 0f), new Vector3(7.2f, 0.2f, 6.2f), VillagePalette.Roof, Mathf.FromEuler(-8f, 0f, 0f));

        // Against the back boards, clear of the horse's way out so a rider turning in the stable does not catch on it.
        Solid(world, t, "Trough", new Vector3(-2.6f, 0.35f, 2.05f), new Vector3(0.6f, 0.7f, 1f), VillagePalette.Timber);
        // Two stacked blocks, the second starting at 0.8 where the first ends. Neither has a
        // collider, so the hay does not hinder the horse.
        VillageParts.Part(t, "Hay", PrimitiveMeshes.Box, new Vector3(2.4f, 0.4f, 1.9f), new Vector3(1.2f, 0.8f, 1f), VillagePalette.Hay);
        VillageParts.Part(t, "Hay", PrimitiveMeshes.Box, new Vector3(2.4f, 1.1f, 1.9f), new Vector3(1f, 0.6f, 0.8f), VillagePalette.Hay);
    }

    /// <summary>The horse in the stable, facing west, its mount point on its left (south) side.</summary>
    private static void AddHorse(World world)
    {
        SceneObject horse = HorseRig.Build(world, LocomotionPlayer.HorseName);
        horse.Layer = ExplorationLayers.Animals;
        horse.Transform.SetPositionAndRotation(Stable + new Vector3(0f, 0f, 0.4f), SandboxParts.Yaw(-90f));
        CharacterController controller = horse.AddComponent<CharacterController>();
        controller.Radius = 0.6f;
        controller.Height = 2.2f;
        // Half the height plus the skin width puts the capsule's bottom one skin width above the
        // horse's origin. The 1.1 must follow Height if that changes.
        controller.Center = new Vector3(0f, 1.1f + controller.SkinWidth, 0f);
        controller.StepOffset = 0.45f;
        AnimationStateMachine animator = horse.AddComponent<AnimationStateMachine>();
        animator.Graph = HorseGraph.Instance;
        // The horse's travel comes from the root motion in its animation clips.
        animator.ApplyRootMotion = true;
        HorseControl control = horse.AddComponent<HorseControl>();
        horse.AddComponent<FallRecovery>().Floor = FallFloor;
        // Taken from the horse's own leg length, so the wading limit follows a change to its
        // build.
        horse.AddComponent<WadingLimit>().MaxDepth = AnimalLooks.Horse.Coat.LegLength;
        // The rig and its back bone must come out of HorseRig.Build; if either were missing, the
        // next line would throw.
        Rig rig = horse.GetComponent<Rig>()!;
        control.backBone = rig.Bone(HorseRig.BackBone)!.SceneObject;
        // Falls back to the back bone when no object carries the saddle's name, so the control is
        // still given an object.
        control.horseSaddle = FindDeep(horse.Transform, HorseRig.SaddleName) ?? control.backBone;
        horse.AddComponent<AudioSource>();
        FootstepSounds hooves = horse.AddComponent<FootstepSounds>();
        hooves.steps = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.Hoof1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Hoof2) };
        hooves.volume = 0.5f;
        // A child of the horse, so the view point 2.2 above its origin moves with it; the name is
        // the one RidingCamera declares.
        var riderView = new SceneObject(RidingCamera.RiderViewName, horse.Transform);
        riderView.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        BlobShadow shadow = horse.AddComponent<BlobShadow>();
        shadow.Size = 2.2f;
        shadow.GroundHeight = Ground;
    }

    /// <summary>
    /// Depth-first search that tests the root itself, then each child's whole subtree in order. The
    /// first exact, case-sensitive match wins, even if a later sibling holds one nearer the root;
    /// null means no match.
    /// </summary>
    private static SceneObject? FindDeep(Transform root, string name)
    {
        if (root.SceneObject.Name == name)
        {
            return root.SceneObject;
        }

        for (int i = 0; i < root.ChildCount; i++)
        {
            if (FindDeep(root.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void AddKennel(World world, Transform root)
    {
        var kennel = new SceneObject(KennelName, root);
        kennel.Transform.SetPositionAndRotation(Kennel, SandboxParts.Yaw(-90f));
        Transform t = kennel.Transform;
        // Only the box blocks movement; the roof, door and bowl have no collider.
        Solid(world, t, "Kennel box", new Vector3(0f, 0.5f, 0f), new Vector3(1.2f, 1f, 1.4f), VillagePalette.Timber);
        VillageParts.Part(t, "Kennel roof", PrimitiveMeshes.Box, new Vector3(0f, 1.1f, 0f), new Vector3(1.4f, 0.15f, 1.6f), VillagePalette.Roof);
        // The box's front face is at 0.7, so a door 0.02 thick centred at 0.71 lies on it without
        // the surfaces coinciding. The kennel's yaw turns this side west.
        VillageParts.Part(t, "Kennel door", PrimitiveMeshes.Box, new Vector3(0f, 0.35f, 0.71f), new Vector3(0.5f, 0.6f, 0.02f), new Color(0.15f, 0.1f, 0.08f));
        VillageParts.Part(t, "Bowl", PrimitiveMeshes.Cylinder, new Vector3(0.6f, 0.05f, 1.2f), new Vector3(0.35f, 0.05f, 0.35f), VillagePalette.Banner);
    }

    /// <summary>A fence ring round the pasture with a gap towards the village; the pasture's centre is the named anchor.</summary>
    private static void AddPasture(World world, Transform root)
    {
        var pasture = new SceneObject(PastureName, root);
        pasture.Transform.Position = Pasture;
        const int posts = 28;
        const float radius = 12f;
        for (int i = 0; i < posts; i++)
        {
            float angle = i * MathF.PI * 2f / posts;
            // Post 21 stands at 270 degrees, the -z side. Skipping 20 and 21 drops two posts and
            // the two rails that start at them, leaving an opening from position 20 to post 22,
            // about 5.3 wide. Changing the post count moves this gap.
            if (i is 20 or 21)
            {
                continue;
            }

            var at = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            Solid(world, pasture.Transform, "Fence post", at + new Vector3(0f, 0.55f, 0f), new Vector3(0.15f, 1.1f, 0.15f), VillagePalette.Fence);
            // The angle halfway to the next post, where the rail is centred.
            float next = (i + 0.5f) * MathF.PI * 2f / posts;
            var mid = new Vector3(MathF.Cos(next) * radius, 0f, MathF.Sin(next) * radius);
            // The chord between neighbouring posts: 2 * 12 * sin(180/28 degrees), about 2.69.
            float length = 2f * radius * MathF.Sin(MathF.PI / posts);
            // Turns the rail's long z axis onto the circle's tangent. At angle 0 the rail lies
            // along z; at 90 degrees it lies along x.
            Quaternion along = SandboxParts.Yaw(-next * Mathf.Rad2Deg);
            // The upper rail carries the collider; the lower one is only drawn.
            Solid(world, pasture.Transform, "Fence rail", mid + new Vector3(0f, 0.8f, 0f), new Vector3(0.08f, 0.12f, length), VillagePalette.Fence, along);
            VillageParts.Part(pasture.Transform, "Fence rail", PrimitiveMeshes.Box, mid + new Vector3(0f, 0.4f, 0f), new Vector3(0.08f, 0.12f, length), VillagePalette.Fence, along);
        }

        VillageParts.Part(pasture.Transform, "Feeder", PrimitiveMeshes.Box, new Vector3(3f, 0.3f, -2f), new Vector3(2f, 0.6f, 0.6f), VillagePalette.Timber);
        VillageParts.Part(pasture.Transform, "Hay pile", SandboxMeshes.Cone, new Vector3(-4f, 0f, 3f), new Vector3(2f, 1.2f, 2f), VillagePalette.Hay);
    }

    /// <summary>The windmill's tower; returns the point at the top the crows circle.</summary>
    private static Transform AddWindmill(World world, Transform root)
    {
        var mill = new SceneObject("Windmill", root);
        mill.Transform.Position = Windmill;
        Transform t = mill.Transform;
        // The cylinder mesh is two units tall, so a scale of 4 makes a tower 8 high and 4 across.
        // The collider size is in the part's unscaled space, hence 2 in y to cover the full
        // height.
        Solid(world, t, "Tower", new Vector3(0f, 4f, 0f), new Vector3(4f, 4f, 4f), VillagePalette.Plaster, partMesh: PrimitiveMeshes.Cylinder, colliderSize: new Vector3(1f, 2f, 1f));
        // The scaled box is 3 by 2.4 by 3, narrower than the cone's 5 wide base, because a box as
        // wide as the base would stick out round the tip.
        VillageParts.Part(t, "Cap", SandboxMeshes.Cone, new Vector3(0f, 8f, 0f), new Vector3(5f, 3f, 5f), VillagePalette.Roof).AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.8f, 0.6f);
        VillageParts.Part(t, "Mill door", PrimitiveMeshes.Box, new Vector3(0f, 1f, -2.02f), new Vector3(1f, 2f, 0.1f), VillagePalette.Timber);
        AddSails(world, t);
        var top = new SceneObject("Windmill top", t);
        // Lies 6 above the tower's top at 8, in open air over the cap.
        top.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        return top.Transform;
    }

    /// <summary>Four sails on a hub facing south, turned about the hub's own x axis; merged into one mesh that turns with the hub.</summary>
    private static void AddSails(World world, Transform mill)
    {
        var hub = new SceneObject(world, "Sails");
        // Reads the mill's world position, so the mill must be placed first. At 2.3 out, the hub's
        // centre clears the tower's radius of 2, and the yaw points its x axis south.
        hub.Transform.SetPositionAndRotation(mill.Position + new Vector3(0f, 7f, -2.3f), SandboxParts.Yaw(90f));
        // Rolled a quarter turn so the cylinder's length lies along x, the axis the sails turn
        // about.
        VillageParts.Part(hub.Transform, "Hub", PrimitiveMeshes.Cylinder, Vector3.Zero, new Vector3(0.6f, 0.3f, 0.6f), VillagePalette.Timber, Mathf.FromEuler(0f, 0f, 90f));
        for (int i = 0; i < 4; i++)
        {
            // Each spoke is a quarter turn about x, so i = 2 points straight down. Arms reach 5.6
            // from a hub 7 up, which leaves 1.4 below the lowest tip.
            Quaternion spoke = Mathf.FromEuler(i * 90f, 0f, 0f);
            Vector3 dir = Vector3.Transform(Directions.Up, spoke);
            VillageParts.Part(hub.Transform, "Arm", PrimitiveMeshes.Box, dir * 2.8f, new Vector3(0.15f, 5.6f, 0.15f), VillagePalette.Timber, spoke);
            // The cloth is 1 wide and shifted 0.5 sideways before the spoke's rotation, so it
            // hangs from one side of its arm on all four.
            VillageParts.Part(hub.Transform, "Sail", PrimitiveMeshes.Box, dir * 3.2f + Vector3.Transform(new Vector3(0f, 0f, 0.5f), spoke), new Vector3(0.05f, 4f, 1f), VillagePalette.Cloth, spoke);
        }

        hub.AddComponent<Samoflange>();
        hub.AddComponent<CombineMeshes>();
    }

    private static void AddCrows(World world, Transform top)
    {
        for (int i = 0; i < CrowCount; i++)
        {
            SceneObject crow = CrowRig.Build(world, "crow");
            float angle = i * MathF.PI * 0.5f;
            // Birds start 14 out from the top on four bearings, each 2 higher than the last, which
            // keeps them apart.
            crow.Transform.SetPositionAndRotation(top.Position + new Vector3(MathF.Cos(angle) * 14f, i * 2f, MathF.Sin(angle) * 14f), SandboxParts.Yaw(i * 90f + 90f));
            ClipPlayer flap = crow.AddComponent<ClipPlayer>();
            flap.AddClip(PropClips.Fly);
            flap.AddClip(PropClips.Glide);
            // Chosen by name, so it has to be one of the clips added above.
            flap.PlayOnStart = PropClips.Fly.Name;
            Crow bird = crow.AddComponent<Crow>();
            bird.target = top;
            bird.speed = 7f;
            AudioSource voice = crow.AddComponent<AudioSource>();
            voice.Volume = 0.5f;
            AnimalSounds caw = crow.AddComponent<AnimalSounds>();
            caw.sounds = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.Caw1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Caw1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Caw2) };
            // The waiting range shifts by one per bird, from 6 to 14 for the first up to 9 to 17
            // for the fourth, so their calls are less likely to fall together.
            caw.minTime = 6f + i;
            caw.maxTime = 14f + i;
        }
    }

    /// <summary>
    /// The part's scale also scales its collider, so the default size of one fits the unit box mesh
    /// exactly. Another mesh needs its own colliderSize, as the tower's cylinder does.
    /// </summary>
    private static SceneObject Solid(World world, Transform parent, string name, Vector3 at, Vector3 size, Color colour, Quaternion? rotation = null, Mesh? partMesh = null, Vector3? colliderSize = null)
    {
        SceneObject part = VillageParts.Part(parent, name, partMesh ?? PrimitiveMeshes.Box, at, size, colour, rotation);
        part.AddComponent<BoxCollider>().Size = colliderSize ?? Vector3.One;
        return part;
    }
}
