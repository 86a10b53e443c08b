/*
 * Assembles the sandbox scene in stages, yielding a progress value after each so that the caller
 * can do other work in between. Ground and props come first, then the fires, trees and movers, and
 * last the cameras and HUD, which need the transforms and objects returned by the earlier steps.
 * The plaza is centred on the world origin, and the distances of its walkers, torches and trees
 * are chosen to nest inside one another. The east side is left open towards the lanes.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Engine.VirtualCameras;
using ArenaSaga.Game.Scenes.Sandbox;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Scenes;

/// <summary>The engine's test ground, reached only by name: particles, flickering lights, fog, detail levels, blob shadows, combined props and virtual cameras.</summary>
public sealed class SandboxSceneBuilder : SceneBuilder
{
    public const string SceneName = "Sandbox";

    public override string Name => SceneName;

    /// <summary>
    /// Being an iterator, it runs nothing until it is enumerated and stops at each yield. A caller
    /// that quits before the end gets a scene without cameras or HUD.
    /// </summary>
    public override IEnumerable<float> Build(World world)
    {
        SetLook(world.Rendering.Settings);
        AddSun(world);
        SandboxGround.Build(world);
        yield return 0.1f;

        (SceneObject separate, SceneObject combined) = SandboxProps.Build(world, seed: 11);
        yield return 0.6f;

        AddPlaza(world);
        AddDetailedTrees(world);
        // The first walker and the strider are kept because the follow cameras and the
        // picture-in-picture attach to them.
        Transform wanderer = AddMovers(world);
        Transform strider = SandboxLanes.Build(world);
        yield return 0.8f;

        VirtualCamera[] cameras = AddCameras(world, wanderer, strider);
        Canvas hud = AddHud(world, separate, combined, cameras);
        AddPictureInPicture(hud, wanderer);
        SceneExitMenu.AddTo(world);
        yield return 1f;
    }

    private static void SetLook(RenderSettings settings)
    {
        // Reset has to come first, or it would undo the settings made below.
        settings.Reset();
        settings.AmbientColor = new Color(0.52f, 0.56f, 0.68f);
        settings.Sky = true;
        settings.SkyTop = SandboxPalette.SkyTop;
        settings.SkyHorizon = SandboxPalette.SkyHorizon;
        settings.Fog = true;
        // The same colour as the sky's horizon, so distant ground fades into the sky without a
        // visible edge.
        settings.FogColor = SandboxPalette.SkyHorizon;
        settings.FogStart = 30f;
        settings.FogEnd = 110f;
    }

    private static void AddSun(World world)
    {
        var sun = new SceneObject(world, "Sun");
        sun.Transform.Rotation = Mathf.FromEuler(48f, -35f, 0f);
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.95f;
    }

    private static void AddPlaza(World world)
    {
        SandboxFires.Campfire(world, Vector3.Zero);
        for (int i = 0; i < 8; i++)
        {
            // The extra 22.5° puts torches between the axes, the first at about (6.9, 0, 2.9),
            // which leaves the straight way east to the lanes open.
            float angle = i * MathF.PI / 4f + MathF.PI / 8f;
            SandboxFires.Torch(world, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 7.5f);
        }
    }

    private static void AddDetailedTrees(World world)
    {
        var grove = new SceneObject(world, "Grove");
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.PI * 2f / 10f + 0.3f;
            // Skips trees within about 37° of east, where the lanes begin. With ten steps this
            // drops i = 0 and i = 9 and leaves eight trees.
            if (MathF.Cos(angle) > 0.8f)
            {
                continue;
            }

            // Heights cycle through 1, 1.15 and 1.3.
            SandboxTrees.DetailedTree(world, grove.Transform, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 12f, 1f + 0.15f * (i % 3));
        }
    }

    /// <summary>People walking round the plaza and a bouncing ball, each with a blob shadow; returns the first walker.</summary>
    private static Transform AddMovers(World world)
    {
        Color[] shirts = { new(0.9f, 0.3f, 0.3f), new(0.3f, 0.5f, 0.95f), new(0.95f, 0.75f, 0.2f) };
        Transform? first = null;
        for (int i = 0; i < shirts.Length; i++)
        {
            // The zero position is only a placeholder, as Wanderer sets the position every frame.
            SceneObject walker = SandboxParts.Part(world, "Walker", PrimitiveMeshes.Capsule, Vector3.Zero, new Vector3(0.6f, 0.5f, 0.6f), shirts[i]);
            // The head inherits the body's scale of (0.6, 0.5, 0.6), so it sits 1.3 × 0.5 = 0.65
            // above the body's origin and is 0.9 × 0.6 = 0.54 wide.
            SandboxParts.Part(walker.Transform, "Head", PrimitiveMeshes.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(0.9f, 0.9f, 0.9f), new Color(0.98f, 0.8f, 0.65f));
            Wanderer wander = walker.AddComponent<Wanderer>();
            // The circles have radii 4, 5.1 and 6.2, between the campfire and the torches at 7.5,
            // so walkers going opposite ways do not meet.
            wander.Radius = 4f + i * 1.1f;
            wander.Speed = i % 2 == 0 ? 1.4f : -1.1f;
            // In degrees; Wanderer converts to radians on its first activation, so later changes
            // have no effect.
            wander.StartAngle = i * 120f;
            walker.AddComponent<BlobShadow>().Size = 1.1f;
            first ??= walker.Transform;
        }

        SceneObject ball = SandboxParts.Part(world, "Ball", PrimitiveMeshes.Sphere, new Vector3(-5f, 0.5f, 4.5f), Vector3.One, new Color(0.95f, 0.45f, 0.75f));
        ball.AddComponent<Bouncer>();
        ball.AddComponent<BlobShadow>().Size = 1.2f;
        // Cannot be null, because the shirts array is not empty and the first pass sets it.
        return first!;
    }

    /// <summary>
    /// Creates one real camera with a director, and five virtual cameras that describe views for
    /// it. Overview, Walker and Strider follow a transform; Campfire and Lanes have none and stay
    /// where they are placed.
    /// </summary>
    private static VirtualCamera[] AddCameras(World world, Transform wanderer, Transform strider)
    {
        var cameraObject = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.FarClip = 300f;
        cameraObject.AddComponent<CameraDirector>().BlendTime = 1.2f;

        var lookTarget = new SceneObject(world, "Look target");
        lookTarget.Transform.Position = new Vector3(0f, 1.2f, 0f);
        var pivot = new SceneObject(world, "Orbit pivot");
        // At 7° per second a full turn takes about 51 seconds.
        pivot.AddComponent<Spin>().DegreesPerSecond = 7f;

        VirtualCamera overview = AddVirtualCamera(world, "Overview", pivot.Transform, lookTarget.Transform, new Vector3(0f, 9f, -24f), 50f);
        overview.Damping = 0f;
        VirtualCamera fire = AddVirtualCamera(world, "Campfire", null, lookTarget.Transform, Vector3.Zero, 45f);
        // With nothing to follow, the position is set directly and the offset stays zero.
        fire.Transform.Position = new Vector3(-4.5f, 2.2f, -5.5f);
        VirtualCamera follow = AddVirtualCamera(world, "Walker", wanderer, wanderer, new Vector3(0f, 2.2f, -4.5f), 60f);
        follow.Damping = 0.35f;
        follow.AimDamping = 0.1f;
        // The strider's origin is at its feet, so a child point 1.2 up gives the camera its body
        // to aim at and moves along with it.
        var strideTarget = new SceneObject("Strider look point", strider);
        strideTarget.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        VirtualCamera stride = AddVirtualCamera(world, "Strider", strider, strideTarget.Transform, new Vector3(1.5f, 2.4f, -5f), 55f);
        stride.Damping = 0.4f;
        stride.AimDamping = 0.15f;
        var lanesTarget = new SceneObject(world, "Lanes look point");
        lanesTarget.Transform.Position = SandboxGround.LanesOrigin + new Vector3(8f, 0.5f, 0f);
        VirtualCamera lanes = AddVirtualCamera(world, "Lanes", null, lanesTarget.Transform, Vector3.Zero, 55f);
        lanes.Transform.Position = SandboxGround.LanesOrigin + new Vector3(7f, 8f, -17f);
        // The HUD controls receive the cameras in this order.
        return new[] { overview, fire, follow, stride, lanes };
    }

    private static VirtualCamera AddVirtualCamera(World world, string name, Transform? follow, Transform? lookAt, Vector3 offset, float fieldOfView)
    {
        var rig = new SceneObject(world, name);
        VirtualCamera camera = rig.AddComponent<VirtualCamera>();
        camera.Follow = follow;
        camera.LookAt = lookAt;
        camera.FollowOffset = offset;
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    private static Canvas AddHud(World world, SceneObject separate, SceneObject combined, VirtualCamera[] cameras)
    {
        Canvas canvas = UiFactory.CreateCanvas(world, "Sandbox HUD");
        var topLeft = new Vector2(0f, 0f);
        UiFactory.CreateImage("Backing", canvas.Transform, topLeft, new Vector2(10f, 34f), new Vector2(640f, 64f), new Color(0.05f, 0.08f, 0.15f, 0.45f));
        // The key list is plain text, so a changed key binding must be edited here as well.
        UiFactory.CreateLabel("Keys", canvas.Transform, topLeft, new Vector2(20f, 40f), new Vector2(900f, 30f), "C combine props   V next camera   Q / E quality   Esc leave", 20f, Color.White, TextAnchor.UpperLeft);
        TextLabel status = UiFactory.CreateLabel("Status", canvas.Transform, topLeft, new Vector2(20f, 68f), new Vector2(900f, 30f), "", 20f, new Color(1f, 0.92f, 0.5f), TextAnchor.UpperLeft);

        var controls = new SceneObject(world, "Sandbox controls");
        PropCombineToggle toggle = controls.AddComponent<PropCombineToggle>();
        // Expects the pair as SandboxProps.Build leaves it, with the separate props shown and the
        // combined ones hidden.
        toggle.Separate = separate;
        toggle.Combined = combined;
        SandboxControls keys = controls.AddComponent<SandboxControls>();
        keys.Props = toggle;
        keys.Cameras = cameras;
        keys.Status = status;
        return canvas;
    }

    /// <summary>A second camera riding behind a walker, drawn into a texture that a corner of the HUD shows.</summary>
    private static void AddPictureInPicture(Canvas hud, Transform walker)
    {
        Texture picture = Texture.CreateRenderTarget(320, 180, "Walker view");
        var rig = new SceneObject("Walker view camera", walker);
        // As a child of the scaled walker, the camera really sits 1.6 × 0.5 = 0.8 up and 3.2 × 0.6
        // = 1.92 behind.
        rig.Transform.LocalPosition = new Vector3(0f, 1.6f, -3.2f);
        rig.Transform.LocalRotation = Mathf.FromEuler(12f, 0f, 0f);
        Camera camera = rig.AddComponent<Camera>();
        // Drawing goes to the texture instead of the screen, so this camera does not compete with
        // the main one.
        camera.TargetTexture = picture;
        camera.Background = SandboxPalette.SkyHorizon;
        var corner = new Vector2(1f, 1f);
        // The frame is 12 larger than the picture each way and placed 6 nearer the corner, which
        // leaves an even border of 6. Resize the texture, frame and picture together.
        UiFactory.CreateImage("Walker view frame", hud.Transform, corner, new Vector2(-14f, -14f), new Vector2(332f, 192f), new Color(0.05f, 0.08f, 0.15f, 0.6f));
        UiFactory.CreateImage("Walker view", hud.Transform, corner, new Vector2(-20f, -20f), new Vector2(320f, 180f), Color.White, picture);
    }
}
