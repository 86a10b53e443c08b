using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting;

namespace ArenaSaga.Game.Shell;

/// <summary>Holds the native banner: one live holder per process that shows its banner object once.</summary>
/// <remarks>
/// The banner steps aside while the fighting framework's interface needs the window's bottom strip (the
/// selections, a fight, training) and comes back when it is free; once the player closes it, it stays closed.
/// </remarks>
public sealed class CustomNativeBannerAd : Behaviour
{
    public SceneObject? nativeAd;

    private bool _shown;

    static CustomNativeBannerAd() => ClassWideState.Register(static () => instance = null);

    public static CustomNativeBannerAd? instance { get; private set; }

    /// <summary>The framework of the current fighting scene, asked each frame whether the bottom strip is free; null outside one.</summary>
    public FightFramework? Framework { get; set; }

    /// <summary>True while the banner is on screen.</summary>
    public bool IsOnScreen => nativeAd is { ActiveSelf: true };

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
        _shown = true;
        Place();
    }

    /// <summary>The banner's × : hidden for the rest of the run.</summary>
    public void Close()
    {
        _shown = false;
        Place();
    }

    protected override void OnFrame() => Place();

    private void Place()
    {
        if (nativeAd is null)
        {
            return;
        }

        bool stripTaken = Framework is { } framework && World.Exists(framework) && !framework.BannerStripFree;
        bool wanted = _shown && !stripTaken;
        if (nativeAd.ActiveSelf != wanted)
        {
            nativeAd.SetActive(wanted);
        }
    }
}
