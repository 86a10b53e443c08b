using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Online;

/// <summary>One side of a fight played over a network: local input after a delay, the other side's predicted, and rolled back when wrong.</summary>
/// <remarks>
/// <para>
/// Step s runs with the local input decided <see cref="InputDelay"/> steps earlier and the remote input of
/// step s when it has arrived, else the remote player's last known input repeated. The fight is saved
/// after every step into a ring of preallocated copies; when a remote input arrives that differs from
/// what step s ran with, the fight goes back to the copy of step s − 1 and runs again to the present, in
/// the same frame. The fight never runs more than <see cref="MaxPrediction"/> steps past the last remote
/// input: beyond that it stalls until the other side catches up.
/// </para>
/// <para>
/// A step is confirmed once both inputs are known for it and every step before it. Every
/// <see cref="HashInterval"/> confirmed steps the state hash is offered to the other side, and a hash the
/// other side reports for a step confirmed here must be equal, or the match is out of sync. The transport
/// is not known here: it carries what <see cref="WriteLocalInputs"/>, <see cref="LocalAdvantage"/> and
/// <see cref="LatestConfirmedHash"/> give, and hands over what arrives; every figure from the other side is
/// range-checked, and stale, repeated or out-of-order figures change nothing.
/// </para>
/// </remarks>
public sealed class RollbackSession
{
    public const int MaxPrediction = 8;
    public const int DefaultInputDelay = 2;
    public const int MaxInputDelay = 4;

    /// <summary>The input delay that hides a link's one-way time: half the round trip in steps, within 0 to <see cref="MaxInputDelay"/>.</summary>
    public static int DelayForRoundTrip(int roundTripMs) =>
        Math.Clamp((int)Math.Round(roundTripMs / 2.0 * 60 / 1000, MidpointRounding.AwayFromZero), 0, MaxInputDelay);

    /// <summary>Steps between two state hashes the sides compare.</summary>
    public const int HashInterval = 30;

    /// <summary>Inputs one message carries at most.</summary>
    public const int MaxInputsPerMessage = 32;

    /// <summary>Steps of inputs kept; far more than can be waiting for confirmation.</summary>
    private const int Ring = 128;

    /// <summary>A remote input this far past the present is not believed (the other side cannot be there).</summary>
    private const int MaxRemoteLead = 48;

    private const int SavedCount = MaxPrediction + 2;
    private const int HashSlots = 16;

    private readonly FightSimulation _simulation;
    private readonly IFighterController _localPlayer;
    private readonly SavedFight[] _saved = new SavedFight[SavedCount];
    private readonly byte[] _local = new byte[Ring];
    private readonly byte[] _remote = new byte[Ring];
    private readonly byte[] _used = new byte[Ring];
    private readonly ulong[] _stepHashes = new ulong[Ring];
    private readonly long[] _remoteHashSteps = new long[HashSlots];
    private readonly ulong[] _remoteHashes = new ulong[HashSlots];
    private readonly TimeSync _timeSync = new();
    private readonly FightRecording? _recording;
    private long _localLast;
    private long _remoteKnown;
    private long _remoteAck;
    private long _remoteFrame;
    private int _remoteAdvantage;
    private long _firstWrong = long.MaxValue;
    private long _recorded;
    private long _hashesChecked;

    /// <param name="simulation">A fight that has not stepped yet.</param>
    /// <param name="localSide">0 when this machine plays player one, 1 for player two.</param>
    /// <param name="localPlayer">Decides this side's inputs (keys or the computer).</param>
    /// <param name="inputDelay">Steps between deciding a local input and running it, 0 to <see cref="MaxInputDelay"/>.</param>
    /// <param name="recording">Receives both inputs of every confirmed step, for a replay; may be null.</param>
    public RollbackSession(FightSimulation simulation, int localSide, IFighterController localPlayer, int inputDelay,
        FightRecording? recording = null)
    {
        ArgumentNullException.ThrowIfNull(simulation);
        ArgumentNullException.ThrowIfNull(localPlayer);
        ArgumentOutOfRangeException.ThrowIfNotEqual(simulation.Frame, 0L, nameof(simulation));
        if (localSide is not (0 or 1))
        {
            throw new ArgumentOutOfRangeException(nameof(localSide), localSide, "The local side is 0 or 1.");
        }

        if (inputDelay < 0 || inputDelay > MaxInputDelay)
        {
            throw new ArgumentOutOfRangeException(nameof(inputDelay), inputDelay, $"The input delay is 0 to {MaxInputDelay} steps.");
        }

        _simulation = simulation;
        LocalSide = localSide;
        _localPlayer = localPlayer;
        InputDelay = inputDelay;
        _recording = recording;
        for (int i = 0; i < SavedCount; i++)
        {
            _saved[i] = new SavedFight();
        }

        // The steps before the first decided input run with nothing pressed on this side.
        _localLast = inputDelay;
        _simulation.Save(_saved[0]);
    }

