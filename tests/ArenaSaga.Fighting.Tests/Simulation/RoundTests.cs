/*
 * Covers how rounds and matches are decided: the order of phases, time-outs, knock-outs, slow
 * motion and pausing. Most tests set health directly and then let the simulation step with no
 * input or a single punch, so the outcome follows from a few known numbers. The helpers in
 * TestFights start the fights and run them on to a wanted phase. Only the last test goes through a
 * FightSession, because that is where real time is turned into steps.
 */
using ArenaSaga.Fighting.Fight.Controls;
using ArenaSaga.Fighting.Simulation;
using static ArenaSaga.Fighting.Tests.Simulation.TestFights;

namespace ArenaSaga.Fighting.Tests.Simulation;

public sealed class RoundTests
{
    [Fact]
    public void Rounds_announce_their_phases_in_order()
    {
        // One round of one second without input, so the clock must decide it.
        var sim = new FightSimulation(new MatchSetup(Fighter(), Fighter(), 1, 1f));
        var seen = new List<FightEventKind>();
        var phases = new List<FightPhase>();
        while (!sim.IsMatchOver)
        {
            sim.Step(default, default);
            for (int i = 0; i < sim.Events.Count; i++)
            {
                seen.Add(sim.Events[i].Kind);
            }

            // A phase is noted only when it differs from the last one noted, so a phase lasting
            // many steps appears once.
            if (phases.Count == 0 || phases[^1] != sim.Phase)
            {
                phases.Add(sim.Phase);
            }
        }

        Assert.Equal(new[] { FightEventKind.RoundStart, FightEventKind.Fight, FightEventKind.TimeUp, FightEventKind.RoundWon, FightEventKind.MatchWon }, seen);
        Assert.Equal(new[] { FightPhase.Intro, FightPhase.Fight, FightPhase.Fighting, FightPhase.TimeUp, FightPhase.RoundEnd, FightPhase.MatchEnd }, phases);
    }

    [Fact]
    public void A_time_out_with_equal_health_is_a_draw_counted_for_both_and_the_match_still_ends()
    {
        // Both fighters are credited with each drawn round. After two of them the score is 2 to 2,
        // which ends a best of three with no winner, given as -1.
        var sim = new FightSimulation(new MatchSetup(Fighter(), Fighter(), 3, 2f));
        RunUntil(sim, FightPhase.MatchEnd);

        Assert.Equal(2, sim.Round);
        Assert.Equal(2, sim.PlayerOne.RoundsWon);
        Assert.Equal(2, sim.PlayerTwo.RoundsWon);
        Assert.Equal(-1, sim.MatchWinner);
        Assert.False(sim.PlayerOneWon);
        Assert.Equal(0f, sim.FightTimer);
    }

    [Fact]
    public void A_time_out_goes_to_the_larger_share_of_health()
    {
        // Different health stats give different maximums. With 1000 and 800, for example, 60% is
        // 600 points and 70% is 560, so the fighter with fewer points must win on share. The
        // assertion before the run makes sure the stats really produce that case.
        FightSimulation sim = Started(bestOf: 1, seconds: 3f, one: Fighter(health: 100), two: Fighter(health: 0));
        sim.PlayerOne.Health = sim.PlayerOne.MaxHealth * 6 / 10;
        sim.PlayerTwo.Health = sim.PlayerTwo.MaxHealth * 7 / 10;
        Assert.True(sim.PlayerOne.Health > sim.PlayerTwo.Health);
        RunUntil(sim, FightPhase.MatchEnd);

        Assert.Equal(1, sim.MatchWinner);
        Assert.False(sim.PlayerOneWon);
    }

    [Fact]
    public void Best_of_three_ends_after_two_knock_outs_with_the_clock_held_at_the_knock_out()
    {
        FightSimulation sim = Started(bestOf: 3, seconds: 60f);
        float clockAtLastKnockOut = 0f;
        for (int round = 1; round <= 2; round++)
        {
            // With one point left, a single punch decides the round. Three more steps carry it
            // through its startup.
            sim.PlayerTwo.Health = 1;
            sim.Step(In(InputButtons.Punch), default);
            Hold(sim, 3);
            Assert.Equal(FightPhase.KnockOut, sim.Phase);
            Assert.True(sim.PlayerTwo.IsKnockedOut);
            clockAtLastKnockOut = sim.SecondsLeft;
            if (round == 1)
            {
                // Steps through the rest of the knock-out and the next intro. The last round is
                // left to RunUntil, since no further round follows it.
                SkipToControl(sim);
                Assert.Equal(2, sim.Round);
                Assert.Equal(sim.PlayerTwo.MaxHealth, sim.PlayerTwo.Health);
            }
        }

        RunUntil(sim, FightPhase.MatchEnd);
        Assert.True(sim.PlayerOneWon);
        Assert.Equal((2, 0), (sim.PlayerOne.RoundsWon, sim.PlayerTwo.RoundsWon));
        Assert.Equal(clockAtLastKnockOut, sim.FightTimer);
        Assert.True(sim.FightTimer > 55f);
        Assert.Equal(FighterState.Victory, sim.PlayerOne.State);
    }

    [Fact]
    public void The_knock_out_plays_a_short_slow_motion_beat()
    {
        FightSimulation sim = Started(bestOf: 1);
        sim.PlayerTwo.Health = 1;
        sim.Step(In(InputButtons.Punch), default);
        Hold(sim, 3);
        // The scale is counted in simulation steps, so it must be back at 1 after SlowMotionFrames
        // more of them.
        Assert.Equal(RoundTiming.SlowMotionScale, sim.TimeScale);
        Hold(sim, RoundTiming.SlowMotionFrames);
        Assert.Equal(1f, sim.TimeScale);
    }

    [Fact]
    public void The_session_steps_less_often_during_slow_motion_and_not_at_all_when_paused()
    {
        FightSimulation sim = Started(bestOf: 1);
        var session = new FightSession(sim, new KeysController(), new KeysController());
        long before = sim.Frame;
        for (int i = 0; i < 60; i++)
        {
            session.Advance(1.0 / 60);
        }

        Assert.Equal(60, sim.Frame - before);

        sim.PlayerTwo.Health = 1;
        sim.Step(In(InputButtons.Punch), default);
        Hold(sim, 3);
        // The punch was stepped on the simulation directly, so the frame count is read again
        // before the session is measured.
        before = sim.Frame;
        for (int i = 0; i < 10; i++)
        {
            session.Advance(1.0 / 60);
        }

        // Ten calls would give ten steps at full speed. The range leaves room for time carried
        // over between calls.
        Assert.InRange(sim.Frame - before, 2, 4);

        session.Paused = true;
        before = sim.Frame;
        session.Advance(1.0);
        Assert.Equal(before, sim.Frame);
    }
}
