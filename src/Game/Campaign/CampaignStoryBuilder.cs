/*
 * Builds the campaign's story screen and its battle-loading screen. BuildStory lays flat labels
 * over a 3D stage placed in the framework's world, and calls Cinematic once per configured
 * fighter, with Part making the pedestal pieces. BuildLoading takes a ready layout and hands its
 * elements to the screen's fields, which DefaultLoadingBattleScreen fills with names, pictures and
 * progress when shown.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Animation;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Campaign.Animation;
using ArenaSaga.Game.Scenes;

namespace ArenaSaga.Game.Campaign;

/// <summary>Builds the campaign's story screen with one cinematic per fighter (the fighter under a spotlight, taunting, turning before the camera) and its battle-loading screen.</summary>
public static class CampaignStoryBuilder
{
    /// <summary>Where the cinematics stand: the middle of the menus' arena.</summary>
    public static readonly Vector3 StageOrigin = new(0f, 0f, 0f);

    /// <summary>
    /// Prepares a cinematic for every fighter up front, so building costs one model instance per
    /// roster entry.
    /// </summary>
    public static StoryModeTextureScreen BuildStory(ScreenBuildContext context)
    {
        StoryModeTextureScreen screen = context.CreateScreen<StoryModeTextureScreen>("StoryModeTextureScreen");
        Transform root = screen.Transform;
        UiKit.Backdrop(root, 1.3f);
        UiKit.OutlinedLabel("Heading", root, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(900f, 40f), "THE FIGHTERS", 28f, UiPalette.TextSoft, 2f);
        screen.playerName = UiKit.Title("PlayerName", root, new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(900f, 100f), "", 80f, UiPalette.Gold);
        UiKit.HintBand("Skip", root, new Vector2(1f, 1f), new Vector2(-24f, -24f), 300f, "Any key or click to skip");
        IReadOnlyList<FighterRecord> fighters = context.Config.Fighters;
        // The stage belongs to the world, not to the screen's transform, so hiding the screen
        // object does not by itself hide the cinematics.
        var stage = new SceneObject(context.Framework.World, "Cinematics");
        stage.Transform.Position = StageOrigin;
        screen.PlayerCinematics = new SceneObject[fighters.Count];
        for (int i = 0; i < fighters.Count; i++)
        {
            // Index i matches Config.Fighters[i], so both lists must keep the same order. The
            // cinematics share one spot and would overlap if several were active.
            screen.PlayerCinematics[i] = Cinematic(context.Framework.World, stage.Transform, fighters[i]);
        }

        screen.Camera = MenuCameraRig.On(context.Framework.MenuStage);
        // The camera stands 4.4 back on the negative z side at height 1.7 and aims at 0.85,
        // looking down by about 11 degrees.
        screen.CameraPosition = StageOrigin + new Vector3(0f, 1.7f, -4.4f);
        screen.CameraTarget = StageOrigin + new Vector3(0f, 0.85f, 0f);
        return screen;
    }

    public static DefaultLoadingBattleScreen BuildLoading(ScreenBuildContext context)
    {
        DefaultLoadingBattleScreen screen = context.CreateScreen<DefaultLoadingBattleScreen>("LoadingBattleScreen");
        BattleLoadingLayout layout = BattleLoadingScreenBuilder.Lay(screen.Transform);
        screen.portraitPlayer1 = layout.Portrait1;
        screen.portraitPlayer2 = layout.Portrait2;
        screen.namePlayer1 = layout.Name1;
        screen.namePlayer2 = layout.Name2;
        screen.nameStage = layout.StageName;
        screen.screenshotStage = layout.StagePicture;
        // Goes on the picture's own object because FillStage looks for it there, and enables it
        // only when the fight mode is not Story; in story fights the picture keeps still.
        screen.screenshotStage.SceneObject.AddComponent<AnimationStateMachine>().Graph = PictureDriftGraph.Instance;
        screen.Progress = layout.Progress;
        return screen;
    }

    /// <summary>A fighter on a lit pedestal with a spotlight's pool of light, taunting in a loop on a slow turntable; hidden.</summary>
    private static SceneObject Cinematic(World world, Transform parent, FighterRecord fighter)
    {
        var root = new SceneObject("Cinematic " + fighter.Name, parent);
        // Hidden at the root, so the parts, lamp and model added below stay unseen until the root
        // is activated.
        root.SetActive(false);
        Part(root, "Pedestal", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(1.5f, 0.05f, 1.5f), UiPalette.Gold * 0.7f);
        // The visible pool of light is this pale disc, as the lamp below is a point light and
        // casts no cone. Heights step up from pedestal 0.05 to disc 0.11 and fighter 0.12, keeping
        // the disc from being buried in the pedestal.
        Part(root, "LightPool", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.11f, 0f), new Vector3(1.15f, 0.01f, 1.15f), new Color(1f, 0.96f, 0.8f));
        var lamp = new SceneObject("Spotlight", root.Transform);
        lamp.Transform.LocalPosition = new Vector3(0f, 3.4f, -0.6f);
        Light light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Color = new Color(1f, 0.93f, 0.78f);
        light.Intensity = 2.2f;
        light.Range = 7f;
        var turntable = new SceneObject("Turntable", root.Transform);
        // The spin is on a parent of the model, so the model keeps its own offset and facing; at
        // 40 degrees a second a full turn takes 9 seconds.
        turntable.AddComponent<Spin>().DegreesPerSecond = 40f;
        SceneObject model = world.Instantiate(fighter.Template, turntable.Transform);
        model.Name = "Fighter " + fighter.Name;
        model.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        // Half a turn points the model's local forward axis down negative z, the side where the
        // camera stands.
        model.Transform.LocalRotation = Mathf.FromEuler(0f, 180f, 0f);
        // Activates the instance whatever state it was created in; the inactive root still hides
        // it.
        model.SetActive(true);
        ClipPlayer clips = model.AddComponent<ClipPlayer>();
        clips.AddClip(FighterClips.Get(FighterPose.Taunt));
        clips.WrapMode = ClipWrap.Loop;
        // The clip is started by name, so this must be the name of the clip added above.
        clips.PlayOnStart = FighterClips.Get(FighterPose.Taunt).Name;
        return root;
    }

    /// <summary>
    /// Adds a flat-coloured mesh as a child of the root, placed in the root's own space, so it
    /// moves and hides with the cinematic.
    /// </summary>
    private static void Part(SceneObject root, string name, Mesh mesh, Vector3 position, Vector3 scale, Color colour)
    {
        var part = new SceneObject(name, root.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.AddComponent<MeshFilter>().Mesh = mesh;
        part.AddComponent<MeshRenderer>().Material = FlatMaterials.Get(colour);
    }
}
