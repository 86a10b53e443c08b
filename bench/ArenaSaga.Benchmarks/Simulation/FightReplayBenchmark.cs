/*
 * Setup plays a live match between two Walkers while recording their input, and PlayBack then runs
 * that recording through a fresh simulation for each measured call. Both loops step a FightSession
 * until the match is over. The recording and the move library are shared by all calls, whereas the
 * setup, simulation, controllers and session are made anew, so building them is part of the time.
 */
using ArenaSaga.Fighting.Simulation;
using BenchmarkDotNet.Attributes;

namespace ArenaSaga.Benchmarks.Simulation;

/// <summary>Playing back a recorded round that runs its whole 99 seconds, headless: building the fight and running every step.</summary>
[MemoryDiagnoser]
public class FightReplayBenchmark
{
    private MoveLibrary _library = null!;
    private FightRecording _recording = null!;

    [GlobalSetup]
    public void Setup()
    {
        _library = MoveLibrary.Load(Ladder.LadderDriver.ContentFile("moves.json"));
        _recording = new FightRecording
        {
            ContentVersion = _library.Version,
            Seed = 1,
            StageId = 0,
            RoundsPerMatch = 1,
            RoundSeconds = 99f,
            PlayerOne = RecordedFighter.Of(0, new FighterSetup(_library.Find("balanced"), 100, 100, 0)),
            PlayerTwo = RecordedFighter.Of(1, new FighterSetup(_library.Find("fast"), 100, 100, 0)),
        };
        MatchSetup setup = _recording.CreateSetup(_library);
        var simulation = new FightSimulation(setup);
        (IFighterController one, IFighterController two) = _recording.Record(new Walker(), new Walker());
        var session = new FightSession(simulation, one, two);
        while (!simulation.IsMatchOver)
        {
            session.StepOnce();
        }

        // Guards the benchmark's premise: a knock-out would leave time on the clock and make the
        // playback shorter than a full round, so Setup fails instead of measuring less work.
        if (simulation.Round != 1 || simulation.FramesLeft != 0)
        {
            throw new InvalidOperationException("The recorded round should have run out its clock.");
        }
    }

    [Benchmark]
    public int PlayBack()
    {
        var simulation = new FightSimulation(_recording.CreateSetup(_library));
        (IFighterController one, IFighterController two) = _recording.PlayBack();
        var session = new FightSession(simulation, one, two);
        while (!simulation.IsMatchOver)
        {
            session.StepOnce();
        }

        // Returning the winner gives the benchmark a result to consume, so the work cannot be
        // optimised away.
        return simulation.MatchWinner;
    }

    /// <summary>Walks to and fro and guards, so the round runs its whole 99 seconds to the time-up.</summary>
    private sealed class Walker : IFighterController
    {
        private int _step;

        public FighterInput NextInput(SnapshotHistory history)
        {
            _step++;
            // Integer division changes the key every 40 steps: steps 1 to 39 hold Left, 40 to 79
            // Right, 80 to 119 Guard, and 120 starts over with Left. Both walkers count alike, so
            // they walk the same way at the same time, and neither presses an attack.
            InputButtons held = (_step / 40 % 3) switch
            {
                0 => InputButtons.Left,
                1 => InputButtons.Right,
                _ => InputButtons.Guard,
            };
            return FighterInput.FromHeldKeys(held);
        }
    }
}
