using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Screens;

/// <summary>Switches screens: fades out, hides the current screen, shows the next one (calling its hook) and fades back in.</summary>
/// <remarks>A request with no fade switches inside the call. A request during a fade takes over the fade from its current darkness.</remarks>
internal sealed class ScreenDirector
{
    /// <summary>The developer log line of each slot's screen being shown ("screen MainMenu").</summary>
    private static readonly string[] s_shownLines = Array.ConvertAll(Enum.GetNames<ScreenSlot>(), static name => "screen " + name);

    private readonly FadeOverlay _fade;
    private readonly Action _onSwitch;
    private Phase _phase;
    private float _duration;
    private float _elapsed;
    private FrameworkScreen? _target;
    private Action? _atDark;

    public ScreenDirector(FadeOverlay fade, Action onSwitch)
    {
        _fade = fade;
        _onSwitch = onSwitch;
    }

    private enum Phase
    {
        Idle,
        FadingOut,
        FadingIn,
    }

    public FrameworkScreen? Current { get; private set; }

    public bool IsTransitioning => _phase != Phase.Idle;

    public void Show(FrameworkScreen screen, float fade) => Begin(screen, null, fade);

    /// <summary>Hides the current screen behind a fade and runs <paramref name="atDark"/> while it is dark (the start of a fight).</summary>
    public void HideAndRun(Action atDark, float fade) => Begin(null, atDark, fade);

    public void Advance(float realSeconds)
    {
        if (_phase == Phase.Idle)
        {
            return;
        }

        _elapsed += realSeconds;
        float t = _duration > 0f ? _elapsed / _duration : 1f;
        if (_phase == Phase.FadingOut)
        {
            _fade.SetAlpha(t);
            if (t >= 1f)
            {
                _phase = Phase.FadingIn;
                _elapsed = 0f;
                Switch();
            }

            return;
        }

        _fade.SetAlpha(1f - t);
        if (t >= 1f)
        {
            _phase = Phase.Idle;
        }
    }

    /// <summary>Hides the current screen at once, without a fade (the pause overlay's way back to the fight does not need it).</summary>
    public void HideCurrent()
    {
        FrameworkScreen? current = Current;
        if (current is null)
        {
            return;
        }

        Current = null;
        current.IsShown = false;
        Guard(current, current.OnHide, "OnHide");
        current.SceneObject.SetActive(false);
    }

    private void Begin(FrameworkScreen? target, Action? atDark, float fade)
    {
        _target = target;
        _atDark = atDark;
        if (fade <= 0f)
        {
            _phase = Phase.Idle;
            _fade.SetAlpha(0f);
            Switch();
            return;
        }

        _duration = fade;
        _elapsed = _fade.Alpha * fade;
        _phase = Phase.FadingOut;
    }

    private void Switch()
    {
        FrameworkScreen? target = _target;
        Action? atDark = _atDark;
        _target = null;
        _atDark = null;
        HideCurrent();
        _onSwitch();
        atDark?.Invoke();
        if (target is not null)
        {
            ShowNow(target);
        }
    }

    private void ShowNow(FrameworkScreen screen)
    {
        screen.Services.Log.Write(s_shownLines[(int)screen.Slot]);
        screen.SceneObject.SetActive(true);
        Current = screen;
        screen.IsShown = true;
        Guard(screen, screen.OnShow, "OnShow");
    }

    private static void Guard(FrameworkScreen screen, Action hook, string name)
    {
        try
        {
            hook();
        }
        catch (Exception error)
        {
            screen.Services.Log.Write($"error in {screen.SceneObject.Path} ({screen.GetType().Name}.{name}): {error}");
        }
    }
}
