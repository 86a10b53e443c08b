using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Audio;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting.Ads;
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Game.Campaign;

/// <summary>The battle-loading screen: both fighters and the stage picture, music and a sound after a short delay, then the battle preload and the start of the fight.</summary>
/// <remarks>
/// Both steps are delayed synchronized actions, so they keep to the fight clock; with a preload time of T
/// the preload runs at 0.5 s and the fight starts at T + 1 s. A step of an earlier showing does nothing.
/// </remarks>
public sealed class DefaultLoadingBattleScreen : LoadingBattleScreen
{
    public AudioClip? onLoadSound;
    public AudioClip? music;
    public float delayBeforeMusic = 0.1f;
    public float delayBeforePreload = 0.5f;
    public float delayAfterPreload = 0.5f;
    public TextLabel? namePlayer1;
    public TextLabel? namePlayer2;
    public TextLabel? nameStage;
    public Image? portraitPlayer1;
    public Image? portraitPlayer2;
    public Image? screenshotStage;
    public bool stopPreviousSoundEffectsOnLoad;

    /// <summary>The loading bar, following the wait.</summary>
    public Slider? Progress;

    private const float AdvertRecheckSeconds = 0.1f;

    private int _showing;
    private double _openedAt;
    private float _total = 1f;
    private Action? _preload;
    private Action? _start;

    /// <summary>Seconds from the screen being shown to the start of the battle.</summary>
    public float SecondsToBattle => _total;

    public override void OnShow()
    {
        base.OnShow();
        if (music is { } clip)
        {
            Framework.DelayLocalAction(() => Framework.PlayMusic(clip), delayBeforeMusic);
        }

        if (stopPreviousSoundEffectsOnLoad)
        {
            Framework.StopSounds();
        }

        if (onLoadSound is { } sound)
        {
            Framework.DelayLocalAction(() => Framework.PlaySound(sound), delayBeforeMusic);
        }

        Fill(Config.Player1, portraitPlayer1, namePlayer1);
        Fill(Config.Player2, portraitPlayer2, namePlayer2);
        FillStage(Config.SelectedStage);
        int showing = ++_showing;
        _openedAt = Framework.FightClock;
        _total = delayBeforePreload + Config.PreloadTime + delayAfterPreload;
        _preload = () => WhileShown(showing, Framework.PreloadBattle);
        _start = () => WhileShown(showing, StartWhenUncovered);
        Framework.DelaySynchronizedAction(_preload, delayBeforePreload);
        Framework.DelaySynchronizedAction(_start, _total);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Progress is not null)
        {
            Progress.Value = (float)((Framework.FightClock - _openedAt) / _total);
        }
    }

    /// <summary>A picture showing a whole texture: the source rectangle covers it from (0, 0).</summary>
    public static void ShowWhole(Image image, Texture texture)
    {
        image.Texture = texture;
        image.Source = new Rect(0f, 0f, texture.Width, texture.Height);
        image.SceneObject.SetActive(true);
    }

    /// <summary>Starts the battle, or looks again shortly while an advert covers the screen: a fight started under it
    /// would run with the player unable to see or play it.</summary>
    private void StartWhenUncovered()
    {
        if (AdvertManager.IsShowingAdvert && _start is not null)
        {
            Framework.DelaySynchronizedAction(_start, AdvertRecheckSeconds);
            return;
        }

        StartBattle();
    }

    private void WhileShown(int showing, Action step)
    {
        if (showing == _showing && IsShown)
        {
            step();
        }
    }

    private static void Fill(FighterRecord? fighter, Image? portrait, TextLabel? name)
    {
        if (fighter is null)
        {
            // Nothing of an earlier showing stays on an empty side.
            portrait?.SceneObject.SetActive(false);
            if (name is not null)
            {
                name.Text = "";
            }

            return;
        }

        if (portrait is not null)
        {
            ShowWhole(portrait, fighter.LargePortrait);
        }

        if (name is not null)
        {
            name.Text = fighter.Name;
        }
    }

    private void FillStage(StageRecord? stage)
    {
        if (stage is null || screenshotStage is null)
        {
            return;
        }

        ShowWhole(screenshotStage, stage.Screenshot);
        if (screenshotStage.SceneObject.GetComponent<AnimationStateMachine>() is { } animator)
        {
            animator.Enabled = Framework.Mode != FightMode.Story;
        }
    }
}
