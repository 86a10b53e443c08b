/*
 * Assembles the village inside one iterator that pauses at each yield with a value rising from
 * 0.15 to 1. Later stages use objects made by earlier ones: the player feeds the camera, HUD,
 * arrival, culling and mission, and the camera feeds the nature and pause steps. The walkable
 * surface is baked after the scenery and before the inhabitants, so the order of calls matters.
 */
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Render;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Game.Scenes;

/// <summary>The exploration village: ground and lake, houses, farm, smithy, groves and props, the explorer with the orbit camera, chests, the HUD and the pause menu.</summary>
/// <remarks>Reads "Level" (fewer chests on higher levels) and "SelectedRobot".</remarks>
public sealed class VillageSceneBuilder : SceneBuilder
{
    public const string SceneName = "Village";

    public override string Name => SceneName;

    /// <summary>
    /// Nothing runs until the result is enumerated, and each step forward runs one stage up to its
    /// yield. A caller that stops early is left with a partly built village.
    /// </summary>
    public override IEnumerable<float> Build(World world)
    {
        int level = world.Services.Prefs.ReadInt(PrefKeys.PanelLevel, 1);
        SetLook(world.Rendering.Settings);
        AddSun(world);
        new SceneObject(world, "Event bus").AddComponent<EventManager>();
        AddMusic(world);
        VillageGround.Build(world);
        yield return 0.15f;

        SceneObject houses = VillageHouses.Build(world);
        VillageFarm.Build(world);
        audio workshop = VillageSmithy.Build(world);
        (SceneObject _, SceneObject banner) = VillageProps.Build(world);
        yield return 0.4f;

        LocomotionPlayer player = VillagePlayer.Build(world);
        // The orbit's object must also carry a Camera and a RidingCamera: both are fetched from it
        // below with the null check suppressed.
        MouseOrbitImproved orbit = VillagePlayer.AddCamera(world, player);
        VillageNature.Build(world, orbit.GetComponent<Camera>()!, seed: 12);
        List<Chest> chests = VillageTreasure.Build(world, level);
        yield return 0.6f;

        (VillageHud _, PlayerMap map) = VillageHudBuilder.Build(world, player, chests, banner);
        var pauseObject = new SceneObject(world, "Pause");
        PauseMenu pause = pauseObject.AddComponent<PauseMenu>();
        pause.Controls.Add(player);
        pause.Controls.Add(orbit);
        pause.Controls.Add(orbit.GetComponent<RidingCamera>()!);
        pause.Panel = VillageHudBuilder.BuildPauseMenu(world, pause);
        SceneObject waypoints = VillageAnchors.AddEnemyWaypoints(world);
        VillageArrival.Build(world, player);
        AddIndoorCulling(world, houses, player);
        yield return 0.7f;

        // Scenery that has to shape the surface must be built above this call.
        VillageAnchors.AddWalkableSurface(world);
        yield return 0.85f;

        // The inhabitants walk the surface baked just above, and their own bodies take no part in it.
        VillageLife.AddVillagers(world, workshop.SceneObject);
        // The rest point is looked up by name; when no object has it, null is passed on.
        VillageLife.AddEnemies(world, world.Services.Prefs.ReadInt(PrefKeys.PanelLevel, 0), waypoints, world.Find(VillageProps.CaveRestPointName)?.Transform);
        VillageLife.AddDog(world);
        VillageLife.AddHerd(world);
        VillageLife.AddMission(world, player, banner, map, pause).Controls.Add(orbit);
        yield return 1f;
    }

    private static void AddIndoorCulling(World world, SceneObject houses, LocomotionPlayer player)
    {
        IndoorCulling culling = new SceneObject(world, "Indoor culling").AddComponent<IndoorCulling>();
        culling.Player = player.Transform;
        // Each direct child of the root is listed as one house, so anything else parented there
        // would be treated as a house too.
        for (int i = 0; i < houses.Transform.ChildCount; i++)
        {
            culling.Houses.Add(houses.Transform.GetChild(i));
        }

        // Half extents, measured outwards from the middle: a width of 8 would give 4.
        culling.RoomHalfSize = new System.Numerics.Vector2(VillageHouses.Width * 0.5f, VillageHouses.Depth * 0.5f);
        culling.AlwaysDrawn.Add(houses.Transform);
        culling.AlwaysDrawn.Add(player.Transform);
    }

    private static void SetLook(RenderSettings settings)
    {
        // Reset comes first because it would otherwise undo the values assigned below.
        settings.Reset();
        settings.AmbientColor = new Color(0.55f, 0.58f, 0.68f);
        settings.AmbientIntensity = 1f;
        settings.ReflectionIntensity = 1f;
        settings.Sky = true;
        settings.SkyTop = VillagePalette.SkyTop;
        settings.SkyHorizon = VillagePalette.SkyHorizon;
        settings.Fog = true;
        // Fog shares the sky's horizon colour, so distant shapes fade into the sky without a
        // visible edge.
        settings.FogColor = VillagePalette.SkyHorizon;
        settings.FogStart = 40f;
        settings.FogEnd = 180f;
    }

    private static void AddSun(World world)
    {
        var sun = new SceneObject(world, "Sun");
        sun.Transform.Rotation = Mathf.FromEuler(50f, -30f, 0f);
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 0.95f;
    }

    private static void AddMusic(World world)
    {
        AudioSource music = new SceneObject(world, "Music").AddComponent<AudioSource>();
        music.Clip = SceneMusic.Get(SceneMusic.Village);
        music.Channel = AudioChannel.Music;
        music.Loop = true;
        music.PlayOnAwake = true;
    }
}
