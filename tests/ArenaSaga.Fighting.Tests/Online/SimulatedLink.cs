/*
 * Runs two rollback sessions, each with its own simulation and computer opponent, that learn about
 * each other only through messages held in one shared in-flight list. Each frame first delivers
 * what is due, then checks the recordings, then ticks each side that is not frozen and queues its
 * message. Send decides the loss and the arrival frame of a message, and Deliver passes arrived
 * messages to the other session. One seed feeds the link and both opponents.
 */
using ArenaSaga.Fighting.Online;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Tests.Online;

/// <summary>Two rollback sessions joined in memory by a link that delays, jitters, reorders and drops messages, stepped frame by frame.</summary>
internal sealed class SimulatedLink
{
    private readonly List<(int Due, int To, Message Message)> _inFlight = new();
    private readonly Random _random;
    private readonly int _delayFrames;
    private readonly int _jitterFrames;
    private readonly double _loss;
    private int _frame;

    public SimulatedLink(MatchSetup setup, int delayFrames, int jitterFrames, double loss, int seed, int inputDelay = 2)
    {
        _random = new Random(seed);
        _delayFrames = delayFrames;
        _jitterFrames = jitterFrames;
        _loss = loss;
        // The recordings must exist before the sessions, which receive them in their constructors.
        Recordings = new[] { NewRecording(), NewRecording() };
        Sessions = new[]
        {
            new RollbackSession(new FightSimulation(setup), 0,
                new ComputerOpponent(0, setup, AiProfile.For(AiDifficulty.Hard), seed), inputDelay, Recordings[0]),
            new RollbackSession(new FightSimulation(setup), 1,
                new ComputerOpponent(1, setup, AiProfile.For(AiDifficulty.Normal), seed + 1), inputDelay, Recordings[1]),
        };
    }

    public RollbackSession[] Sessions { get; }

    public FightRecording[] Recordings { get; }

    /// <summary>Frames to skip on a side, as when its machine hiccups: it runs nothing and sends nothing.</summary>
    public int[] Frozen { get; } = new int[2];

    public bool BothFinished => Sessions[0].IsFinished && Sessions[1].IsFinished;

    /// <summary>Times a side said it had finished while its recording lacked steps (checked as soon as messages arrive).</summary>
    public int FinishedUnrecorded { get; private set; }

    /// <summary>Runs frames until both sides finish (or one desyncs); false when the frame limit came first.</summary>
    public bool RunToEnd(int frameLimit = 100_000)
    {
        // The limit is compared with the frame count since construction, so frames already run
        // through Frame or an earlier call use part of it.
        while (_frame < frameLimit)
        {
            Frame();
            if (BothFinished || Sessions[0].IsDesynced || Sessions[1].IsDesynced)
            {
                return true;
            }
        }

        return false;
    }

    public void Frame()
    {
        _frame++;
        Deliver();
        // This check sits between delivery and Tick, so a side that finishes on arriving messages
        // is examined before it runs again. It adds one per side per frame: a gap lasting three
        // frames counts three.
        for (int side = 0; side < 2; side++)
        {
            if (Sessions[side].IsFinished && Recordings[side].Steps != Sessions[side].Frame)
            {
                FinishedUnrecorded++;
            }
        }
        for (int side = 0; side < 2; side++)
        {
            // A value of 5 skips the side's next five frames; messages due in that time are still
            // delivered to it above.
            if (Frozen[side] > 0)
            {
                Frozen[side]--;
                continue;
            }

            Sessions[side].Tick();
            Send(side);
        }
    }

    private void Send(int from)
    {
        RollbackSession session = Sessions[from];
        byte[] inputs = new byte[RollbackSession.MaxInputsPerMessage];
        (long first, int count) = session.WriteLocalInputs(inputs);
        var message = new Message(first, inputs[..count], session.RemoteInputsKnown, session.Frame,
            session.LocalAdvantage, session.LatestConfirmedHash.Step, session.LatestConfirmedHash.Hash);
        // NextDouble is at least 0 and below 1, so a loss of 0 drops nothing and a loss of 1 drops
        // everything. The link does not resend a dropped message.
        if (_random.NextDouble() < _loss)
        {
            return;
        }

        // The upper bound of Next is exclusive, hence the + 1. At frame 10 with delay 3 and jitter
        // 2, the message is due between frames 11 and 15, so a later message can overtake an
        // earlier one.
        int due = _frame + _delayFrames + (_jitterFrames > 0 ? _random.Next(-_jitterFrames, _jitterFrames + 1) : 0);
        // Arrival is at the earliest the next frame, since this frame's delivery has already run.
        // At frame 10 a due frame of 8 becomes 11.
        _inFlight.Add((Math.Max(_frame + 1, due), 1 - from, message));
    }

    private void Deliver()
    {
        for (int i = 0; i < _inFlight.Count; i++)
        {
            (int due, int to, Message m) = _inFlight[i];
            if (due > _frame)
            {
                continue;
            }

            RollbackSession session = Sessions[to];
            session.ReceiveRemoteInputs(m.FirstStep, m.Inputs);
            session.ReceiveRemoteProgress(m.Acknowledged, m.Frame, m.Advantage);
            session.ReceiveRemoteHash(m.HashStep, m.Hash);
            // Stepping the index back makes the loop visit the message that has just slid into the
            // freed place.
            _inFlight.RemoveAt(i--);
        }
    }

    /// <summary>
    /// These header values are fixed and do not follow the setup given to the constructor.
    /// </summary>
    private static FightRecording NewRecording() => new()
    {
        ContentVersion = "test",
        Seed = 1,
        StageId = 0,
        RoundsPerMatch = 3,
        RoundSeconds = 30f,
        PlayerOne = new RecordedFighter(0, "balanced", 50, 50, 50, 100),
        PlayerTwo = new RecordedFighter(1, "heavy", 85, 60, 85, 105),
    };

    private sealed record Message(long FirstStep, byte[] Inputs, long Acknowledged, long Frame, int Advantage,
        long HashStep, ulong Hash);
}
