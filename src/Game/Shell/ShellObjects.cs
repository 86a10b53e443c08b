using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.Render;

namespace ArenaSaga.Game.Shell;

/// <summary>Creates the objects of the first scene that live once per process: the controller, the banner holder, the quality adapter and the audio list.</summary>
public static class ShellObjects
{
    /// <summary>Builds them (once per run: a second call finds them live and does nothing); with <paramref name="noAds"/> the holder has no banner to show, with <paramref name="showFps"/> the adapter shows the measured rate.</summary>
    public static void Build(World world, bool noAds = false, bool showFps = false)
    {
        if (AppController.Instance is not null)
        {
            return;
        }

        var controller = new SceneObject(world, "AppController");
        controller.AddComponent<AppController>();

        var bannerHolder = new SceneObject(world, "NativeBannerHolder");
        CustomNativeBannerAd holder = bannerHolder.AddComponent<CustomNativeBannerAd>();
        holder.nativeAd = noAds ? null : BuildHouseBanner(bannerHolder.Transform, holder);

        new SceneObject(world, "AudioManager").AddComponent<AudioManager>();
        BuildQualityAdapter(world, showFps);
    }

    /// <summary>The adapter checks the rate every five seconds: under 30 frames a second it goes low, under 45 medium, else high.</summary>
    private static void BuildQualityAdapter(World world, bool showFps)
    {
        var adapterObject = new SceneObject(world, "AdaptQuality");
        AdaptQuality adapter = adapterObject.AddComponent<AdaptQuality>();
        adapter.interval = 5f;
        adapter.MaxLowFPS = 30;
        adapter.MaxMedFPS = 45;
        if (showFps)
        {
            var canvasObject = new SceneObject("FpsCanvas", adapterObject.Transform);
            canvasObject.AddComponent<Canvas>().SortOrder = 950;
            adapter.FPSText = UiFactory.CreateLabel("FPSText", canvasObject.Transform, Vector2.Zero, new Vector2(12f, 8f), new Vector2(200f, 28f),
                "", 20f, new Color(0.6f, 1f, 0.55f), Engine.Rendering.TextAnchor.MiddleLeft);
            adapter.FPSText.SceneObject.AddComponent<Outline>().EffectDistance = new Vector2(1.5f, 1.5f);
        }
    }

    /// <summary>The house banner along the bottom edge, hidden until the holder shows it; its × hides it again.</summary>
    private static SceneObject BuildHouseBanner(Transform parent, CustomNativeBannerAd holder)
    {
        var canvasObject = new SceneObject("NativeBanner", parent);
        canvasObject.AddComponent<Canvas>().SortOrder = 900;
        canvasObject.SetActive(false);

        Image strip = UiFactory.CreateImage("Strip", canvasObject.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(BannerStrip.Width, BannerStrip.Height), new Color(0.1f, 0.12f, 0.2f, 0.92f));
        UiFactory.CreateLabel("Text", strip.Transform, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(560f, 40f),
            "Arena Saga Gold: new fighters every week!", 20f, new Color(1f, 0.86f, 0.4f), Engine.Rendering.TextAnchor.MiddleLeft);
        Button close = UiFactory.CreateButton("Close", strip.Transform, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(36f, 36f), "×", new Color(0.3f, 0.32f, 0.42f), Color.White, 24f);
        close.AddListener(holder.Close);
        return canvasObject;
    }
}