    public FightSimulation Simulation => _simulation;

    public int LocalSide { get; }

    public int InputDelay { get; }

    /// <summary>Steps run (the present).</summary>
    public long Frame => _simulation.Frame;

    /// <summary>The latest step whose both inputs, and all before it, are known and run.</summary>
    public long ConfirmedFrame => Math.Min(_remoteKnown, Frame);

    /// <summary>The latest step of the other side's inputs known here, all before it included.</summary>
    public long RemoteInputsKnown => _remoteKnown;

    /// <summary>The latest step of this side's inputs decided so far.</summary>
    public long LocalInputsDecided => _localLast;

    /// <summary>Times the fight went back and ran again because a prediction was wrong.</summary>
    public long Rollbacks { get; private set; }

    /// <summary>Steps run again, over all rollbacks.</summary>
    public long RolledBackSteps { get; private set; }

    /// <summary>Steps the latest rollback ran again (0 when the latest frame had none).</summary>
    public int LastRollbackSteps { get; private set; }

    /// <summary>Frames that ran no step because the other side was too far behind.</summary>
    public long Stalls { get; private set; }

    /// <summary>True when the latest frame stalled.</summary>
    public bool IsStalled { get; private set; }

    /// <summary>Frames this side skipped to let the other side catch up.</summary>
    public long TimeSyncWaits => _timeSync.Waits;

    /// <summary>The match is over on a confirmed step, recorded: both sides end here with the same state.</summary>
    public bool IsFinished => _simulation.IsMatchOver && _remoteKnown >= Frame && _firstWrong == long.MaxValue && _recorded == Frame;

    /// <summary>True once a hash of a confirmed step differed from the other side's.</summary>
    public bool IsDesynced => DesyncStep > 0;

    /// <summary>The confirmed step whose hashes differed, 0 while in sync.</summary>
    public long DesyncStep { get; private set; }

    /// <summary>How far this side's present is past the last step the other side reported, for the other side's time sync.</summary>
    public int LocalAdvantage => (int)Math.Clamp(Frame - _remoteFrame, -Ring, Ring);

    /// <summary>The latest confirmed step with a hash to compare (a multiple of <see cref="HashInterval"/>), and that hash; step 0 before the first.</summary>
    public (long Step, ulong Hash) LatestConfirmedHash { get; private set; }

    /// <summary>Called after every step run, with true when the step is run again in a rollback; its events are in the simulation.</summary>
    public Action<long, bool>? StepRan { get; set; }

    /// <summary>One frame: runs the rollback that arrived inputs call for, then the next step unless the session must wait; true when a new step ran.</summary>
    public bool Tick()
    {
        LastRollbackSteps = 0;
        IsStalled = false;
        RollBackIfWrong();
        Confirm();
        if (IsDesynced || _simulation.IsMatchOver)
        {
            return false;
        }

        if (Frame + 1 - _remoteKnown > MaxPrediction)
        {
            Stalls++;
            IsStalled = true;
            return false;
        }

        if (_timeSync.ShouldWait(LocalAdvantage, _remoteAdvantage))
        {
            return false;
        }

        while (_localLast < Frame + 1 + InputDelay)
        {
            _localLast++;
            _local[_localLast % Ring] = (byte)_localPlayer.NextInput(_simulation.History).Held;
        }

        RunStep(again: false);
        Confirm();
        return true;
    }

    /// <summary>Takes the other side's inputs from step <paramref name="firstStep"/> on; ones known already, and ones past a gap, are ignored.</summary>
    public void ReceiveRemoteInputs(long firstStep, ReadOnlySpan<byte> inputs)
    {
        if (firstStep < 1 || inputs.Length > MaxInputsPerMessage)
        {
            return;
        }

        for (int i = 0; i < inputs.Length; i++)
        {
            long step = firstStep + i;
            if (step <= _remoteKnown)
            {
                continue;
            }

            if (step != _remoteKnown + 1 || step > Frame + MaxRemoteLead)
            {
                break;
            }

            byte input = (byte)FighterInput.FromHeldKeys((InputButtons)inputs[i]).Held;
            _remote[step % Ring] = input;
            _remoteKnown = step;
            if (step <= Frame && input != _used[step % Ring] && step < _firstWrong)
            {
                _firstWrong = step;
            }
        }

        // Steps the predictions got right are confirmed at once: the recording and the hash checks never lag
        // behind what IsFinished reports.
        Confirm();
    }

    /// <summary>The other side's report: the latest of this side's inputs it has, its present step and its own lead.</summary>
    public void ReceiveRemoteProgress(long acknowledged, long remoteFrame, int remoteAdvantage)
    {
        if (acknowledged > _remoteAck && acknowledged <= _localLast)
        {
            _remoteAck = acknowledged;
        }

        if (remoteFrame > _remoteFrame && remoteFrame <= Frame + MaxRemoteLead)
        {
            _remoteFrame = remoteFrame;
            _remoteAdvantage = Math.Clamp(remoteAdvantage, -Ring, Ring);
        }
    }

