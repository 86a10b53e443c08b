using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Scenes.Adventure;

/// <summary>Scene 2, "Adventure": the panel menu over the robot workshop — the robot carousel and shop, the level buttons, the graphics settings and the loading panel.</summary>
public sealed class AdventureSceneBuilder : SceneBuilder
{
    public const string SceneName = "Adventure";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(World world)
    {
        GameContent content = GameContent.Of(world.Services);
        Lighting(world);
        RobotShowroom showroom = RobotShowroom.Build(world, content.Robots);
        yield return 0.6f;

        CANVASMANAGER menu = AdventurePanels.Build(world, content.Robots, showroom.Robots, AppController.Instance?.RateUs ?? AppController.RateUsAddress);
        menu.LeaveMenu = () => BackToArenaMenu(menu.World);
        showroom.Camera.Inspection = menu.CharacterscreenPanel;
        Music(menu.SceneObject);
        yield return 1f;
    }

    /// <summary>Back on the panel's main menu goes to the framework's main menu rather than quitting the game from a sub-menu.</summary>
    private static void BackToArenaMenu(World world)
    {
        world.LoadSceneAsync(ArenaSceneBuilder.SceneName, new ArenaSceneArguments(ScreenSlot.MainMenu));
    }

    private static void Lighting(World world)
    {
        world.Rendering.Settings.Reset();
        world.Rendering.Settings.AmbientColor = new Color(0.5f, 0.55f, 0.68f);
        world.Rendering.Settings.SkyTop = new Color(0.12f, 0.14f, 0.26f);
        world.Rendering.Settings.SkyHorizon = new Color(0.36f, 0.42f, 0.6f);
        world.Rendering.Settings.Fog = true;
        world.Rendering.Settings.FogColor = new Color(0.22f, 0.25f, 0.36f);
        world.Rendering.Settings.FogStart = 14f;
        world.Rendering.Settings.FogEnd = 40f;
    }

    private static void Music(SceneObject owner)
    {
        AudioSource music = owner.AddComponent<AudioSource>();
        music.Clip = SceneMusic.Get(SceneMusic.Adventure);
        music.Channel = AudioChannel.Music;
        music.Loop = true;
        music.PlayOnAwake = true;
    }
}
