using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Fighting.Ads;

/// <summary>The advert manager: one live instance for the whole run, reached through <see cref="Instance"/>; it shows full-screen house adverts on request.</summary>
/// <remarks>
/// An advert loads 5 s after the manager starts and 5 s after each showing. A request shows the loaded
/// advert unless a fight is running or the last one began less than 45 s ago; otherwise it does nothing.
/// A request never waits: the caller goes on in the same frame while the advert covers the screen.
/// The close button appears after 3 s. With <see cref="NoAds"/> nothing ever loads.
/// </remarks>
public sealed class AdvertManager : Behaviour
{
    public const float FirstLoadDelay = 5f;
    public const float ReloadDelay = 5f;
    public const float MinimumSpacing = 45f;
    public const float CloseButtonDelay = 3f;

    private static AdvertManager? s_instance;

    private AdvertView? _view;
    private double _loadAt;
    private double _shownAt;
    private double _lastShownAt = double.NegativeInfinity;
    private int _nextAdvert;

    static AdvertManager() => ClassWideState.Register(static () => s_instance = null);

    /// <summary>The live manager, or null before one was created.</summary>
    public static AdvertManager? Instance => s_instance is not null && World.Exists(s_instance) ? s_instance : null;

    /// <summary>True while an advert covers the screen; screens ignore their keys meanwhile.</summary>
    public static bool IsShowingAdvert => Instance is { IsShowing: true };

    /// <summary>The run's choice of no adverts (the command line's --no-ads): nothing ever loads.</summary>
    public bool NoAds { get; set; }

    /// <summary>The fighting framework of the scene: no advert shows while its fight runs, and the close button clicks through its sounds.</summary>
    public IFightServices? Fights { get; set; }

    /// <summary>The adverts shown in turn, which the game gives; with none, requests show nothing.</summary>
    public IReadOnlyList<HouseAdvert> Adverts { get; set; } = Array.Empty<HouseAdvert>();

    public bool IsLoaded { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>Adverts shown since start.</summary>
    public int ShownCount { get; private set; }

    /// <summary>The show-interstitial request: shows the loaded advert if one may be shown now, else does nothing. The argument is ignored.</summary>
    public void ShowInterstitial(int ignored)
    {
        if (!IsLoaded || IsShowing || IsFightRunning() || Clock.RealTime - _lastShownAt < MinimumSpacing || _view is null || Adverts.Count == 0)
        {
            return;
        }

        IsLoaded = false;
        IsShowing = true;
        ShownCount++;
        _shownAt = Clock.RealTime;
        _lastShownAt = _shownAt;
        _nextAdvert %= Adverts.Count;
        _view.Show(Adverts[_nextAdvert]);
        _nextAdvert = (_nextAdvert + 1) % Adverts.Count;
    }

    /// <summary>Closes the advert on screen; the next one loads 5 s later. The key or click that closed it is used up, so the screen beneath does not act on it too.</summary>
    public void CloseAdvert()
    {
        if (!IsShowing)
        {
            return;
        }

        IsShowing = false;
        Input.ConsumePresses();
        _view?.Hide();
        _loadAt = Clock.RealTime + ReloadDelay;
    }

    protected override void OnCreate()
    {
        if (Instance is { } live && live != this)
        {
            World.Destroy(SceneObject);
            return;
        }

        s_instance = this;
        SceneObject.KeepAcrossLoads();
        _view = new AdvertView(Transform, CloseClicked);
        _loadAt = Clock.RealTime + FirstLoadDelay;
    }

    protected override void OnFrame()
    {
        if (s_instance != this)
        {
            return;
        }

        if (!IsLoaded && !IsShowing && !NoAds && Clock.RealTime >= _loadAt)
        {
            IsLoaded = true;
        }

        if (IsShowing)
        {
            UpdateShowing();
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    private void UpdateShowing()
    {
        bool closeWasShown = _view!.CloseShown;
        _view.Update((float)(Clock.RealTime - _shownAt), CloseButtonDelay);
        if (!closeWasShown && _view.CloseShown)
        {
            World.Ui.Focus(_view.Close);
        }
    }

    /// <summary>The framework, unless it went with its scene.</summary>
    private IFightServices? LiveFights => Fights is Component framework && !World.Exists(framework) ? null : Fights;

    private bool IsFightRunning() => LiveFights is { IsFightRunning: true };

    private void CloseClicked()
    {
        LiveFights?.PlaySound(UiKit.ClickSound);
        CloseAdvert();
    }
}
