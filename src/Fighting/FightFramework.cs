using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Fighting.Timing;

namespace ArenaSaga.Fighting;

/// <summary>The fighting framework: its configuration, its screens and the way between them, the fights, sounds and delayed actions.</summary>
/// <remarks>
/// One framework lives in the fighting scene; what needs it is handed it when built (screens, the fight through
/// <see cref="IFightServices"/>, the adverts, the attract mode). Its frame:
/// the fight clock moves (unless paused), due delayed actions run (device time, then fight clock),
/// the screen fade moves, the fight shown moves on the fight clock and is drawn (the only place it does),
/// and one screen still waiting to be built is built.
/// </remarks>
public sealed partial class FightFramework : Behaviour, IFightServices
{
    private static FightFramework? s_instance;

    private readonly Dictionary<ScreenSlot, FrameworkScreen> _screens = new();
    private readonly DelayedActions _localActions = new();
    private readonly DelayedActions _synchronizedActions = new();
    private ScreenDirector _director = null!;
    private FrameworkSettings? _settings;

    static FightFramework() => ClassWideState.Register(static () => s_instance = null);

    /// <summary>The live framework, or null outside the fighting scene: for tests and benchmarks that drive a whole scene; game code is handed its framework.</summary>
    public static FightFramework? Instance => s_instance;

    public FightConfiguration Config { get; private set; } = null!;

    /// <summary>The player's framework settings ("fw." preference keys).</summary>
    public FrameworkSettings Settings => _settings ??= new FrameworkSettings(Services);

    /// <summary>What runs the fights: the fight simulation's runner unless the setup gave another.</summary>
    public IFightRunner Runner { get; set; } = null!;

    public IFightAudio Audio { get; set; } = new SilentFightAudio();

    /// <summary>The screen shown when the framework starts.</summary>
    public ScreenSlot StartSlot { get; set; } = ScreenSlot.Intro;

    /// <summary>The 3D backdrop of the menus; hidden while a fight is on.</summary>
    public SceneObject? MenuStage { get; set; }

    /// <summary>Decides whether the after-battle step and the fighter selection follow the story; by default, while a story run is on.</summary>
    public Func<bool>? CampaignTest { get; set; }

    /// <summary>The fight mode; the story-mode start sets the versus value.</summary>
    public FightMode Mode { get; set; } = FightMode.Versus;

    public PlayerControl Player1Control { get; set; } = PlayerControl.Human;

    public PlayerControl Player2Control { get; set; } = PlayerControl.Computer;

    /// <summary>True from the story-mode start until another mode starts.</summary>
    public bool IsStoryRun { get; private set; }

    /// <summary>Story fights won in this story run.</summary>
    public int StoryProgress { get; private set; }

    /// <summary>Seconds left on the round timer: live during a fight, kept when the fight ended.</summary>
    public float FightTimer => IsFightRunning ? Runner.SecondsLeft : _lastFight?.SecondsLeft ?? 0f;

    /// <summary>Whether player one won the last fight.</summary>
    public bool Player1Won => _lastFight?.Player1Won ?? false;

    /// <summary>Whether the last fight ended with no winner.</summary>
    public bool FightWasDrawn => _lastFight?.WasDrawn ?? false;

    /// <summary>Rounds won by player one and player two in the last fight.</summary>
    public (int Player1, int Player2) RoundScore => _lastFight is { } last ? (last.Player1Rounds, last.Player2Rounds) : (0, 0);

    /// <summary>Seconds of the fight clock, which stands still while the fight is paused.</summary>
    public double FightClock { get; private set; }

    public bool IsTransitioning => _director.IsTransitioning;

    /// <summary>The screen shown now, or null during a fight.</summary>
    public FrameworkScreen? CurrentScreen => _director.Current;

    /// <summary>True while the window's bottom strip is free for the house banner: the selection screens, the battle loading, a fight and training all use it.</summary>
    public bool BannerStripFree => !IsFightShown && _director.Current?.Slot is not (ScreenSlot.FighterSelection or ScreenSlot.StageSelection or ScreenSlot.BattleLoading);

    /// <summary>True when the story flow applies (see <see cref="CampaignTest"/>).</summary>
    public bool IsCampaign => CampaignTest?.Invoke() ?? IsStoryRun;

    internal void Initialize(FightConfiguration config, IFightRunner runner, FadeOverlay fade)
    {
        Config = config;
        Runner = runner;
        _director = new ScreenDirector(fade, OnScreenSwitch);
    }

    protected override void OnCreate() => s_instance = this;

    protected override void OnFirstActivation()
    {
        PlayMenuMusic();
        ShowScreen(StartSlot, 0f);
    }

    protected override void OnFrame()
    {
        // The fight clock: this frame's real time, capped as game time is, standing still while paused or
        // while the controls card waits for its key (also on the frame that key puts it away, so it plays nothing).
        bool held = IsPaused || IsHeldByControlsCard;
        float seconds = held ? 0f : MathF.Min(Clock.RealFrameTime, GameClock.MaxFrameTime);
        FightClock += seconds;
        _localActions.RunDue(Clock.RealTime, Services.Log);
        _synchronizedActions.RunDue(FightClock, Services.Log);
        _director.Advance(Clock.RealFrameTime);
        AdvanceFight(seconds);
        if (!held)
        {
            HandlePauseKey();
        }
        BuildOneWaitingScreen();
    }

    protected override void OnDestroy()
    {
        // The kept arenas go with this object; the fight on screen goes with its own.
        _arenas?.Close();
        EndFightObjects();
        if (IsPaused)
        {
            World.Clock.TimeScale = _timeScaleBeforePause;
        }

        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
