using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.UI;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.Demo;

/// <summary>The attract mode: the computer fights the computer, fight after fight, on fighters and stages drawn from the roster; each finished match prints one JSON line.</summary>
/// <remarks>
/// It waits for the fighting framework, starts a fight whenever none is shown (after a short look at the
/// result), and steps aside for good once a player takes over: a key or click during a fight hands player
/// one's side to the keys, and after the first fight any screen other than the after-battle screen (the
/// pause menu's way to the main menu, for example) ends the demo. While it plays, a band says so.
/// </remarks>
public sealed class DemoDirector : Behaviour
{
    /// <summary>Seconds the intro shows before the first fight.</summary>
    public const float FirstFightDelay = 0.3f;

    /// <summary>Seconds the result of a fight stays up before the next one starts.</summary>
    public const float DelayBetweenFights = 2.5f;

    /// <summary>The band's text while the demo plays.</summary>
    public const string Notice = "DEMO \u2014 press any key";

    private Rng _rng = SeededRng(1);
    private SceneObject? _band;
    private SimulationFightRunner? _hooked;
    private float _idle;
    private Difficulty? _playersDifficulty;

    /// <summary>The framework whose fights the demo plays; it waits while there is none.</summary>
    public FightFramework? Framework { get; set; }

    /// <summary>Where the result lines go; the standard output by default.</summary>
    public TextWriter Output { get; set; } = Console.Out;

    public int RoundsPerMatch { get; set; } = 3;

    public float RoundTime { get; set; } = 60f;

    public int FightsStarted { get; private set; }

    public int FightsFinished { get; private set; }

    /// <summary>True once a player took over and the demo stopped.</summary>
    public bool Stopped { get; private set; }

    /// <summary>A director on an object of its own that stays across scene loads, drawing fighters and stages from <paramref name="seed"/>.</summary>
    public static DemoDirector Create(World world, ulong seed)
    {
        var holder = new SceneObject(world, "Demo");
        holder.KeepAcrossLoads();
        DemoDirector director = holder.AddComponent<DemoDirector>();
        director._rng = SeededRng(seed);
        director._band = BuildBand(holder.Transform);
        return director;
    }

    /// <summary>The "DEMO — press any key" band under the round clock, hidden until a demo fight shows.</summary>
    private static SceneObject BuildBand(Transform parent)
    {
        var canvasObject = new SceneObject("DemoCanvas", parent);
        canvasObject.AddComponent<Canvas>().SortOrder = 700;
        UiKit.HintBand("DemoBand", canvasObject.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 132f), 420f, Notice).FontSize = 22f;
        canvasObject.SetActive(false);
        return canvasObject;
    }

    protected override void OnFrame()
    {
        if (Stopped || Framework is not { } framework || !World.Exists(framework))
        {
            return;
        }

        Hook(framework.Runner as SimulationFightRunner);
        bool demoFight = framework.IsFightRunning && FightsStarted > 0;
        SetBandShown(demoFight);
        if (demoFight && Input.AnyKeyDown)
        {
            HandOver(framework);
            return;
        }

        if (framework.IsFightShown || framework.IsTransitioning)
        {
            _idle = 0f;
            return;
        }

        if (framework.CurrentScreen is { } screen && !Awaits(screen.Slot))
        {
            Stop(framework);
            return;
        }

        _idle += Clock.RealFrameTime;
        if (_idle >= (FightsStarted == 0 ? FirstFightDelay : DelayBetweenFights))
        {
            StartNextFight(framework);
        }
    }

    protected override void OnDestroy() => Hook(null);

    /// <summary>The screens the demo starts a fight from: the opening ones before the first fight, the result after each.</summary>
    private bool Awaits(ScreenSlot slot) => FightsStarted == 0
        ? slot is ScreenSlot.Intro or ScreenSlot.MainMenu
        : slot == ScreenSlot.VersusAfterBattle;

    private static Rng SeededRng(ulong seed) => new(unchecked(seed * 0x9E3779B97F4A7C15UL + 11UL));

    /// <summary>The player takes the running fight: player one's side goes to the keys and the demo stops; the key that did it is used up.</summary>
    private void HandOver(FightFramework framework)
    {
        Input.ConsumePresses();
        (framework.Runner as SimulationFightRunner)?.HandPlayerOneToKeys();
        framework.Player1Control = PlayerControl.Human;
        Stop(framework);
    }

    private void SetBandShown(bool shown)
    {
        if (_band is not null && _band.ActiveSelf != shown)
        {
            _band.SetActive(shown);
        }
    }

    /// <summary>Hands the framework back to the player as the demo found it.</summary>
    private void Stop(FightFramework framework)
    {
        Stopped = true;
        SetBandShown(false);
        if (FightsStarted > 0)
        {
            framework.Config.ComputerDifficulty = _playersDifficulty;
        }
    }

    private void StartNextFight(FightFramework framework)
    {
        FightConfiguration config = framework.Config;
        if (FightsStarted == 0)
        {
            _playersDifficulty = config.ComputerDifficulty;
        }

        int count = config.Fighters.Count;
        int first = _rng.Range(0, count);
        int second = count == 1 ? first : (first + 1 + _rng.Range(0, count - 1)) % count;
        framework.SetPlayer1(config.Fighters[first]);
        framework.SetPlayer2(config.Fighters[second]);
        framework.SetStage(config.Stages[_rng.Range(0, config.Stages.Count)]);
        framework.Mode = FightMode.Versus;
        framework.Player1Control = PlayerControl.Computer;
        framework.Player2Control = PlayerControl.Computer;
        config.RoundTime = RoundTime;
        config.RoundsPerMatch = RoundsPerMatch;
        config.ComputerDifficulty = (Difficulty)_rng.Range((int)Difficulty.Normal, (int)Difficulty.Expert + 1);
        FightsStarted++;
        _idle = 0f;
        framework.StartFight(config.FightFadeDuration);
    }

    private void Hook(SimulationFightRunner? runner)
    {
        if (runner == _hooked)
        {
            return;
        }

        if (_hooked is not null)
        {
            _hooked.MatchFinished -= Report;
        }

        _hooked = runner;
        if (runner is not null)
        {
            runner.MatchFinished += Report;
        }
    }

    private void Report(FightOutcome result)
    {
        FightsFinished++;
        Output.WriteLine(result.ToJsonLine());
        Output.Flush();
    }
}
