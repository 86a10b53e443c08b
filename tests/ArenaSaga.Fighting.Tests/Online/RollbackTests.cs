/*
 * Tests the rollback netcode from the bottom up: saving and restoring a fight, the sync test, one
 * session fed by hand, and two sessions over a simulated link. State hashes are the measure
 * throughout: two simulations given the same setup and the same inputs step by step have to hash
 * alike. A RollbackSession predicts the other side's inputs, runs steps again when the real ones
 * differ, stalls when it is too far ahead and stops when a confirmed hash disagrees. Replay turns
 * a recording back into a final hash, and ScriptedPlayer supplies unchanging input where a test
 * needs full control.
 */
using ArenaSaga.Fighting.Online;
using ArenaSaga.Fighting.Simulation;
using ArenaSaga.Fighting.Tests.Simulation;

namespace ArenaSaga.Fighting.Tests.Online;

public sealed class RollbackTests
{
    /// <summary>
    /// Simulations built from one setup start alike, which is what makes their hashes comparable.
    /// </summary>
    private static MatchSetup Setup(float seconds = 30f)
    {
        IReadOnlyList<MatchFighter> roster = ContentMoves.Roster();
        return new MatchSetup(roster[0].Setup, roster[1].Setup, 3, seconds);
    }

    /// <summary>
    /// A step lasts about 16.7 ms at 60 a second. Half of 16 ms is 0.48 steps and gives 0, half of
    /// 17 ms is 0.51 and gives 1, and half of 60 ms is 1.8 and gives 2. Long trips stop at 4, and a
    /// negative time counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(16, 0)]
    [InlineData(17, 1)]
    [InlineData(60, 2)]
    [InlineData(150, 4)]
    [InlineData(2000, 4)]
    [InlineData(-5, 0)]
    public void TheAutomaticInputDelayCoversHalfTheRoundTripWithinTheAllowedRange(int roundTripMs, int delay) =>
        Assert.Equal(delay, RollbackSession.DelayForRoundTrip(roundTripMs));

