/*
 * Fills the east lanes with moving things that exercise navigation, character controllers and
 * triggers. Build creates the walkable surface first, because the strider's walker needs it to
 * find paths, then adds the climbers, pads and dropper. Positions are offsets from
 * SandboxGround.LanesOrigin, and many of them match the slopes, platform and steps built there, so
 * a change to that ground must be carried over here. AddController is shared by the strider and
 * the climbers, which differ in where their origin lies.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Physics;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Game.Exploration.Rigs;

namespace ArenaSaga.Game.Scenes.Sandbox;

/// <summary>What moves on the east lanes: a humanoid walking the walkable surface on root motion, controller capsules on the
/// slopes and steps, bodies dropping from above, and pads that light up while something stands on them.</summary>
public static class SandboxLanes
{
    /// <summary>
    /// Used for both the lamp's light and the lit pad material, so the two match.
    /// </summary>
    private static readonly Color s_padGlow = new(1f, 0.78f, 0.3f);

    /// <summary>Builds the lanes' movers; returns the humanoid.</summary>
    public static Transform Build(World world)
    {
        Vector3 o = SandboxGround.LanesOrigin;
        NavSurface surface = AddSurface(world);
        Transform strider = AddStrider(world, surface, o);
        // Climbs the gentle slope, which spans z -6.5 to -3.5. At z = -4.2 it keeps 1.4 from the
        // strider's line at -5.6, more than their radii of 0.5 and 0.3 together.
        AddClimber(world, "Slope climber", o + new Vector3(0f, 0f, -4.2f), legSeconds: 8f, new Color(0.3f, 0.75f, 0.9f));
        // Lined up with the 50° slope, whose foot is at x = 5.9, so it starts 3.9 units short of
        // it.
        AddClimber(world, "Steep climber", o + new Vector3(2f, 0f, 5f), legSeconds: 4f, new Color(0.95f, 0.55f, 0.3f));
        AddPad(world, o + new Vector3(14.5f, 0f, -4f));
        AddPad(world, o + new Vector3(4f, 0f, 5f));
        // Lies on the strider's return leg, which runs along z = 1.5 from x = 14 to x = 2.
        AddPad(world, o + new Vector3(6f, 0f, 1.5f));
        var dropper = new SceneObject(world, "Dropper");
        dropper.Transform.Position = o + new Vector3(14f, 6f, 6.5f);
        dropper.AddComponent<BodyDropper>().Spread = 1.5f;
        return strider;
    }

    private static NavSurface AddSurface(World world)
    {
        var surfaceObject = new SceneObject(world, "Lanes walkable surface");
        NavSurface surface = surfaceObject.AddComponent<NavSurface>();
        // The area is the box that SandboxGround publishes; ground built outside it is not part of
        // this surface.
        surface.Area = SandboxGround.LanesArea;
        // Slightly wider than the strider's controller radius of 0.3, which leaves its paths a
        // little room at edges.
        surface.AgentRadius = 0.35f;
        // Must stay above the 0.3 rise of the lane's steps, or the way down from the platform
        // would no longer count as walkable.
        surface.StepHeight = 0.35f;
        surfaceObject.AddComponent<NavBaker>();
        return surface;
    }

    /// <summary>A humanoid walking between lane points by the surface's paths, moved by its walk through a character controller.</summary>
    private static Transform AddStrider(World world, NavSurface surface, Vector3 o)
    {
        SceneObject strider = HumanoidRig.Build(world, "Strider", VillageLooks.Player);
        // The start is also the last route point, so the route ends where it began.
        strider.Transform.Position = o + new Vector3(2f, 0f, 1.5f);
        AddController(strider, radius: 0.3f, height: 1.8f);
        strider.AddComponent<AnimationStateMachine>().Graph = PlayerGraph.Instance;
        RootMotionWalker walker = strider.AddComponent<RootMotionWalker>();
        walker.Surface = surface;
        // Up the slope from its foot, across the platform, down the steps, and back round the lane.
        walker.Route = new[]
        {
            o + new Vector3(0f, 0f, -5.6f), o + new Vector3(7.5f, 1.5f, -5.6f), o + new Vector3(14f, 0f, -5.6f),
            o + new Vector3(14f, 0f, 1.5f), o + new Vector3(2f, 0f, 1.5f),
        };
        strider.AddComponent<BlobShadow>().Size = 0.9f;
        return strider.Transform;
    }

    private static void AddClimber(World world, string name, Vector3 at, float legSeconds, Color colour)
    {
        SceneObject climber = SandboxParts.Part(world, name, PrimitiveMeshes.Capsule, at, Vector3.One, colour);
        SandboxParts.Part(climber.Transform, "Visor", PrimitiveMeshes.Box, new Vector3(0f, 0.55f, 0.4f), new Vector3(0.6f, 0.2f, 0.25f), new Color(0.15f, 0.18f, 0.25f));
        // Part has already put the capsule's middle at ground level; raising it by 1, half the
        // controller's height of 2, brings its bottom to the ground.
        climber.Transform.Position = at + new Vector3(0f, 1f, 0f);
        // The climber's origin is the middle of its body, so the raised centre that AddController
        // sets for a feet origin has to be undone.
        AddController(climber, radius: 0.5f, height: 2f).Center = Vector3.Zero;
        LaneClimber climb = climber.AddComponent<LaneClimber>();
        climb.LegSeconds = legSeconds;
        climber.AddComponent<BlobShadow>().Size = 1.2f;
    }

    private static CharacterController AddController(SceneObject owner, float radius, float height)
    {
        CharacterController controller = owner.AddComponent<CharacterController>();
        controller.Radius = radius;
        controller.Height = height;
        // Assumes the owner's origin is at its feet. For the strider the centre is 0.9 plus the
        // skin width, which leaves the capsule's bottom one skin width above the ground.
        controller.Center = new Vector3(0f, height * 0.5f + controller.SkinWidth, 0f);
        return controller;
    }

    /// <summary>A flat pad with a trigger volume above it, a hidden lamp, and the lamp's switch.</summary>
    private static void AddPad(World world, Vector3 at)
    {
        (Material off, Material on) = TriggerLamp.Looks(s_padGlow);
        // The centre is lifted by half the 0.06 thickness, so the pad rests on the lane floor.
        SceneObject pad = SandboxParts.Part(world, "Pad", PrimitiveMeshes.Box, at + new Vector3(0f, 0.03f, 0f), new Vector3(1.8f, 0.06f, 1.8f), SandboxPalette.Stone);
        var volume = new SceneObject("Pad volume", pad.Transform);
        // Set in world space, because a local offset would be squashed by the pad's 0.06 height
        // scale. The same goes for the lamp below.
        volume.Transform.Position = at + new Vector3(0f, 1f, 0f);
        BoxCollider trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.8f, 2f, 1.8f);
        var lampObject = new SceneObject("Pad lamp", pad.Transform);
        lampObject.Transform.Position = at + new Vector3(0f, 1.2f, 0f);
        Light lamp = lampObject.AddComponent<Light>();
        lamp.Kind = LightKind.Point;
        lamp.Color = s_padGlow;
        lamp.Intensity = 2f;
        lamp.Range = 5f;
        // Sits on the same object as the trigger collider and counts what enters and leaves. It
        // skips a null Lamp or Glow without complaint, so a forgotten assignment shows up only as
        // a pad that half works.
        TriggerLamp switcher = volume.AddComponent<TriggerLamp>();
        switcher.Lamp = lamp;
        switcher.Glow = pad.GetComponent<MeshRenderer>();
        switcher.OffMaterial = off;
        switcher.OnMaterial = on;
    }
}
