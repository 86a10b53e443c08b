/*
 * Measures fight steps in blocks of 1,000, once with inputs read from a fixed script and once with
 * a computer opponent on each side. Setup loads the moves and makes the first match of each kind,
 * and MakeMatchesReady tops up a queue of spare matches before each iteration. Each benchmark
 * carries its current match from one invocation to the next and takes a spare when that match is
 * over.
 */
using ArenaSaga.Fighting.Simulation;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Simulation;

/// <summary>Cost of one fight step: the bare simulation with scripted inputs, and with two computer opponents.</summary>
/// <remarks>
/// A match ends every few thousand steps and the next one is a new object graph of some kilobytes; those are
/// built before each iteration, enough for all its steps, so the figures are the step's own.
/// </remarks>
[MemoryDiagnoser]
[InvocationCount(InvokesPerIteration)]
public class FightStepBenchmark
{
    private const int StepsPerInvoke = 1000;
    /// <summary>
    /// With 1,000 steps per invocation this makes 2,000,000 steps per iteration, so 2,000,000 /
    /// 2000 + 1 = 1001 matches are kept ready.
    /// </summary>
    private const int InvokesPerIteration = 2000;

    /// <summary>Matches made ready per iteration: a match lasts well over 2,000 steps.</summary>
    private const int MatchesPerIteration = StepsPerInvoke * InvokesPerIteration / 2000 + 1;

    /// <summary>
    /// Eleven entries, one per step, read in a circle; 0 means no button is held.
    /// </summary>
    private static readonly InputButtons[] s_script =
    {
        InputButtons.Right, InputButtons.Right, InputButtons.Punch, 0, InputButtons.Kick, 0,
        InputButtons.Guard, InputButtons.Guard, InputButtons.Down | InputButtons.Kick, 0, InputButtons.Up | InputButtons.Left,
    };

    private readonly Queue<FightSimulation> _nextScripted = new();
    private readonly Queue<FightSession> _nextComputers = new();
    private MatchSetup _setup = null!;
    private FightSimulation _scripted = null!;
    private FightSession _computers = null!;
    private int _scriptIndex;
    private int _seed;

    [GlobalSetup]
    public void Setup()
    {
        MoveLibrary library = MoveLibrary.Load(FindMoves());
        _setup = new MatchSetup(
            new FighterSetup(library.Find("balanced"), 50, 50, 50),
            new FighterSetup(library.Find("fast"), 40, 70, 45, 95),
            3, 60f);
        _scripted = new FightSimulation(_setup);
        _computers = NewComputerFight();
    }

    /// <summary>
    /// Adds only what the last iteration used up. Both queues are filled whichever benchmark runs,
    /// so the idle one stays full after the first time.
    /// </summary>
    [IterationSetup]
    public void MakeMatchesReady()
    {
        while (_nextScripted.Count < MatchesPerIteration)
        {
            _nextScripted.Enqueue(new FightSimulation(_setup));
        }

        while (_nextComputers.Count < MatchesPerIteration)
        {
            _nextComputers.Enqueue(NewComputerFight());
        }
    }

    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public void StepScripted()
    {
        for (int i = 0; i < StepsPerInvoke; i++)
        {
            if (_scripted.IsMatchOver)
            {
                // Replace a finished match before stepping, so Step is not called on one that is
                // over. An empty queue still works, but the new match is then built, and its
                // allocation counted, inside the measurement.
                _scripted = _nextScripted.TryDequeue(out FightSimulation? next) ? next : new FightSimulation(_setup);
            }

            FighterInput one = FighterInput.FromHeldKeys(s_script[_scriptIndex]);
            // The second fighter reads five entries ahead: at index 8 the first holds Down and
            // Kick while the second, at 13 % 11 = 2, holds Punch.
            FighterInput two = FighterInput.FromHeldKeys(s_script[(_scriptIndex + 5) % s_script.Length]);
            _scriptIndex = (_scriptIndex + 1) % s_script.Length;
            _scripted.Step(one, two);
        }
    }

    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public void StepWithTwoComputerOpponents()
    {
        for (int i = 0; i < StepsPerInvoke; i++)
        {
            if (_computers.Simulation.IsMatchOver)
            {
                _computers = _nextComputers.TryDequeue(out FightSession? next) ? next : NewComputerFight();
            }

            _computers.StepOnce();
        }
    }

    private FightSession NewComputerFight()
    {
        // Each fight gets new seeds in a repeatable order: the first uses 1 and 2, the next 2 and
        // 3.
        _seed++;
        var simulation = new FightSimulation(_setup);
        return new FightSession(simulation,
            new ComputerOpponent(0, _setup, AiProfile.For(AiDifficulty.Expert), _seed),
            new ComputerOpponent(1, _setup, AiProfile.For(AiDifficulty.Hard), _seed + 1));
    }

    /// <summary>
    /// Climbs from the program's folder towards the root and returns the nearest
    /// content/moves.json, so the depth of the build output does not matter. Parent is null at the
    /// root, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindMoves()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "moves.json");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("content/moves.json not found above " + AppContext.BaseDirectory);
    }
}
