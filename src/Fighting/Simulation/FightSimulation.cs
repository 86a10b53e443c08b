namespace ArenaSaga.Fighting.Simulation;

/// <summary>The deterministic fight: two fighters, rounds and a clock, advanced one 60 Hz step at a time.</summary>
/// <remarks>
/// The same setup and the same inputs give the same fight, bit for bit: all state is integers and nothing
/// reads a clock or a shared random source. A press is acted on in the step that first sees it, when the
/// fighter is free: an attack pressed on step t is on its frame 1 in step t and its first active frame in
/// step t + startup. Slow motion is not done here: the simulation always advances whole logical steps,
/// and the host steps it <see cref="TimeScale"/> times as often as usual (see <see cref="FightSession"/>).
/// </remarks>
public sealed partial class FightSimulation
{
    private readonly Fighter[] _fighters;
    private readonly RoundDirector _director;
    private readonly ContactRules _contactRules;
    private int _hitStop;
    private bool _started;

    public FightSimulation(MatchSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        Setup = setup;
        _fighters = new[] { new Fighter(0, setup.PlayerOne), new Fighter(1, setup.PlayerTwo) };
        _contactRules = new ContactRules(setup.ArenaHalfWidth, !setup.Training);
        _director = new RoundDirector(setup, _fighters, Events);
        _director.Place();
        RecordSnapshot();
    }

    public MatchSetup Setup { get; }

    public Fighter PlayerOne => _fighters[0];

    public Fighter PlayerTwo => _fighters[1];

    /// <summary>Steps taken so far.</summary>
    public long Frame { get; private set; }

    public FightPhase Phase => _director.Phase;

    /// <summary>Steps spent in the current phase, 1 on the step it began.</summary>
    public int PhaseFrame => _director.PhaseFrame;

    /// <summary>The round being fought, from 1.</summary>
    public int Round => _director.Round;

    /// <summary>Round clock in steps; it stops when the round is decided and stands still in training.</summary>
    public int FramesLeft => _director.FramesLeft;

    /// <summary>Round clock in seconds; once the match is over this is the fight timer (seconds left when it ended).</summary>
    public float SecondsLeft => FramesLeft / (float)Units.StepsPerSecond;

    /// <summary>The clock as the display shows it: whole seconds, rounded up.</summary>
    public int DisplaySeconds => (FramesLeft + Units.StepsPerSecond - 1) / Units.StepsPerSecond;

    /// <summary>Seconds left on the clock when the last decided round ended (the campaign's star rating reads this).</summary>
    public float FightTimer => SecondsLeft;

    /// <summary>Frames both fighters stay frozen by the latest hit.</summary>
    public int HitStop => _hitStop;

    /// <summary>Winner of the latest decided round (0 or 1), −1 for a draw or none yet.</summary>
    public int RoundWinner => _director.RoundWinner;

    public bool IsMatchOver => _director.Phase == FightPhase.MatchEnd;

    /// <summary>Winner of the match (0 or 1); −1 while running or for a drawn match.</summary>
    public int MatchWinner => _director.MatchWinner;

    public bool PlayerOneWon => IsMatchOver && MatchWinner == 0;

    /// <summary>How fast the host should run the steps: 1 normally, lower during the knock-out slow motion.</summary>
    public float TimeScale => Phase == FightPhase.KnockOut && PhaseFrame <= RoundTiming.SlowMotionFrames
        ? RoundTiming.SlowMotionScale
        : 1f;

    /// <summary>The events of the latest step.</summary>
    public FightEventBuffer Events { get; } = new();

    /// <summary>Snapshots of the completed steps, for computer opponents and the training dummy.</summary>
    public SnapshotHistory History { get; } = new();

    public Fighter GetFighter(int index) => _fighters[index];

    /// <summary>Advances the fight by one step with both players' inputs.</summary>
    public void Step(FighterInput playerOne, FighterInput playerTwo)
    {
        Events.Clear();
        Frame++;
        RegisterInput(_fighters[0], playerOne);
        RegisterInput(_fighters[1], playerTwo);
        if (_started)
        {
            _director.BeginStep();
        }
        else
        {
            _started = true;
            _director.Start();
        }

        if (_hitStop > 0)
        {
            _hitStop--;
        }
        else
        {
            StepFighters();
        }

        RecordSnapshot();
    }

    /// <summary>Training: puts both fighters back on their marks with full health and guard (rage is kept).</summary>
    public void ResetPositions()
    {
        _director.ResetPositions();
        _hitStop = 0;
    }

    /// <summary>A fingerprint of the whole fight state; equal hashes after equal inputs show determinism.</summary>
    public ulong ComputeStateHash()
    {
        ulong hash = StateHash.Seed;
        hash = StateHash.Mix(hash, (int)Frame);
        hash = StateHash.Mix(hash, (int)Phase);
        hash = StateHash.Mix(hash, PhaseFrame);
        hash = StateHash.Mix(hash, Round);
        hash = StateHash.Mix(hash, FramesLeft);
        hash = StateHash.Mix(hash, _hitStop);
        hash = StateHash.Mix(hash, RoundWinner);
        hash = StateHash.Mix(hash, MatchWinner);
        hash = _fighters[0].Hash(hash);
        return _fighters[1].Hash(hash);
    }

    private static void RegisterInput(Fighter f, FighterInput input)
    {
        f.Buffer.Register(input);
        f.InputHistory.Record(input.Held);
    }

    private void StepFighters()
    {
        Fighter one = _fighters[0];
        Fighter two = _fighters[1];
        bool control = _director.ControlEnabled;
        int wall = Setup.ArenaHalfWidth;

        FighterProgress.Advance(one, Events);
        FighterProgress.Advance(two, Events);
        int grabStop = control ? ContactResolver.ResolveGrabs(one, two, _contactRules, Events) : 0;
        FighterActions.Act(one, control, Events);
        FighterActions.Act(two, control, Events);
        FighterMotion.Move(one, wall, Events);
        FighterMotion.Move(two, wall, Events);
        FighterMotion.Separate(one, two, wall);
        FighterMotion.Face(one, two);
        FighterMotion.Face(two, one);
        if (control)
        {
            _hitStop = Math.Max(grabStop, ContactResolver.Resolve(one, two, _contactRules, Events));
        }

        Upkeep(one);
        Upkeep(two);
        one.Buffer.Age();
        two.Buffer.Age();
        _director.AfterContacts();
        Pose(one);
        Pose(two);
    }

    private void Upkeep(Fighter f)
    {
        GuardUpkeep.Step(f);
        f.FramesSinceHit = Math.Min(f.FramesSinceHit + 1, RoundTiming.TrainingRefillFrames);
        if (Setup.Training && f.FramesSinceHit >= RoundTiming.TrainingRefillFrames && f.ComboHits == 0)
        {
            f.Health = f.MaxHealth;
            f.Guard = f.MaxGuard;
            f.Rage = CombatRules.RageMax;
        }
    }

    /// <summary>After a round is decided, free fighters take the winner's or loser's pose.</summary>
    private void Pose(Fighter f)
    {
        if (Phase is not (FightPhase.RoundEnd or FightPhase.MatchEnd) || !f.IsFree || RoundWinner < 0)
        {
            return;
        }

        f.Enter(RoundWinner == f.Index ? FighterState.Victory : FighterState.Defeat, 0);
    }

    private void RecordSnapshot() =>
        History.Record(new FightSnapshot(Frame, Phase, FramesLeft, _hitStop, _fighters[0], _fighters[1]));
}
