using System.Numerics;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Scenes;

/// <summary>Scene 0: the logo over a slowly turning arena, then the load of scene 1 with its progress bar.</summary>
public sealed class SplashSceneBuilder : SceneBuilder
{
    public const string SceneName = "Splash";

    public override string Name => SceneName;

    /// <summary>The run wants no adverts: the house banner is not built.</summary>
    public bool NoAds { get; init; }

    /// <summary>The run shows the measured frame rate (--show-fps).</summary>
    public bool ShowFps { get; init; }

    public override IEnumerable<float> Build(World world)
    {
        ShowcaseArena.Build(world, "Backdrop");
        yield return 0.5f;

        Canvas canvas = UiFactory.CreateCanvas(world, "SplashCanvas");
        Transform root = canvas.Transform;
        UiFactory.CreatePanel("Shade", root, new Color(0.02f, 0.03f, 0.08f, 0.35f));
        UiFactory.CreateLabel("Logo", root, new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(900f, 140f), GameIdentity.Title, 112f, new Color(1f, 0.86f, 0.35f))
            .SceneObject.AddComponent<Outline>().EffectDistance = new Vector2(3f, 3f);
        UiFactory.CreateLabel("Tagline", root, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(900f, 40f), GameIdentity.Tagline, 30f, new Color(0.92f, 0.94f, 1f));
        Slider slider = UiFactory.CreateSlider("LoadingBar", root, new Vector2(0.5f, 0.85f), Vector2.Zero, new Vector2(640f, 22f), new Color(0.1f, 0.1f, 0.16f, 0.85f), new Color(1f, 0.76f, 0.22f));

        var splashObject = new SceneObject(world, "Splash");
        Splash splash = splashObject.AddComponent<Splash>();
        splash.LoadingSceneNumber = 1;

        // Long enough to read the title, short enough that the menu is ready within a second and a half.
        splash.waitTime = 0.6f;
        splash.sliderBar = slider;
        AudioSource music = splashObject.AddComponent<AudioSource>();
        music.Clip = SoundLibrary.Get(SoundNames.MusicMenu);
        music.Channel = AudioChannel.Music;
        music.Loop = true;
        music.PlayOnAwake = true;
        ShellObjects.Build(world, NoAds, ShowFps);
        yield return 1f;
    }
}
