using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.Replay;

/// <summary>Shows a saved fight in the window (--replay FILE): starts it on its fighters and stage as soon as the framework is up, prints its result as the headless replay does, and closes the game.</summary>
public sealed class ReplayDirector : Behaviour
{
    /// <summary>Seconds the end of the fight stays up before the game closes.</summary>
    public const float CloseDelay = 3f;

    private FightRecording? _recording;
    private SimulationFightRunner? _runner;
    private bool _started;
    private float _sinceEnd = -1f;

    /// <summary>The framework to play the fight in; the director waits while there is none.</summary>
    public FightFramework? Framework { get; set; }

    /// <summary>Where the result line goes; the standard output by default.</summary>
    public TextWriter Output { get; set; } = Console.Out;

    /// <summary>The fight's result once it has played.</summary>
    public FightOutcome? Result { get; private set; }

    /// <summary>A director on an object of its own that stays across scene loads.</summary>
    public static ReplayDirector Create(World world, FightRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var holder = new SceneObject(world, "Replay");
        holder.KeepAcrossLoads();
        ReplayDirector director = holder.AddComponent<ReplayDirector>();
        director._recording = recording;
        return director;
    }

    protected override void OnFrame()
    {
        if (Framework is not { } framework || !World.Exists(framework) || _recording is null)
        {
            return;
        }

        if (!_started && !framework.IsTransitioning && framework.Runner is SimulationFightRunner runner)
        {
            Start(framework, runner, _recording);
        }

        if (_sinceEnd >= 0f)
        {
            _sinceEnd += Clock.RealFrameTime;
            if (_sinceEnd >= CloseDelay)
            {
                World.Quit();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_runner is not null)
        {
            _runner.MatchFinished -= Report;
            _runner.PlayBack = null;
        }
    }

    private void Start(FightFramework framework, SimulationFightRunner runner, FightRecording recording)
    {
        _started = true;
        _runner = runner;
        FightConfiguration config = framework.Config;
        framework.SetPlayer1(Find(config.Fighters, recording.PlayerOne.Id) ?? config.Fighters[0]);
        framework.SetPlayer2(Find(config.Fighters, recording.PlayerTwo.Id) ?? config.Fighters[0]);
        StageRecord? stage = null;
        foreach (StageRecord candidate in config.Stages)
        {
            stage = candidate.Id == recording.StageId ? candidate : stage;
        }

        framework.SetStage(stage ?? config.Stages[0]);
        framework.Mode = FightMode.Versus;
        framework.Player1Control = PlayerControl.Computer;
        framework.Player2Control = PlayerControl.Computer;
        config.RoundsPerMatch = recording.RoundsPerMatch;
        config.RoundTime = recording.RoundSeconds;
        runner.PlayBack = recording;
        runner.MatchFinished += Report;
        framework.StartFight(config.FightFadeDuration);
    }

    private static FighterRecord? Find(IReadOnlyList<FighterRecord> fighters, int id)
    {
        foreach (FighterRecord fighter in fighters)
        {
            if (fighter.Id == id)
            {
                return fighter;
            }
        }

        return null;
    }

    private void Report(FightOutcome result)
    {
        Result = result;
        Output.WriteLine(result.ToJsonLine());
        Output.Flush();
        _sinceEnd = 0f;
    }
}
