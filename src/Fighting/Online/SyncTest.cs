using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Online;

/// <summary>Checks that rollback changes nothing: plays a match in a <see cref="RollbackSession"/> and after every step goes back and runs the last steps again.</summary>
/// <remarks>
/// Both inputs of every step are known before it runs (the second player's are handed over as if they had
/// arrived at once), so every difference the check finds is state that saving or restoring misses or a
/// step that depends on something outside the fight. The depth of the rollback after step s cycles from 1
/// to the given most, so one match tries them all.
/// </remarks>
public static class SyncTest
{
    /// <summary>Plays the match to its end with a rollback after every step; <paramref name="maxDepth"/> is 1 to <see cref="RollbackSession.MaxPrediction"/>.</summary>
    public static SyncTestResult Run(MatchSetup setup, IFighterController playerOne, IFighterController playerTwo,
        int maxDepth, long stepLimit = 200_000)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentNullException.ThrowIfNull(playerTwo);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxDepth, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxDepth, RollbackSession.MaxPrediction);
        var simulation = new FightSimulation(setup);
        var session = new RollbackSession(simulation, 0, playerOne, inputDelay: 0);
        Span<byte> remote = stackalloc byte[1];
        long mismatches = 0;
        long firstMismatch = 0;
        while (!session.IsFinished && simulation.Frame < stepLimit)
        {
            remote[0] = (byte)playerTwo.NextInput(simulation.History).Held;
            session.ReceiveRemoteInputs(simulation.Frame + 1, remote);
            session.ReceiveRemoteProgress(session.LocalInputsDecided, simulation.Frame, 0);
            if (!session.Tick())
            {
                continue;
            }

            if (!session.CheckRollback((int)Math.Min(1 + (simulation.Frame - 1) % maxDepth, simulation.Frame)))
            {
                mismatches++;
                firstMismatch = firstMismatch == 0 ? simulation.Frame : firstMismatch;
            }
        }

        return new SyncTestResult(simulation.Frame, session.RolledBackSteps, mismatches, firstMismatch,
            simulation.ComputeStateHash(), session.IsFinished);
    }
}

/// <summary>What a sync test found: steps played, steps run again, rollbacks whose hash differed (and the first such step), the final hash.</summary>
public readonly record struct SyncTestResult(long Steps, long StepsRunAgain, long Mismatches, long FirstMismatchStep,
    ulong FinalHash, bool Finished);
