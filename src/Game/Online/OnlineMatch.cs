using ArenaSaga.Fighting.Online;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.Online;

/// <summary>One online match on an open link: the rollback session, paced by the frame clock, fed by the peer's messages and ended on every way a match can end.</summary>
/// <remarks>
/// Every 1/60 s (fewer in the knock-out slow motion) the session gets one tick and the peer one message
/// with this side's unacknowledged inputs. A tick that cannot step (the peer is behind) still uses its
/// time, so the fight waits rather than jumping ahead afterwards. Once the match is over on a confirmed
/// step, this side says so with its final hash and keeps sending until the peer says the same; equal
/// hashes complete the match, different ones end it out of sync, and a peer that never answers within
/// <see cref="FinishWaitSeconds"/> leaves it completed on this side. The link closing before that ends
/// the match as <see cref="OnlineEnd.PeerGone"/>.
/// </remarks>
public sealed class OnlineMatch : IOnlineMatch
{
    public const string OutOfSyncMessage = "the match went out of sync";

    public const double FinishWaitSeconds = 3.0;

    private const double StepSeconds = 1.0 / Units.StepsPerSecond;
    private const int MaxTicksPerUpdate = 4;

    private readonly OnlineLink _link;
    private readonly byte[] _message = new byte[OnlineMessages.MaxBytes];
    private readonly byte[] _inputs = new byte[RollbackSession.MaxInputsPerMessage];
    private double _accumulator;
    private uint _remoteStamp;
    private uint _remoteStampAt;
    private double _finishedFor;
    private bool _sentFinished;
    private bool _sentOutOfSync;
    private (long Step, ulong Hash)? _peerFinished;
    private double _roundTrip = -1;

