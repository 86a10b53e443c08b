/*
 * Checks training mode, where health refills, the clock stands still and nobody is knocked out,
 * and the behaviours of TrainingDummy. In the dummy tests each step asks the dummy for player
 * two's input from the simulation's history, while the test scripts player one. The dummy must be
 * asked once per step, in step with the simulation, for its reactions to line up. Damage and
 * timing expectations come from the style in TestFights.
 */
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class TrainingTests
{
    [Fact]
    public void The_last_combo_is_totalled_and_health_and_rage_refill_after_a_second_unhit()
    {
        FightSimulation sim = Started(training: true);
        // The kick is pressed five steps after the punch, soon enough to cancel it, so both hits
        // join one combo of 30 + 50 = 80.
        sim.Step(In(InputButtons.Punch), default);
        Hold(sim, 4);
        sim.Step(In(InputButtons.Kick), default);
        Hold(sim, 40);

        Fighter dummy = sim.PlayerTwo;
        Assert.Equal(2, dummy.LastComboHits);
        Assert.Equal(30 + 50, dummy.LastComboDamage);
        // Forty steps after the kick the refill has not happened yet, so the loss is still
        // visible. The further wait below brings it, and the combo total outlives the refill.
        Assert.Equal(dummy.MaxHealth - 80, dummy.Health);

        Hold(sim, RoundTiming.TrainingRefillFrames);
        Assert.Equal(dummy.MaxHealth, dummy.Health);
        Assert.True(dummy.IsRageFull);
        Assert.Equal(80, dummy.LastComboDamage);
    }

    [Fact]
    public void Training_never_knocks_out_and_its_clock_stands_still()
    {
        FightSimulation sim = Started(training: true);
        int clock = sim.FramesLeft;
        // The kick does 50 damage against 5 health, which would end a normal round; training stops
        // the loss at 1.
        sim.PlayerTwo.Health = 5;
        sim.Step(In(InputButtons.Kick), default);
        Hold(sim, 30);
        Assert.Equal(1, sim.PlayerTwo.Health);
        Assert.Equal(FightPhase.Fighting, sim.Phase);
        Assert.Equal(clock, sim.FramesLeft);
    }

    [Fact]
    public void Resetting_positions_puts_both_back_on_their_marks()
    {
        FightSimulation sim = Started(training: true, startMetres: 2.0);
        // Both hold the same direction, so player one backs away while player two walks in, and
        // both leave their marks. With a start distance of 2 m the marks are at -1 and 1.
        Hold(sim, 60, InputButtons.Left, InputButtons.Left);
        sim.ResetPositions();
        Assert.Equal(-1f, sim.PlayerOne.X);
        Assert.Equal(1f, sim.PlayerTwo.X);
        Assert.Equal(FighterState.Idle, sim.PlayerTwo.State);
    }

    [Theory]
    [InlineData(InputButtons.Kick | InputButtons.Down)]
    [InlineData(InputButtons.Kick)]
    [InlineData(InputButtons.Punch)]
    public void The_guarding_dummy_guards_lows_crouching_and_the_rest_standing(InputButtons attack)
    {
        FightSimulation sim = Started(training: true);
        var dummy = new TrainingDummy(1, sim.Setup, AiDifficulty.Normal, 1) { Behaviour = DummyBehaviour.Guard };
        var events = new List<FightEventKind>();
        for (int i = 0; i < 20; i++)
        {
            // The full attack is pressed on the third step only. On the others the mask keeps just
            // Down, so the low kick is done from a crouch already held, while for the standing
            // attacks nothing is held.
            FighterInput mine = In(i == 2 ? attack : attack & InputButtons.Down);
            sim.Step(mine, dummy.NextInput(sim.History));
            for (int e = 0; e < sim.Events.Count; e++)
            {
                events.Add(sim.Events[e].Kind);
            }
        }

        Assert.Contains(FightEventKind.Guard, events);
        Assert.DoesNotContain(FightEventKind.Hit, events);
    }

    [Fact]
    public void The_standing_dummy_takes_hits_and_the_fighting_dummy_hits_back()
    {
        FightSimulation sim = Started(training: true);
        // No behaviour is set, so the first 600 steps test the default one, which must not attack.
        var dummy = new TrainingDummy(1, sim.Setup, AiDifficulty.Expert, 3);
        int attacksByDummy = 0;
        for (int i = 0; i < 1200; i++)
        {
            if (i == 600)
            {
                Assert.Equal(0, attacksByDummy);
                dummy.Behaviour = DummyBehaviour.FightBack;
            }

            sim.Step(default, dummy.NextInput(sim.History));
            // Counting only the first frame of a move counts each attack once, not once for each
            // frame it lasts.
            attacksByDummy += sim.PlayerTwo.MoveFrame == 1 ? 1 : 0;
        }

        Assert.True(attacksByDummy > 0);
    }

    [Fact]
    public void The_guard_after_hit_dummy_takes_the_first_hit_guards_the_next_and_stands_again_later()
    {
        FightSimulation sim = Started(training: true);
        var dummy = new TrainingDummy(1, sim.Setup, AiDifficulty.Normal, 1) { Behaviour = DummyBehaviour.GuardAfterHit };
        // The steps build on each other: one punch must hit to arm the guard, the next three must
        // be blocked, and after the linger time has passed idle a further punch must hit again.
        var first = Punches(sim, dummy, 1);
        Assert.Contains(FightEventKind.Hit, first);
        var next = Punches(sim, dummy, 3);
        Assert.Contains(FightEventKind.Guard, next);
        Assert.DoesNotContain(FightEventKind.Hit, next);

        for (int i = 0; i < TrainingDummy.GuardLingerFrames + 5; i++)
        {
            sim.Step(default, dummy.NextInput(sim.History));
        }

        Assert.Contains(FightEventKind.Hit, Punches(sim, dummy, 1));
    }

    [Fact]
    public void The_reversal_dummy_gets_up_with_its_reversal_on_the_first_free_step()
    {
        FightSimulation sim = Started(training: true);
        var dummy = new TrainingDummy(1, sim.Setup, AiDifficulty.Normal, 1) { Behaviour = DummyBehaviour.Reversal };
        // Kick with Right is the Heavy move, which knocks down in this style; the dummy needs a
        // knock-down to get up from.
        sim.Step(In(InputButtons.Kick | InputButtons.Right), dummy.NextInput(sim.History));
        bool wokeUp = false;
        for (int i = 0; i < 200 && sim.PlayerTwo.State != FighterState.Attack; i++)
        {
            wokeUp |= sim.PlayerTwo.State == FighterState.WakeUp;
            sim.Step(default, dummy.NextInput(sim.History));
        }

        Assert.True(wokeUp);
        Assert.Equal(dummy.ReversalMove, sim.PlayerTwo.Move);
        Assert.NotEqual(MotionInput.None, sim.PlayerTwo.Moves[dummy.ReversalMove].Motion);
        // The loop stops as soon as an attack appears, so frame 1 shows that it was caught on its
        // first step.
        Assert.Equal(1, sim.PlayerTwo.MoveFrame);
    }

    [Fact]
    public void Every_reversal_the_dummy_can_be_given_comes_out_on_its_first_free_step()
    {
        var choices = new TrainingDummy(1, Started(training: true).Setup, AiDifficulty.Normal, 1).ReversalChoices;
        Assert.Contains(MoveId.Punch, choices);
        Assert.Contains(MoveId.SpecialOne, choices);
        // Signature is the one charge move in the style, and it is not offered as a reversal.
        Assert.DoesNotContain(MoveId.Signature, choices);
        foreach (MoveId choice in choices)
        {
            FightSimulation sim = Started(training: true);
            var dummy = new TrainingDummy(1, sim.Setup, AiDifficulty.Normal, 1) { Behaviour = DummyBehaviour.Reversal };
            // NextReversal is called until the wanted move comes up, so the loop ends only if the
            // cycle reaches each listed choice.
            while (dummy.ReversalMove != choice)
            {
                dummy.NextReversal();
            }

            sim.Step(In(InputButtons.Kick | InputButtons.Right), dummy.NextInput(sim.History));
            int freeAt = -1;
            int i = 0;
            for (; i < 200 && sim.PlayerTwo.State != FighterState.Attack; i++)
            {
                sim.Step(default, dummy.NextInput(sim.History));
                // Holds the index of the step after the last one seen in WakeUp. If WakeUp is last
                // seen after step 50, freeAt is 51. An attack appearing on step 51 ends the loop
                // with i at 52, so i - 1 matches freeAt. A dummy that never wakes up leaves it at
                // -1.
                freeAt = sim.PlayerTwo.State == FighterState.WakeUp ? i + 1 : freeAt;
            }

            Assert.True(freeAt > 0, choice.ToString());
            Assert.Equal((choice, 1, freeAt), (sim.PlayerTwo.Move, sim.PlayerTwo.MoveFrame, i - 1));
        }

        var fixedOne = new TrainingDummy(1, Started(training: true).Setup, AiDifficulty.Normal, 1);
        // Setting the move directly is checked as well: one outside the choices is refused with an
        // exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => fixedOne.ReversalMove = MoveId.Signature);
    }

    /// <summary>Player one punches a few times, a punch every 30 steps (the stun over), walking in before the next; returns the events.</summary>
    private static List<FightEventKind> Punches(FightSimulation sim, TrainingDummy dummy, int count)
    {
        var events = new List<FightEventKind>();
        for (int i = 0; i < count * 30; i++)
        {
            // In each cycle of 30 steps the punch is on step 0, steps 1 to 20 are idle and steps
            // 21 to 29 walk forward, making up the ground lost to push back.
            sim.Step(In(i % 30 == 0 ? InputButtons.Punch : i % 30 > 20 ? InputButtons.Right : InputButtons.None), dummy.NextInput(sim.History));
            for (int e = 0; e < sim.Events.Count; e++)
            {
                events.Add(sim.Events[e].Kind);
            }
        }

        return events;
    }
}
