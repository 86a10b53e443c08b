/*
 * Builds the smith's open shed and the working pieces that go with it, and returns the component
 * that drives them. `Build` places the shed, hangs its still parts under it and adds
 * `CombineMeshes`. `AddWorkshopSound` then creates the grindstone, the sparks and the sound object
 * from the world rather than under the shed, which keeps these changing pieces out of the merge.
 * The returned `audio` holds references to the stone, the sparks and the clips.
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
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Scenes.Sandbox;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The smith's workshop: a roof on posts over the forge, the anvil and the grinding stone, and the workshop's sparks and sounds.</summary>
/// <remarks>The smith (placed at "smith anvil") starts the hammer and the stone through the workshop's <see cref="audio"/> operations.</remarks>
public static class VillageSmithy
{
    public const string AnvilName = "smith anvil";
    public const string WorkshopName = "Smithy";

    /// <summary>Builds the workshop; returns its <see cref="audio"/>.</summary>
    public static audio Build(World world)
    {
        var shed = new SceneObject(world, WorkshopName);
        shed.Transform.Position = VillageLayout.Smithy;
        Transform t = shed.Transform;
        // The two loops give the four corners, X at 3 either way and Z at 2.5 either way. The roof
        // slab of 6.8 by 5.8 reaches a little past the posts.
        for (int x = -1; x <= 1; x += 2)
        {
            for (int z = -1; z <= 1; z += 2)
            {
                VillageParts.Part(t, "Post", PrimitiveMeshes.Box, new Vector3(x * 3f, 1.5f, z * 2.5f), new Vector3(0.25f, 3f, 0.25f), VillagePalette.Timber).AddComponent<BoxCollider>();
            }
        }

        VillageParts.Part(t, "Roof", PrimitiveMeshes.Box, new Vector3(0f, 3.1f, 0f), new Vector3(6.8f, 0.2f, 5.8f), VillagePalette.DarkStone, Mathf.FromEuler(6f, 0f, 0f)).AddComponent<BoxCollider>();
        VillageParts.Part(t, "Forge", PrimitiveMeshes.Box, new Vector3(-1.8f, 0.5f, 1.6f), new Vector3(1.6f, 1f, 1.2f), VillagePalette.Stone).AddComponent<BoxCollider>();
        // Passing a material selects the overload that drops the shared paint, so the coals glow
        // unlit. They are centred at 1.02, so they show 0.045 above the forge's top at 1.
        VillageParts.Part(t, "Coals", PrimitiveMeshes.Box, new Vector3(-1.8f, 1.02f, 1.6f), new Vector3(1.2f, 0.05f, 0.8f), FlatMaterials.Unlit(new Color(1f, 0.45f, 0.1f)));
        VillageParts.Part(t, "Chimney", PrimitiveMeshes.Box, new Vector3(-1.8f, 2.5f, 2f), new Vector3(0.6f, 3f, 0.6f), VillagePalette.DarkStone);
        SceneObject anvil = VillageParts.Part(t, AnvilName, PrimitiveMeshes.Box, new Vector3(0.4f, 0.4f, 0.2f), new Vector3(0.5f, 0.8f, 0.4f), VillagePalette.Iron);
        anvil.AddComponent<BoxCollider>();
        // A child of the scaled anvil, so its sizes multiply: 2 by 0.5 gives a top 1 wide, and its
        // upper face comes to a height of 1.
        VillageParts.Part(anvil.Transform, "Anvil top", PrimitiveMeshes.Box, new Vector3(0f, 0.6f, 0f), new Vector3(2f, 0.3f, 1.2f), VillagePalette.Iron);
        shed.AddComponent<CombineMeshes>();
        return AddWorkshopSound(world, t);
    }

    private static audio AddWorkshopSound(World world, Transform shed)
    {
        SceneObject stone = GrindstoneRig.Build(world, "GrindingStone");
        // The offset is added in world axes, as for the sparks below, which fits only while the
        // shed itself is not turned.
        stone.Transform.SetPositionAndRotation(shed.Position + new Vector3(2.2f, 0f, 0.8f), SandboxParts.Yaw(90f));
        ClipPlayer clips = stone.AddComponent<ClipPlayer>();
        clips.AddClip(PropClips.NoGrinding);
        clips.AddClip(PropClips.GrindingIdle);

        var sparksObject = new SceneObject(world, "Sparks");
        sparksObject.Transform.Position = shed.Position + new Vector3(1.9f, 0.95f, 0.8f);
        ParticleSystem sparks = sparksObject.AddComponent<ParticleSystem>();
        // Nothing is emitted at rate zero; the sparks stay off until the rate is raised through
        // the reference held by `audio`.
        sparks.EmissionRate = 0f;
        // Half a second at speed 3 carries a spark at most about 1.5 from the stone, while gravity
        // pulls it down by about 1.1.
        sparks.Lifetime = 0.5f;
        sparks.Speed = 3f;
        sparks.SpreadAngle = 40f;
        sparks.Gravity = new Vector3(0f, -9f, 0f);
        sparks.StartSize = 0.06f;
        sparks.EndSize = 0.02f;
        sparks.StartColor = new Color(1f, 0.85f, 0.3f);
        // Alpha ends at zero, so sparks fade out instead of vanishing at full brightness.
        sparks.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        sparks.Additive = true;
        sparks.MaxParticles = 64;

        var workshop = new SceneObject(world, "Workshop sounds");
        workshop.Transform.Position = shed.Position;
        workshop.AddComponent<AudioSource>();
        audio sounds = workshop.AddComponent<audio>();
        sounds.GrindingStone = stone;
        sounds.spakles = sparks;
        sounds.clips = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.Hammer1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Hammer2) };
        sounds.grindingSound = VillageSoundLibrary.Sounds.Get(VillageSoundNames.Grinding);
        return sounds;
    }
}