    [Fact]
    public void A_restored_fight_runs_on_exactly_as_it_first_did()
    {
        MatchSetup setup = Setup();
        var sim = new FightSimulation(setup);
        var one = new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), 3);
        var two = new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Hard), 4);
        // Seven hundred steps bring the fight well into its course, so the save has more to hold
        // than a starting position.
        for (int i = 0; i < 700; i++)
        {
            sim.Step(one.NextInput(sim.History), two.NextInput(sim.History));
        }

        var saved = new SavedFight();
        sim.Save(saved);
        ulong atSave = sim.ComputeStateHash();
        var inputs = new List<(FighterInput, FighterInput)>();
        var hashes = new List<ulong>();
        // The inputs are kept because Restore rewinds only the simulation. The computer opponents
        // stand outside it, and asking them again could give other answers.
        for (int i = 0; i < 40; i++)
        {
            (FighterInput a, FighterInput b) = (one.NextInput(sim.History), two.NextInput(sim.History));
            sim.Step(a, b);
            inputs.Add((a, b));
            hashes.Add(sim.ComputeStateHash());
        }

        sim.Restore(saved);
        Assert.Equal(atSave, sim.ComputeStateHash());
        Assert.Equal(700, sim.Frame);
        // Comparing after each step, and not only at the end, shows the first step at which the
        // restored fight parts from the first run.
        for (int i = 0; i < inputs.Count; i++)
        {
            sim.Step(inputs[i].Item1, inputs[i].Item2);
            Assert.Equal(hashes[i], sim.ComputeStateHash());
        }
    }

    /// <summary>Saved on the step a jump crosses over, while either guard still holds: the sides and that leniency come back too.</summary>
    [Fact]
    public void A_fight_restored_in_the_middle_of_a_side_switch_has_the_state_it_was_saved_with()
    {
        FightSimulation sim = TestFights.Started(startMetres: 1.2);
        TestFights.Hold(sim, 2, InputButtons.Up | InputButtons.Right);
        while (sim.PlayerOne.X < sim.PlayerTwo.X)
        {
            sim.Step(default, default);
        }

        var saved = new SavedFight();
        sim.Save(saved);
        ulong atSave = sim.ComputeStateHash();
        // Forty more steps change the state, so an equal hash afterwards can only come from the
        // restore.
        TestFights.Hold(sim, 40, InputButtons.Left);
        sim.Restore(saved);
        Assert.Equal(atSave, sim.ComputeStateHash());
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    public void The_sync_test_finds_no_difference_over_whole_matches(int seed, int maxDepth)
    {
        MatchSetup setup = Setup();
        SyncTestResult result = SyncTest.Run(setup,
            new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), seed),
            new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Expert), seed + 100), maxDepth);
        Assert.True(result.Finished);
        Assert.Equal(0, result.Mismatches);
        // Steps run again add up to at least the steps of the match, which shows that the test
        // really did rewind all along.
        Assert.True(result.StepsRunAgain >= result.Steps);
        // Rules out a match cut short: with 1800 frames to a round, more than 1200 steps would be
        // needed.
        Assert.True(result.Steps > 2 * setup.RoundFrames / 3, $"only {result.Steps} steps");
    }

    /// <summary>
    /// The rows go from a perfect link to one with 15 frames of delay and a tenth of its messages
    /// lost; the outcome has to be the same agreement on both sides.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.0)]
    [InlineData(4, 1, 0.05)]
    [InlineData(9, 1, 0.10)]
    [InlineData(15, 1, 0.10)]
    public void Two_sides_over_a_slow_lossy_link_end_on_the_same_state_and_their_replays_agree(int delay, int jitter, double loss)
    {
        MatchSetup setup = Setup();
        var link = new SimulatedLink(setup, delay, jitter, loss, seed: 7 + delay);
        Assert.True(link.RunToEnd());
        RollbackSession host = link.Sessions[0];
        RollbackSession guest = link.Sessions[1];
        Assert.True(link.BothFinished);
        Assert.False(host.IsDesynced || guest.IsDesynced);
        Assert.Equal(host.Frame, guest.Frame);
        ulong final = host.Simulation.ComputeStateHash();
        Assert.Equal(final, guest.Simulation.ComputeStateHash());
        Assert.True(host.Simulation.Round >= 2);
        // Without delay the inputs may arrive in time, so rollbacks are demanded only of the slow
        // links.
        if (delay > 0)
        {
            Assert.True(host.Rollbacks + guest.Rollbacks > 0);
        }

        Assert.Equal(0, link.FinishedUnrecorded);
        // Each side's recording has to be complete by itself: as many steps as the match had, and
        // the same final hash when played alone.
        foreach (FightRecording recording in link.Recordings)
        {
            Assert.Equal(host.Frame, recording.Steps);
            Assert.Equal(final, Replay(setup, recording));
        }
    }

    [Fact]
    public void A_side_whose_peer_falls_silent_predicts_eight_steps_then_stalls()
    {
        MatchSetup setup = Setup();
        var session = new RollbackSession(new FightSimulation(setup), 0, new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Easy), 1), 2);
        // No input ever comes from the other side. A tick either runs a step or counts as a stall,
        // so with a limit of eight, 30 ticks give 8 steps and 22 stalls, and nothing is confirmed.
        for (int i = 0; i < 30; i++)
        {
            session.Tick();
        }

        Assert.Equal(RollbackSession.MaxPrediction, session.Frame);
        Assert.Equal(30 - RollbackSession.MaxPrediction, session.Stalls);
        Assert.Equal(0, session.ConfirmedFrame);
    }

    [Fact]
    public void A_late_input_that_differs_from_the_prediction_is_rolled_back_in_the_same_frame()
    {
        MatchSetup setup = Setup();
        var local = new ScriptedPlayer(InputButtons.None);
        var session = new RollbackSession(new FightSimulation(setup), 0, local, 0);
        var reference = new FightSimulation(setup);
        byte walk = (byte)InputButtons.Left;
        for (int step = 1; step <= 6; step++)
        {
            session.Tick();
        }

        // Steps 1–6 ran predicting nothing held on the other side; it held left from step 3.
        byte[] truth = { 0, 0, walk, walk, walk, walk };
        // All six inputs arrive in one message beginning at step 1. Steps 1 and 2 match the
        // prediction, so the rollback starts at step 3 and runs 3, 4, 5 and 6 again: one rollback
        // of four steps, made within the next tick.
        session.ReceiveRemoteInputs(1, truth);
        session.Tick();
        Assert.Equal(1, session.Rollbacks);
        Assert.Equal(4, session.LastRollbackSteps);
        // The reference gets the true inputs from the start and never rolls back. Its default
        // input for the first fighter stands for the local player, who holds nothing.
        foreach (byte held in truth)
        {
            reference.Step(default, FighterInput.FromHeldKeys((InputButtons)held));
        }

        // The new step predicts the last known input, left again.
        reference.Step(default, FighterInput.FromHeldKeys(InputButtons.Left));
        Assert.Equal(reference.ComputeStateHash(), session.Simulation.ComputeStateHash());
    }

    /// <summary>
    /// Each row holds the reason, the first step and the inputs. The test knows step 1 only, so the
    /// next message has to connect at step 2: one starting at 3 leaves a gap, and one starting at
    /// 60 is further off still.
    /// </summary>
    public static TheoryData<string, long, byte[]> IgnoredInputs => new()
    {
        { "a gap before them", 3, new byte[] { 1, 1 } },
        { "step zero", 0, new byte[] { 1 } },
        { "a negative step", -5, new byte[] { 1 } },
        { "too many at once", 1, new byte[RollbackSession.MaxInputsPerMessage + 1] },
        { "far in the future", 60, new byte[] { 1 } },
    };

    [Theory]
    [MemberData(nameof(IgnoredInputs))]
    public void Inputs_that_cannot_be_believed_change_nothing(string why, long first, byte[] inputs)
    {
        MatchSetup setup = Setup();
        var session = new RollbackSession(new FightSimulation(setup), 0, new ScriptedPlayer(InputButtons.None), 2);
        // One good input and one tick give a known state, against which the refused messages are
        // measured.
        session.ReceiveRemoteInputs(1, new byte[] { 0 });
        session.Tick();
        ulong before = session.Simulation.ComputeStateHash();
        session.ReceiveRemoteInputs(first, inputs);
        // Assert.True is used for its message, which names the row that failed.
        Assert.True(session.RemoteInputsKnown == 1, why);
        // Claims far beyond the single step run so far. Had the acknowledgement been believed, the
        // local inputs would no longer be offered from step 1, which the last line checks.
        session.ReceiveRemoteProgress(acknowledged: 1_000, remoteFrame: 1_000_000, remoteAdvantage: int.MaxValue);
        session.ReceiveRemoteHash(-30, 1);
        Assert.Equal(before, session.Simulation.ComputeStateHash());
        Assert.False(session.IsDesynced);
        Assert.Equal(1, session.WriteLocalInputs(new byte[32]).FirstStep);
    }

    [Fact]
    public void A_repeated_input_message_is_taken_once_and_a_changed_copy_of_it_is_ignored()
    {
        MatchSetup setup = Setup();
        var session = new RollbackSession(new FightSimulation(setup), 0, new ScriptedPlayer(InputButtons.None), 0);
        session.ReceiveRemoteInputs(1, new byte[] { 0, 0 });
        session.Tick();
        session.Tick();
        // The same two steps again, now with a punch. The first version stands: both steps have
        // already run on it, so there is no rollback and the known count stays 2.
        session.ReceiveRemoteInputs(1, new byte[] { (byte)InputButtons.Punch, (byte)InputButtons.Punch });
        session.Tick();
        Assert.Equal(0, session.Rollbacks);
        Assert.Equal(2, session.RemoteInputsKnown);
    }

    [Fact]
    public void A_differing_hash_of_a_confirmed_step_ends_in_a_desync_and_an_equal_one_does_not()
    {
        MatchSetup setup = Setup();
        // Plays up to the first step whose hash is compared, with each remote input arriving
        // before its tick, so nothing is predicted wrongly. The session is then given the reported
        // hash, or its own when null is passed.
        RollbackSession Play(ulong? reported)
        {
            var session = new RollbackSession(new FightSimulation(setup), 0, new ScriptedPlayer(InputButtons.None), 0);
            for (int step = 1; step <= RollbackSession.HashInterval; step++)
            {
                session.ReceiveRemoteInputs(step, new byte[] { 0 });
                session.ReceiveRemoteProgress(step, step, 0);
                session.Tick();
            }

            session.ReceiveRemoteHash(RollbackSession.HashInterval, reported ?? session.LatestConfirmedHash.Hash);
            return session;
        }

        RollbackSession agreeing = Play(null);
        Assert.Equal(RollbackSession.HashInterval, agreeing.LatestConfirmedHash.Step);
        Assert.False(agreeing.IsDesynced);
        RollbackSession differing = Play(12345);
        Assert.True(differing.IsDesynced);
        Assert.Equal(RollbackSession.HashInterval, differing.DesyncStep);
        // After a desync Tick returns false and the session goes no further, as the two fights can
        // no longer be brought together.
        Assert.False(differing.Tick());
    }

    [Fact]
    public void The_side_that_runs_ahead_waits_a_step_now_and_then_and_an_even_pair_never_does()
    {
        var ahead = new TimeSync();
        var even = new TimeSync();
        int aheadWaits = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            // One side is ahead by 6 against the other's 2 and has to give way; at 4 against 4
            // neither has a reason to wait.
            aheadWaits += ahead.ShouldWait(localAdvantage: 6, remoteAdvantage: 2) ? 1 : 0;
            Assert.False(even.ShouldWait(4, 4));
        }

        // Waits come at most once per spacing, and two may be missing while the measurement
        // settles: a spacing of 10 would allow 18 to 20.
        Assert.InRange(aheadWaits, 200 / TimeSync.WaitSpacing - 2, 200 / TimeSync.WaitSpacing);
    }

    [Fact]
    public void A_side_that_hiccups_is_caught_up_by_time_sync_without_a_desync()
    {
        MatchSetup setup = Setup();
        var link = new SimulatedLink(setup, 3, 0, 0, seed: 5);
        for (int i = 0; i < 200; i++)
        {
            link.Frame();
        }

        // Holds up the second side for five frames after an even start. The link has no jitter or
        // loss, so the first side's waits come from this lead.
        link.Frozen[1] = 5;
        Assert.True(link.RunToEnd());
        Assert.True(link.BothFinished);
        Assert.True(link.Sessions[0].TimeSyncWaits > 0);
        Assert.Equal(link.Sessions[0].Simulation.ComputeStateHash(), link.Sessions[1].Simulation.ComputeStateHash());
    }

    /// <summary>
    /// Plays a recording on a fresh simulation with no network and returns the final hash. The step
    /// limit ends the loop even if the replay strays and its match never finishes, so the caller
    /// still gets a hash to compare.
    /// </summary>
    private static ulong Replay(MatchSetup setup, FightRecording recording)
    {
        var sim = new FightSimulation(setup);
        (IFighterController one, IFighterController two) = recording.PlayBack();
        var session = new FightSession(sim, one, two);
        while (!sim.IsMatchOver && sim.Frame < recording.Steps)
        {
            session.StepOnce();
        }

        return sim.ComputeStateHash();
    }

    /// <summary>
    /// Holds the same keys at each step and ignores the history, so a test knows the local input of
    /// any step in advance.
    /// </summary>
    private sealed class ScriptedPlayer(InputButtons held) : IFighterController
    {
        public FighterInput NextInput(SnapshotHistory history) => FighterInput.FromHeldKeys(held);
    }
}
