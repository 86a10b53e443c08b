using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Fight.Display;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting;

/// <summary>The fight: preload, start, advance, pause, and the after-battle step.</summary>
public sealed partial class FightFramework
{
    /// <summary>Fight-clock seconds the finished fight stays on screen before the after-battle step.</summary>
    public const float AfterBattleDelay = 2f;

    private Action? _afterFinishedFight;
    private FightOutcome? _lastFight;
    private ControlsCard? _controlsCard;
    private RenderLook _menuLook;
    private bool _fightShown;
    private float _timeScaleBeforePause = 1f;
    private long _pauseChangedFrame = -1;
    private ArenaShelf? _arenas;

    /// <summary>True while a fight runs (started and not yet decided or left).</summary>
    public bool IsFightRunning { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>True while the controls card is up over the fight: the fight and its clock wait for the key that puts it away.</summary>
    public bool IsHeldByControlsCard => _fightShown && _controlsCard is { IsShown: true };

    /// <summary>True from the start of a fight until its objects are removed (the after-battle screen or leaving it).</summary>
    public bool IsFightShown => _fightShown;

    /// <summary>Builds the next fight's objects ahead of its start (the battle-loading screen runs this).</summary>
    public void PreloadBattle() => Runner.Preload(CreateRequest());

    /// <summary>Fades the current screen out and starts the fight with the configured fighters, stage and rules; an empty fighter is filled in (and kept in the configuration).</summary>
    public void StartFight(float fade)
    {
        if (_fightShown)
        {
            return;
        }

        _director.HideAndRun(BeginFight, fade);
    }

    /// <summary>Pauses the running fight (showing the pause screen) or resumes it; the fight clock and game time stand still meanwhile.</summary>
    public void Pause(bool pause)
    {
        if (pause == IsPaused || (pause && !IsFightRunning))
        {
            return;
        }

        IsPaused = pause;
        _pauseChangedFrame = Clock.FrameCount;
        if (pause)
        {
            _timeScaleBeforePause = World.Clock.TimeScale;
            World.Clock.TimeScale = 0f;
        }
        else
        {
            World.Clock.TimeScale = _timeScaleBeforePause;
        }

        SetPauseScreen(pause);
    }

    /// <summary>The after-battle step: in the story the victory or defeat screen by the winner, after an online match the online screen, otherwise the versus after-battle screen.</summary>
    public void RunAfterBattle()
    {
        ScreenSlot slot = Runner is Online.OnlineFightRunner ? ScreenSlot.Online
            : !IsCampaign ? ScreenSlot.VersusAfterBattle
            : Player1Won ? ScreenSlot.StoryVictory
            : ScreenSlot.StoryDefeat;
        ShowScreen(slot, Config.FightFadeDuration);
    }

    /// <summary>The request of the next fight; a missing fighter is filled in so the fight can always start.</summary>
    public FightRequest CreateRequest()
    {
        FighterRecord player1 = Config.Player1 ?? Config.Fighters[0];
        FighterRecord player2 = Config.Player2 ?? Config.Fighters[(player1.Id + 1) % Config.Fighters.Count];
        float roundTime = Config.RoundTime > 0f ? Config.RoundTime : 60f;
        int rounds = Math.Max(1, Config.RoundsPerMatch);
        Difficulty difficulty = Config.ComputerDifficulty ?? Settings.Difficulty;
        return new FightRequest(player1, player2, Config.SelectedStage, roundTime, rounds, Player1Control, Player2Control, difficulty, Mode)
        {
            Services = this,
            StageBuilder = Config.StageBuilders.For(Config.SelectedStage.Look),
            Arenas = _arenas ??= new ArenaShelf(Transform),
        };
    }

    private void BeginFight()
    {
        FightRequest request = CreateRequest();
        Config.Player1 = request.Player1;
        Config.Player2 = request.Player2;
        _menuLook = RenderLook.Capture(World.Rendering.Settings);
        MenuStage?.SetActive(false);
        Runner.Begin(request);
        if (Player1Control == PlayerControl.Human && !Settings.ControlsShown && Runner is not Online.OnlineFightRunner)
        {
            _controlsCard ??= new ControlsCard(Transform);
            _controlsCard.Show(Clock.FrameCount, FightKeyBindings.Load(Services.Prefs, 1));
        }

        _fightShown = true;
        IsFightRunning = true;
        _lastFight = null;
        if (request.Stage.Music.Length > 0)
        {
            PlayMusic(request.Stage.Music);
        }
    }

    /// <summary>The one place the fight moves: a running or decided fight on the fight clock, a left one only shown.</summary>
    private void AdvanceFight(float seconds)
    {
        if (!_fightShown)
        {
            return;
        }

        if (_controlsCard is not null && _controlsCard.DismissOnKey(Input.AnyKeyDown, Clock.FrameCount))
        {
            Settings.ControlsShown = true;
            Settings.Save();
        }

        bool moves = IsFightRunning || Runner.Outcome is not null;
        Runner.Advance(moves ? seconds : 0f);
        if (IsFightRunning && Runner.Outcome is { } outcome)
        {
            IsFightRunning = false;
            _lastFight = outcome;
            _afterFinishedFight ??= AfterFinishedFight;
            DelaySynchronizedAction(_afterFinishedFight, AfterBattleDelay);
        }
    }

    private void AfterFinishedFight()
    {
        if (_fightShown && !IsFightRunning)
        {
            RunAfterBattle();
        }
    }

    private void HandlePauseKey()
    {
        if (IsFightRunning && !IsPaused && !IsTransitioning && _pauseChangedFrame != Clock.FrameCount && Input.GetButtonDown("Cancel"))
        {
            Pause(true);
        }
    }

    /// <summary>A screen asked for during a fight leaves it: the fight stops and its objects go at the switch.</summary>
    private void LeaveFight()
    {
        if (IsFightRunning)
        {
            _lastFight = new FightOutcome(Player1Won: false, WasDrawn: false, Runner.SecondsLeft);
        }

        IsFightRunning = false;
        Pause(false);
    }

    private void OnScreenSwitch()
    {
        if (_fightShown && !IsFightRunning)
        {
            EndFightObjects();
        }
    }

    private void EndFightObjects()
    {
        if (!_fightShown)
        {
            return;
        }

        _fightShown = false;
        _controlsCard?.Hide();
        Runner.End();
        MenuStage?.SetActive(true);
        _menuLook.Restore(World.Rendering.Settings);
        PlayMusic(Config.MenuMusic);
    }

    private void SetPauseScreen(bool shown)
    {
        if (GetScreen(ScreenSlot.Pause) is not { } screen)
        {
            return;
        }

        if (shown)
        {
            screen.SceneObject.SetActive(true);
            screen.IsShown = true;
            screen.OnShow();
        }
        else
        {
            screen.IsShown = false;
            screen.OnHide();
            screen.SceneObject.SetActive(false);
        }
    }
}
