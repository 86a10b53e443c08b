namespace ArenaSaga.Fighting.Simulation;

/// <summary>Runs the round phases, the clock, knock-outs, time-ups, round wins and the match result.</summary>
/// <remarks>
/// A time-up gives the round to the fighter with the larger share of its own health; equal shares, or a
/// double knock-out, make a drawn round that counts as a round won by both. The match ends when a fighter
/// reaches <see cref="MatchSetup.RoundsToWin"/>; when both reach it together the match is drawn (no winner,
/// player one has not won). Every round gives a point to someone, so a match always ends.
/// </remarks>
internal sealed partial class RoundDirector
{
    private readonly MatchSetup _setup;
    private readonly Fighter[] _fighters;
    private readonly FightEventBuffer _events;

    public RoundDirector(MatchSetup setup, Fighter[] fighters, FightEventBuffer events)
    {
        _setup = setup;
        _fighters = fighters;
        _events = events;
        RoundWinner = MatchWinner = -1;
    }

    public FightPhase Phase { get; private set; }

    public int PhaseFrame { get; private set; }

    public int Round { get; private set; }

    public int FramesLeft { get; private set; }

    /// <summary>Winner of the latest decided round, −1 for a draw or none yet.</summary>
    public int RoundWinner { get; private set; }

    public int MatchWinner { get; private set; }

    public bool ControlEnabled => Phase is FightPhase.Fight or FightPhase.Fighting;

    /// <summary>Puts the fighters on their marks for round 1 without announcing anything yet.</summary>
    public void Place()
    {
        FramesLeft = _setup.RoundFrames;
        PlaceFighters();
    }

    /// <summary>Opens round 1; runs on the first step so its announcement is among that step's events.</summary>
    public void Start()
    {
        Round = 0;
        BeginRound();
        if (_setup.Training)
        {
            Enter(FightPhase.Fighting);
            _events.Add(FightEventKind.Fight, -1, MoveId.None, Round, 0, 0);
        }
    }

    /// <summary>Training: puts both fighters back on their marks with full health and guard.</summary>
    public void ResetPositions() => PlaceFighters();

    /// <summary>Moves timed phases on; runs at the start of every step, hit-stop or not.</summary>
    public void BeginStep()
    {
        PhaseFrame++;
        switch (Phase)
        {
            case FightPhase.Intro when PhaseFrame > RoundTiming.IntroFrames:
                Enter(FightPhase.Fight);
                ClearBuffers();
                _events.Add(FightEventKind.Fight, -1, MoveId.None, Round, 0, 0);
                break;
            case FightPhase.Fight when PhaseFrame > RoundTiming.FightBannerFrames:
                Enter(FightPhase.Fighting);
                break;
            case FightPhase.KnockOut when PhaseFrame > RoundTiming.KnockOutFrames:
            case FightPhase.TimeUp when PhaseFrame > RoundTiming.TimeUpFrames:
                EndRound();
                break;
            case FightPhase.RoundEnd when PhaseFrame > RoundTiming.RoundEndFrames:
                EndRoundPause();
                break;
        }
    }

    /// <summary>Checks for knock-outs and runs the clock; runs after contacts on steps that moved.</summary>
    public void AfterContacts()
    {
        if (!ControlEnabled)
        {
            return;
        }

        bool oneDown = _fighters[0].Health == 0;
        bool twoDown = _fighters[1].Health == 0;
        if (oneDown || twoDown)
        {
            KnockOut(oneDown, twoDown);
            return;
        }

        if (!_setup.Training && --FramesLeft <= 0)
        {
            FramesLeft = 0;
            TimeUp();
        }
    }

    private void KnockOut(bool oneDown, bool twoDown)
    {
        _fighters[0].IsKnockedOut = oneDown;
        _fighters[1].IsKnockedOut = twoDown;
        RoundWinner = oneDown && twoDown ? -1 : oneDown ? 1 : 0;
        Fighter fallen = oneDown ? _fighters[0] : _fighters[1];
        Enter(FightPhase.KnockOut);
        _events.Add(FightEventKind.KnockOut, RoundWinner, MoveId.None, Round, fallen.XUnits, fallen.YUnits);
    }

    private void TimeUp()
    {
        Fighter one = _fighters[0];
        Fighter two = _fighters[1];
        long oneShare = (long)one.Health * two.MaxHealth;
        long twoShare = (long)two.Health * one.MaxHealth;
        RoundWinner = oneShare == twoShare ? -1 : oneShare > twoShare ? 0 : 1;
        Enter(FightPhase.TimeUp);
        _events.Add(FightEventKind.TimeUp, RoundWinner, MoveId.None, Round, 0, 0);
    }

    private void EndRound()
    {
        Enter(FightPhase.RoundEnd);
        if (RoundWinner != 1)
        {
            _fighters[0].RoundsWon++;
        }

        if (RoundWinner != 0)
        {
            _fighters[1].RoundsWon++;
        }

        Fighter shown = RoundWinner >= 0 ? _fighters[RoundWinner] : _fighters[0];
        _events.Add(FightEventKind.RoundWon, RoundWinner, MoveId.None, Round, shown.XUnits, shown.YUnits);
    }

    private void EndRoundPause()
    {
        int needed = _setup.RoundsToWin;
        bool oneDone = _fighters[0].RoundsWon >= needed;
        bool twoDone = _fighters[1].RoundsWon >= needed;
        if (!oneDone && !twoDone)
        {
            BeginRound();
            return;
        }

        MatchWinner = oneDone && twoDone ? -1 : oneDone ? 0 : 1;
        Enter(FightPhase.MatchEnd);
        _events.Add(FightEventKind.MatchWon, MatchWinner, MoveId.None, Round, 0, 0);
    }

    private void BeginRound()
    {
        Round++;
        FramesLeft = _setup.RoundFrames;
        RoundWinner = -1;
        PlaceFighters();
        Enter(FightPhase.Intro);
        _events.Add(FightEventKind.RoundStart, -1, MoveId.None, Round, 0, 0);
    }

    private void PlaceFighters()
    {
        int half = _setup.StartDistance / 2;
        _fighters[0].ResetForRound(-half, 1);
        _fighters[1].ResetForRound(half, -1);
    }

    private void Enter(FightPhase phase)
    {
        Phase = phase;
        PhaseFrame = 1;
    }

    private void ClearBuffers()
    {
        _fighters[0].Buffer.Clear();
        _fighters[1].Buffer.Clear();
    }
}
