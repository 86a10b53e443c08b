/*
 * Runs an online match over a simulated bad link and checks what OnlinePresentation let the player
 * see and hear. Events that wait for confirmation, the calls, are collected apart from those shown
 * at once, which may be taken back when a rollback changes them. The match is then played again
 * from its recording without any rollback, giving the true events. The calls have to equal the
 * true ones in order, and the shown events less those taken back have to equal the rest.
 */
using ArenaSaga.Fighting.Online;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Fighting.Tests.Simulation;

namespace ArenaSaga.Fighting.Tests.Online;

public sealed class OnlinePresentationTests
{
    [Fact]
    public void Over_a_match_full_of_rollbacks_what_stays_shown_is_the_final_fight_and_the_calls_come_exactly_as_in_it()
    {
        IReadOnlyList<MatchFighter> roster = ContentMoves.Roster();
        var setup = new MatchSetup(roster[2].Setup, roster[3].Setup, 3, 20f);
        var link = new SimulatedLink(setup, delayFrames: 7, jitterFrames: 2, loss: 0.1, seed: 3);
        RollbackSession host = link.Sessions[0];
        // The step now being run, noted before the presentation sees its events, so both callbacks
        // can stamp them with it. A cancelled event has to carry the stamp it was shown with, as
        // the two are matched below.
        long running = 0;
        var shown = new List<(long Step, FightEventKind Kind, int Fighter, MoveId Move)>();
        var cancelled = new List<(long Step, FightEventKind Kind, int Fighter, MoveId Move)>();
        var calls = new List<(FightEventKind, int, int)>();
        var presentation = new OnlinePresentation(
            (in FightEvent e) =>
            {
                if (OnlinePresentation.WaitsForConfirmation(e.Kind))
                {
                    // No step is stored for a call: it comes out only once confirmed, later than
                    // the step it belongs to. Order and content are what is compared.
                    calls.Add((e.Kind, e.Fighter, e.Value));
                }
                else
                {
                    shown.Add((running, e.Kind, e.Fighter, e.Move));
                }
            },
            (in FightEvent e) =>
            {
                Assert.False(OnlinePresentation.WaitsForConfirmation(e.Kind));
                cancelled.Add((running, e.Kind, e.Fighter, e.Move));
            });
        host.StepRan = (step, _) =>
        {
            running = step;
            presentation.StepRan(step, host.Simulation.Events);
        };
        while (!link.BothFinished)
        {
            link.Frame();
            // Confirmation is passed on after each frame of the link, and that is what releases
            // the waiting calls.
            presentation.Confirmed(host.ConfirmedFrame);
        }

        // Guards against an empty success: with hardly any rollbacks the comparisons below would
        // prove little.
        Assert.True(host.Rollbacks > 20);

        // Late inputs turned some predicted blows into something else: those were taken back, each after it was shown.
        Assert.NotEmpty(cancelled);

        // The final fight, step by step from its recording: its calls, in order, are the ones shown; its sparks were all shown.
        var final = new FightSimulation(setup);
        (IFighterController one, IFighterController two) = link.Recordings[0].PlayBack();
        var session = new FightSession(final, one, two);
        var finalCalls = new List<(FightEventKind, int, int)>();
        var finalShown = new List<(long, FightEventKind, int, MoveId)>();
        // Runs after each replayed step and sorts its events by the same rule as the live
        // callbacks, so both pairs of lists are comparable.
        session.Stepped = () =>
        {
            for (int i = 0; i < final.Events.Count; i++)
            {
                FightEvent e = final.Events[i];
                if (OnlinePresentation.WaitsForConfirmation(e.Kind))
                {
                    finalCalls.Add((e.Kind, e.Fighter, e.Value));
                }
                else
                {
                    finalShown.Add((final.Frame, e.Kind, e.Fighter, e.Move));
                }
            }
        };
        while (!final.IsMatchOver)
        {
            session.StepOnce();
        }

        Assert.Equal(finalCalls, calls);

        // Shown minus taken back is the final fight's events, each once: a blow that survived its rollback was not played again.
        var net = new Dictionary<(long, FightEventKind, int, MoveId), int>();
        // Counts per event: shown twice and taken back once leaves 1, which matches a single event
        // in the final fight. Shown twice and never taken back would leave 2 and fail.
        foreach ((long, FightEventKind, int, MoveId) e in shown)
        {
            net[e] = net.GetValueOrDefault(e) + 1;
        }

        foreach ((long, FightEventKind, int, MoveId) e in cancelled)
        {
            net[e] = net.GetValueOrDefault(e) - 1;
            Assert.True(net[e] >= 0, $"{e} was taken back more often than shown");
        }

        // Both sides are sorted because the dictionary keeps no order to rely on. Repeat writes an
        // event out as often as its count, so genuine duplicates within one step still compare
        // correctly.
        Assert.Equal(finalShown.Order(), net.Where(n => n.Value > 0).SelectMany(n => Enumerable.Repeat(n.Key, n.Value)).Order());
    }
}
