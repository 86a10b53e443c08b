using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Ads;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Fighting.Screens;

/// <summary>The base of every framework screen: the framework shows and hides it and calls its screen-shown hook.</summary>
/// <remarks>
/// A screen is the root object of its own canvas, hidden while another screen is shown. Derived screens
/// override <see cref="OnShow"/> and call the base hook from it; one that overrides <see cref="OnFrame"/>
/// calls the base too, which plays the entrance and turns Esc (or a pad's east button) into <see cref="OnBack"/>.
/// </remarks>
public abstract class FrameworkScreen : Behaviour
{
    private const float EntranceSeconds = 0.3f;
    private const float EntranceRise = 26f;

    private double _shownAt;
    private long _shownFrame;
    private bool _backPending;

    /// <summary>The framework that shows this screen; set when the screen is built.</summary>
    public FightFramework Framework { get; internal set; } = null!;

    public ScreenSlot Slot { get; internal set; }

    /// <summary>True from the moment the framework shows the screen until it hides it.</summary>
    public bool IsShown { get; internal set; }

    /// <summary>The button that keyboard focus starts on when the screen is shown.</summary>
    public Button? DefaultFocus { get; set; }

    /// <summary>Where the focus goes when the button it was on disappears (hidden or disabled): the default button unless a screen knows better.</summary>
    protected virtual Button? FallbackFocus => DefaultFocus;

    /// <summary>A content element that rises into place when the screen is shown.</summary>
    public RectTransform? EntranceContent { get; set; }

    public FightConfiguration Config => Framework.Config;

    /// <summary>Real seconds since the screen was last shown.</summary>
    protected float SecondsShown => (float)(Clock.RealTime - _shownAt);

    /// <summary>True while keys should act on this screen: shown before this frame, no fade running and no advert covering it.</summary>
    protected bool AcceptsInput => IsShown && Clock.FrameCount > _shownFrame && !Framework.IsTransitioning && !AdvertManager.IsShowingAdvert;

    /// <summary>The screen-shown hook: focuses the default button and restarts the entrance.</summary>
    public virtual void OnShow()
    {
        _shownAt = Clock.RealTime;
        _shownFrame = Clock.FrameCount;
        _backPending = false;
        World.Ui.Focus(DefaultFocus);
        PlaceEntrance(0f);
    }

    /// <summary>Called when the framework hides the screen, before its object is deactivated.</summary>
    public virtual void OnHide()
    {
    }

    /// <summary>Esc or a pad's east button on this screen; nothing by default.</summary>
    protected virtual void OnBack()
    {
    }

    protected override void OnFrame()
    {
        if (EntranceContent is not null && SecondsShown <= EntranceSeconds + 0.05f)
        {
            PlaceEntrance(SecondsShown / EntranceSeconds);
        }

        // Esc pressed while the screen fades in is kept for the moment it takes keys, not lost.
        _backPending |= IsShown && Clock.FrameCount > _shownFrame && Input.MenuBack && !AdvertManager.IsShowingAdvert;
        if (AcceptsInput && _backPending)
        {
            _backPending = false;
            OnBack();
        }

        KeepFocus();
    }

    /// <summary>The keys always have a button to move from: a focus lost to a hidden button goes back to the fallback.</summary>
    private void KeepFocus()
    {
        if (IsShown && World.Ui.TopModal is null && World.Ui.Focused is not { IsLive: true, Interactable: true } && FallbackFocus is { IsLive: true, Interactable: true } fallback)
        {
            World.Ui.Focus(fallback);
        }
    }

    private void PlaceEntrance(float progress)
    {
        if (EntranceContent is null)
        {
            return;
        }

        float t = Math.Clamp(progress, 0f, 1f);
        float eased = 1f - (1f - t) * (1f - t) * (1f - t);
        Vector2 position = EntranceContent.AnchoredPosition;
        EntranceContent.AnchoredPosition = new Vector2(position.X, EntranceRise * (1f - eased));
    }
}
