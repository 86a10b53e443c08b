using System.Collections;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Ads;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The story screen before a campaign fight: player one's cinematic, then the opponent's, each cut short by a key or a click once <see cref="minDelayBeforeSkipping"/> has passed.</summary>
/// <remarks>Times are real seconds, which the game's time scale and pause do not affect.</remarks>
public sealed class StoryModeTextureScreen : StoryScreenBase
{
    public AudioClip? onLoadSound;
    public AudioClip? music;
    public bool skippable = true;
    public bool stopPreviousSoundEffectsOnLoad;
    public float delayBeforePlayingMusic = 0.1f;
    public float delayBeforeGoingToNextScreen = 3f;
    public float minDelayBeforeSkipping = 0.1f;
    public TextLabel? playerName;

    /// <summary>One cinematic per fighter, by fighter id.</summary>
    public SceneObject[] PlayerCinematics = Array.Empty<SceneObject>();

    public bool player2;

    /// <summary>The menu camera, turned to the cinematics while the screen is shown.</summary>
    public MenuCameraRig? Camera;

    /// <summary>Where the camera looks at a cinematic from, and at.</summary>
    public System.Numerics.Vector3 CameraPosition;
    public System.Numerics.Vector3 CameraTarget;

    /// <summary>0 before the screen runs, 1 during player one's cinematic, 2 during the opponent's, 3 once it moved on.</summary>
    public int Phase { get; private set; }

    private double _lastCheck;
    private long _advertFrame = long.MinValue / 2;

    public override void OnShow()
    {
        base.OnShow();
        if (playerName is not null)
        {
            playerName.Text = Config.Player1?.Name ?? "";
        }

        SetCinematic(Config.Player1, true);
        if (music is { } clip)
        {
            Framework.DelayLocalAction(() => Framework.PlayMusic(clip), delayBeforePlayingMusic);
        }

        if (stopPreviousSoundEffectsOnLoad)
        {
            Framework.StopSounds();
        }

        if (onLoadSound is { } sound)
        {
            Framework.DelayLocalAction(() => Framework.PlaySound(sound), delayBeforePlayingMusic);
        }

        Camera?.Show(CameraPosition, CameraTarget);
        StartRoutine(ShowScreen());
    }

    public override void OnHide()
    {
        for (int i = 0; i < PlayerCinematics.Length; i++)
        {
            PlayerCinematics[i].SetActive(false);
        }

        Camera?.ShowHome();
    }

    /// <summary>The two cinematics in turn, then the next story screen.</summary>
    public IEnumerator ShowScreen()
    {
        Phase = 1;
        double start = Clock.RealTime;
        _lastCheck = start;
        while (!PhaseOver(ref start))
        {
            yield return null;
        }

        start = Clock.RealTime;
        _lastCheck = start;
        if (playerName is not null)
        {
            playerName.Text = Config.Player2?.Name ?? "";
        }

        SetCinematic(Config.Player1, false);
        SetCinematic(Config.Player2, true);
        Phase = 2;
        while (!PhaseOver(ref start))
        {
            yield return null;
        }

        Phase = 3;
        GoToNextScreen();
    }

    /// <summary>A phase's time stands still while an advert covers the screen, and the press that closes an advert
    /// (this frame or the next) does not skip, so the player sees each cinematic.</summary>
    private bool PhaseOver(ref double start)
    {
        double now = Clock.RealTime;
        if (AdvertManager.IsShowingAdvert)
        {
            start += now - _lastCheck;
            _lastCheck = now;
            _advertFrame = Clock.FrameCount;
            return false;
        }

        _lastCheck = now;
        double elapsed = now - start;
        bool pressed = Clock.FrameCount > _advertFrame + 1 && (Input.AnyKeyDown || Input.WentDown(Engine.Input.PointerButton.Primary));
        bool skipped = skippable && pressed && elapsed > minDelayBeforeSkipping;
        return elapsed >= delayBeforeGoingToNextScreen || skipped;
    }

    private void SetCinematic(FighterRecord? fighter, bool shown)
    {
        int id = fighter?.Properties?.CharacterId ?? -1;
        if (id >= 0 && id < PlayerCinematics.Length)
        {
            PlayerCinematics[id].SetActive(shown);
        }
    }
}
