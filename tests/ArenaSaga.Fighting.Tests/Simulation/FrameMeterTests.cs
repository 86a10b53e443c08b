/*
 * Checks that the training frame meter, fed only by watching a fight, arrives at the same numbers
 * as the move data. Each step of the simulation is followed by one Observe call, and the readings
 * are taken after enough steps for the move and its stun to run out. Index 0 is the attacker and
 * index 1 the dummy.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class FrameMeterTests
{
    [Theory]
    [InlineData(MoveId.Punch, DummyBehaviour.Guard)]
    [InlineData(MoveId.Kick, DummyBehaviour.Guard)]
    [InlineData(MoveId.CrouchAttack, DummyBehaviour.Guard)]
    [InlineData(MoveId.Punch, DummyBehaviour.Stand)]
    public void The_meter_shows_a_moves_frame_data_and_the_advantage_it_leaves(MoveId id, DummyBehaviour behaviour)
    {
        FightSimulation sim = Started(training: true);
        var dummy = new TrainingDummy(1, sim.Setup, AiDifficulty.Normal, 1) { Behaviour = behaviour };
        var meter = new FightFrameMeter();
        // Only the first input is used, which suits moves that need a single press.
        InputButtons press = Perform(Style, id)[0];
        for (int i = 0; i < 80; i++)
        {
            // The press lasts for the one step where i is 2; the dummy chooses its input from the
            // history before the step runs.
            sim.Step(In(i == 2 ? press : 0), dummy.NextInput(sim.History));
            meter.Observe(sim);
        }

        MoveData move = Style[id];
        Assert.Equal((move.Startup, move.Active, move.Recovery), (meter.Startup(0), meter.Active(0), meter.Recovery(0)));
        // On hit the advantage is worked out from the first active frame: 14 of hit stun less 2
        // active and 5 recovery would give +7.
        int expected = behaviour == DummyBehaviour.Guard ? move.BlockAdvantage : move.HitStun - move.Active - move.Recovery;
        Assert.Equal(expected, meter.Advantage);
        Assert.Equal((0, 0, 0), (meter.Startup(1), meter.Active(1), meter.Recovery(1)));
    }

    [Fact]
    public void A_whiff_measures_the_move_but_is_no_exchange_and_clearing_forgets_all()
    {
        FightSimulation sim = Started(training: true, startMetres: 4.0);
        var meter = new FightFrameMeter();
        for (int i = 0; i < 60; i++)
        {
            sim.Step(In(i == 2 ? InputButtons.Kick : 0), default);
            meter.Observe(sim);
        }

        Assert.Equal(Style[MoveId.Kick].Recovery, meter.Recovery(0));
        // Null, not zero, since zero would be a real, even exchange.
        Assert.Null(meter.Advantage);
        meter.Clear();
        Assert.Equal(0, meter.Startup(0));
    }
}
