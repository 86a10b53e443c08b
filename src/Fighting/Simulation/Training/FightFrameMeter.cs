namespace ArenaSaga.Fighting.Simulation;

/// <summary>Training's frame meter: the start-up, active and recovery steps each fighter's latest move really ran, and who was free first after the last exchange.</summary>
/// <remarks>
/// It watches the fight after every step rather than copying the frame data, so a cancel shows the
/// recovery it cut and hit-stop never counts (the move's frame stands still then). An exchange begins when
/// either fighter is put in hit-stun or guard-stun; it is over once both are free again, and the advantage
/// is the steps player one became free before player two (negative when after).
/// </remarks>
public sealed class FightFrameMeter
{
    private readonly MoveCount[] _moves = new MoveCount[2];
    private readonly long[] _freeSince = new long[2];
    private readonly bool[] _wasFree = { true, true };
    private bool _exchange;

    /// <summary>Player one's frame advantage after the last finished exchange; null before the first.</summary>
    public int? Advantage { get; private set; }

    /// <summary>Start-up steps of the latest move of fighter <paramref name="index"/> (0 when none yet).</summary>
    public int Startup(int index) => _moves[index].Startup;

    public int Active(int index) => _moves[index].Active;

    public int Recovery(int index) => _moves[index].Recovery;

    /// <summary>Reads both fighters after a step of <paramref name="fight"/>.</summary>
    public void Observe(FightSimulation fight)
    {
        ArgumentNullException.ThrowIfNull(fight);
        for (int i = 0; i < 2; i++)
        {
            Fighter f = fight.GetFighter(i);
            _moves[i].Observe(f);
            _exchange |= f.State is FighterState.HitStun or FighterState.BlockStun;
            bool free = f.IsFree;
            if (free && !_wasFree[i])
            {
                _freeSince[i] = fight.Frame;
            }

            _wasFree[i] = free;
        }

        if (_exchange && _wasFree[0] && _wasFree[1])
        {
            _exchange = false;
            Advantage = (int)(_freeSince[1] - _freeSince[0]);
        }
    }

    /// <summary>Forgets everything, as after a reset of positions.</summary>
    public void Clear()
    {
        _moves[0] = _moves[1] = default;
        _wasFree[0] = _wasFree[1] = true;
        _exchange = false;
        Advantage = null;
    }

    /// <summary>The steps one move spent in each phase, counted once per move frame.</summary>
    private struct MoveCount
    {
        private MoveId _move;
        private int _frame;

        public int Startup;
        public int Active;
        public int Recovery;

        public void Observe(Fighter f)
        {
            if (f.Move == MoveId.None)
            {
                _move = MoveId.None;
                return;
            }

            if (f.Move != _move || f.MoveFrame < _frame)
            {
                _move = f.Move;
                _frame = 0;
                Startup = Active = Recovery = 0;
            }

            if (f.MoveFrame == _frame)
            {
                return;
            }

            _frame = f.MoveFrame;
            switch (f.MovePhase)
            {
                case MovePhase.Startup:
                    Startup++;
                    break;
                case MovePhase.Active:
                    Active++;
                    break;
                case MovePhase.Recovery:
                    Recovery++;
                    break;
            }
        }
    }
}