    /// <param name="number">Which match on this link: 1 for the first, <see cref="NextNumber"/> for a rematch; messages of other matches are ignored.</param>
    public OnlineMatch(OnlineLink link, MatchTerms terms, MoveLibrary library, IFighterController localPlayer, int inputDelay, int number = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 255);
        Number = number;
        ArgumentNullException.ThrowIfNull(link);
        ArgumentNullException.ThrowIfNull(terms);
        ArgumentNullException.ThrowIfNull(library);
        _link = link;
        Terms = terms;
        Setup = terms.CreateSetup(library);
        Simulation = new FightSimulation(Setup);
        Recording = terms.CreateRecording(library.Version, Setup.RoundFrames * (2 * Setup.RoundsToWin - 1) + 2000);
        Session = new RollbackSession(Simulation, link.IsHost ? 0 : 1, localPlayer, inputDelay, Recording);
        link.Received = OnMessage;
    }

    public MatchTerms Terms { get; }

    /// <summary>Which match on this link this is.</summary>
    public int Number { get; }

    /// <summary>The number a rematch after this one plays under.</summary>
    public int NextNumber => Number % 255 + 1;

    /// <summary>This side asked for a rematch.</summary>
    public bool WantsRematch { get; private set; }

    public MatchSetup Setup { get; }

    public FightSimulation Simulation { get; }

    public RollbackSession Session { get; }

    /// <summary>Both inputs of every confirmed step: the replay of this match, the same on both sides.</summary>
    public FightRecording Recording { get; }

    public int LocalSide => Session.LocalSide;

    /// <summary>The measured round trip to the peer in milliseconds, −1 until measured.</summary>
    public int RoundTripMs => (int)Math.Round(_roundTrip);

    /// <summary>Set once the match is over.</summary>
    public OnlineEnd? End { get; private set; }

    /// <summary>Why it ended, in words for the player; null for a completed match.</summary>
    public string? EndMessage { get; private set; }

    public bool IsOver => End is not null;

    public bool IsCompleted => End == OnlineEnd.Completed;

    /// <summary>The peer asked for another match.</summary>
    public bool PeerWantsRematch { get; private set; }

    /// <summary>Delivers the peer's messages, runs the ticks due in <paramref name="seconds"/>, and sees whether the match ended.</summary>
    public void Update(double seconds)
    {
        _link.Poll();
        if (End is not null)
        {
            return;
        }

        if (CheckEnded())
        {
            return;
        }

        _accumulator += Math.Min(Math.Max(seconds, 0), StepSeconds * MaxTicksPerUpdate) * Simulation.TimeScale;
        while (_accumulator >= StepSeconds)
        {
            _accumulator -= StepSeconds;
            Session.Tick();
            SendInputs();
        }

        if (Session.IsFinished)
        {
            _finishedFor += seconds;
        }

        CheckEnded();
    }

    /// <summary>Tells the peer this side wants another match.</summary>
    public void AskRematch()
    {
        if (WantsRematch)
        {
            return;
        }

        WantsRematch = true;
        int length = OnlineMessages.WriteRematch(_message, NextNumber);
        _link.Send(_message.AsSpan(0, length), reliable: true);
    }

    private bool CheckEnded()
    {
        if (Session.IsDesynced)
        {
            if (!_sentOutOfSync)
            {
                _sentOutOfSync = true;
                Send(OnlineMessageKind.OutOfSync, Session.DesyncStep, 0);
            }

            return Finish(OnlineEnd.OutOfSync, OutOfSyncMessage);
        }

        if (Session.IsFinished)
        {
            ulong hash = Simulation.ComputeStateHash();
            if (!_sentFinished)
            {
                _sentFinished = true;
                Send(OnlineMessageKind.Finished, Simulation.Frame, hash);
            }

            if (_peerFinished is { } peer)
            {
                if (peer.Step != Simulation.Frame || peer.Hash != hash)
                {
                    Session.MarkDesynced(Math.Min(peer.Step, Simulation.Frame));
                    return CheckEnded();
                }

                return Finish(OnlineEnd.Completed, null);
            }

            if (_finishedFor >= FinishWaitSeconds || _link.State == LinkState.Closed)
            {
                return Finish(OnlineEnd.Completed, null);
            }

            return false;
        }

        return _link.State == LinkState.Closed && Finish(OnlineEnd.PeerGone, _link.EndMessage);
    }

    private bool Finish(OnlineEnd end, string? message)
    {
        End = end;
        EndMessage = message;
        return true;
    }

    private void SendInputs()
    {
        (long first, int count) = Session.WriteLocalInputs(_inputs);
        (long hashStep, ulong hash) = Session.LatestConfirmedHash;
        uint now = _link.Now + 1;
        var report = new InputReport
        {
            Match = Number,
            FirstStep = first,
            Acknowledged = Session.RemoteInputsKnown,
            Frame = Session.Frame,
            Advantage = Session.LocalAdvantage,
            HashStep = hashStep,
            Hash = hash,
            SentAt = now,
            Echo = _remoteStamp,
            EchoHeld = _remoteStamp == 0 ? 0 : (int)(now - _remoteStampAt),
        };
        int length = OnlineMessages.WriteInputs(_message, report, _inputs.AsSpan(0, count));
        _link.Send(_message.AsSpan(0, length), reliable: false);
    }

    private void Send(OnlineMessageKind kind, long step, ulong hash)
    {
        int length = OnlineMessages.WriteStepHash(_message, kind, Number, Math.Max(1, step), hash);
        _link.Send(_message.AsSpan(0, length), reliable: true);
    }

    private void OnMessage(ReadOnlySpan<byte> data)
    {
        switch (OnlineMessages.KindOf(data))
        {
            case OnlineMessageKind.Inputs when OnlineMessages.TryReadInputs(data, out InputReport report, _inputs) && report.Match == Number:
                Session.ReceiveRemoteInputs(report.FirstStep, _inputs.AsSpan(0, report.Count));
                Session.ReceiveRemoteProgress(report.Acknowledged, report.Frame, report.Advantage);
                Session.ReceiveRemoteHash(report.HashStep, report.Hash);
                MeasureRoundTrip(report);
                break;
            case OnlineMessageKind.Finished when OnlineMessages.TryReadStepHash(data, OnlineMessageKind.Finished, out int match, out long step, out ulong hash) && match == Number:
                _peerFinished ??= (step, hash);
                break;
            case OnlineMessageKind.OutOfSync when OnlineMessages.TryReadStepHash(data, OnlineMessageKind.OutOfSync, out int match, out long step, out _) && match == Number:
                Session.MarkDesynced(step);
                break;
            case OnlineMessageKind.Rematch when OnlineMessages.ReadRematch(data) == NextNumber:
                PeerWantsRematch = true;
                break;
        }
    }

    private void MeasureRoundTrip(in InputReport report)
    {
        uint now = _link.Now + 1;
        // Stamps only move forward; an older or repeated report says nothing new about the clock.
        if (_remoteStamp == 0 || (int)(report.SentAt - _remoteStamp) > 0)
        {
            _remoteStamp = report.SentAt;
            _remoteStampAt = now;
        }

        if (report.Echo == 0)
        {
            return;
        }

        long sample = (long)(int)(now - report.Echo) - report.EchoHeld;
        if (sample < 0 || sample > 10_000)
        {
            return;
        }

        _roundTrip = _roundTrip < 0 ? sample : _roundTrip * 0.9 + sample * 0.1;
    }
}
