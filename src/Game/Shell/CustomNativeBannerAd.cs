using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Shell;

/// <summary>Holds the native banner: one live holder per process that shows its banner object once.</summary>
public sealed class CustomNativeBannerAd : Behaviour
{
    public SceneObject? nativeAd;

    static CustomNativeBannerAd() => ClassWideState.Register(static () => instance = null);

    public static CustomNativeBannerAd? instance { get; private set; }

    protected override void OnCreate()
    {
        if (instance is null || !World.Exists(instance.SceneObject))
        {
            instance = this;
            SceneObject.KeepAcrossLoads();
            Show();
        }
        else
        {
            World.DestroyImmediate(SceneObject);
        }
    }

    public void Show()
    {
        if (nativeAd is not null)
        {
            nativeAd.SetActive(true);
        }
    }
}
