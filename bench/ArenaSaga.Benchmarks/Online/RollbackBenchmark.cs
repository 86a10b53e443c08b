using ArenaSaga.Benchmarks.Ladder;
using ArenaSaga.Fighting.Online;
using ArenaSaga.Fighting.Simulation;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Online;

/// <summary>Cost of rollback with two fighters mid-round: saving the state after a step, and going back eight steps and running them again.</summary>
[MemoryDiagnoser]
public class RollbackBenchmark
{
    private const int Depth = 8;

    private readonly SavedFight[] _saved = new SavedFight[Depth + 1];
    private readonly FighterInput[] _one = new FighterInput[Depth];
    private readonly FighterInput[] _two = new FighterInput[Depth];
    private readonly byte[] _late = new byte[1];
    private FightSimulation _simulation = null!;
    private RollbackSession _session = null!;

    [GlobalSetup]
    public void Setup()
    {
        IReadOnlyList<FighterSetup> roster = LadderDriver.LoadRoster();
        var setup = new MatchSetup(roster[0], roster[1], 3, 60f);
        _simulation = new FightSimulation(setup);
        var one = new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Expert), 1);
        var two = new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Expert), 2);
        // Into the first round's fighting, both fighters busy, then eight more steps to go back over.
        for (int i = 0; i < 600; i++)
        {
            _simulation.Step(one.NextInput(_simulation.History), two.NextInput(_simulation.History));
        }

        for (int i = 0; i <= Depth; i++)
        {
            _saved[i] = new SavedFight();
        }

        // The session's fight is a training one, which never ends, so the benchmark can run it for as long as it likes.
        var endless = new MatchSetup(roster[0], roster[1], 3, 60f) { Training = true };
        _session = new RollbackSession(new FightSimulation(endless), 0,
            new ComputerOpponent(0, endless, AiProfile.For(AiDifficulty.Expert), 3), 0);
        for (int i = 0; i < RollbackSession.MaxPrediction; i++)
        {
            _session.Tick();
        }

        _simulation.Save(_saved[0]);
        for (int i = 0; i < Depth; i++)
        {
            _one[i] = one.NextInput(_simulation.History);
            _two[i] = two.NextInput(_simulation.History);
            _simulation.Step(_one[i], _two[i]);
        }
    }

    /// <summary>What every step costs on top of itself: a copy of the whole state.</summary>
    [Benchmark]
    public void SaveOneStep() => _simulation.Save(_saved[Depth]);

    /// <summary>A misprediction eight steps back: restore, then eight steps each saved again, as the session does in one frame.</summary>
    [Benchmark]
    public void RollBackEightSteps()
    {
        _simulation.Restore(_saved[0]);
        for (int i = 0; i < Depth; i++)
        {
            _simulation.Step(_one[i], _two[i]);
            _simulation.Save(_saved[i + 1]);
        }
    }

    /// <summary>A whole session frame in the worst case: the other side's input of eight steps ago arrives and differs, so the
    /// session rolls back eight steps, runs them again and then the new step with the computer deciding this side's input.</summary>
    [Benchmark]
    public void SessionFrameWithEightStepRollback()
    {
        long step = _session.RemoteInputsKnown + 1;
        _late[0] = (byte)((step & 1) == 0 ? InputButtons.Left : InputButtons.Right);
        _session.ReceiveRemoteInputs(step, _late);
        _session.ReceiveRemoteProgress(_session.LocalInputsDecided, _session.Frame, 0);
        _session.Tick();
        if (_session.Simulation.IsMatchOver)
        {
            throw new InvalidOperationException("the benchmark's fight ended; give it a longer round");
        }
    }
}