    /// <summary>The other side's state hash of one of its confirmed steps; compared once that step is confirmed here.</summary>
    public void ReceiveRemoteHash(long step, ulong hash)
    {
        if (step <= _hashesChecked - HashSlots * HashInterval || step % HashInterval != 0 || step <= 0
            || step > Frame + MaxRemoteLead)
        {
            return;
        }

        int slot = (int)(step / HashInterval % HashSlots);
        _remoteHashSteps[slot] = step;
        _remoteHashes[slot] = hash;
        if (step <= _hashesChecked)
        {
            Compare(step, _stepHashes[step % Ring]);
        }
    }

    /// <summary>Marks the match out of sync at <paramref name="step"/>, as when the other side reports a differing final hash.</summary>
    public void MarkDesynced(long step) => DesyncStep = DesyncStep > 0 ? DesyncStep : Math.Max(1, step);

    /// <summary>Writes the local inputs the other side has not acknowledged (at most <see cref="MaxInputsPerMessage"/>); returns the first step and the count.</summary>
    public (long FirstStep, int Count) WriteLocalInputs(Span<byte> into)
    {
        long first = _remoteAck + 1;
        int count = (int)Math.Min(Math.Min(_localLast - _remoteAck, MaxInputsPerMessage), into.Length);
        for (int i = 0; i < count; i++)
        {
            into[i] = _local[(first + i) % Ring];
        }

        return (first, Math.Max(0, count));
    }

    /// <summary>Sync test: goes back <paramref name="steps"/> steps and runs them again with the same inputs; true when the state hash comes out the same.</summary>
    public bool CheckRollback(int steps)
    {
        if (steps < 1 || steps > MaxPrediction)
        {
            throw new ArgumentOutOfRangeException(nameof(steps), steps, $"A rollback goes back 1 to {MaxPrediction} steps.");
        }

        if (Frame < steps)
        {
            return true;
        }

        ulong before = _simulation.ComputeStateHash();
        Resimulate(Frame - steps + 1);
        return _simulation.ComputeStateHash() == before;
    }

    private void RollBackIfWrong()
    {
        if (_firstWrong == long.MaxValue)
        {
            return;
        }

        long from = _firstWrong;
        _firstWrong = long.MaxValue;
        Resimulate(from);
    }

    private void Resimulate(long fromStep)
    {
        long present = Frame;
        SavedFight before = _saved[(fromStep - 1) % SavedCount];
        if (before.Frame != fromStep - 1)
        {
            throw new InvalidOperationException($"Step {fromStep - 1} is no longer saved; the present is step {present}.");
        }

        _simulation.Restore(before);
        while (Frame < present && !_simulation.IsMatchOver)
        {
            RunStep(again: true);
        }

        LastRollbackSteps = (int)(Frame - (fromStep - 1));
        Rollbacks++;
        RolledBackSteps += LastRollbackSteps;
    }

    private void RunStep(bool again)
    {
        long step = Frame + 1;
        int slot = (int)(step % Ring);
        byte remote = step <= _remoteKnown ? _remote[slot] : _remoteKnown > 0 ? _remote[_remoteKnown % Ring] : (byte)0;
        _used[slot] = remote;
        FighterInput local = FighterInput.FromHeldKeys((InputButtons)_local[slot]);
        FighterInput other = FighterInput.FromHeldKeys((InputButtons)remote);
        if (LocalSide == 0)
        {
            _simulation.Step(local, other);
        }
        else
        {
            _simulation.Step(other, local);
        }

        if (step % HashInterval == 0)
        {
            _stepHashes[slot] = _simulation.ComputeStateHash();
        }

        _simulation.Save(_saved[step % SavedCount]);
        StepRan?.Invoke(step, again);
    }

    /// <summary>Records the newly confirmed steps and compares their hashes.</summary>
    private void Confirm()
    {
        if (_firstWrong != long.MaxValue)
        {
            return;
        }

        long confirmed = ConfirmedFrame;
        while (_recorded < confirmed)
        {
            _recorded++;
            int slot = (int)(_recorded % Ring);
            _recording?.AddStep(LocalSide == 0 ? _local[slot] : _remote[slot], LocalSide == 0 ? _remote[slot] : _local[slot]);
            if (_recorded % HashInterval == 0)
            {
                ulong hash = _stepHashes[slot];
                LatestConfirmedHash = (_recorded, hash);
                _hashesChecked = _recorded;
                Compare(_recorded, hash);
            }
        }
    }

    private void Compare(long step, ulong hash)
    {
        int slot = (int)(step / HashInterval % HashSlots);
        if (_remoteHashSteps[slot] == step && _remoteHashes[slot] != hash)
        {
            MarkDesynced(step);
        }
    }
}
