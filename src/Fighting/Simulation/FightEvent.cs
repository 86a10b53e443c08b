namespace ArenaSaga.Fighting.Simulation;

/// <summary>One thing that happened in a step, with where it happened (metres on the fight line).</summary>
public readonly struct FightEvent
{
    public FightEvent(FightEventKind kind, int fighter, MoveId move, int value, int xUnits, int yUnits)
    {
        Kind = kind;
        Fighter = fighter;
        Move = move;
        Value = value;
        XUnits = xUnits;
        YUnits = yUnits;
    }

    public FightEventKind Kind { get; }

    /// <summary>The fighter index (0 or 1) the event is about, as each kind describes; −1 for none or a draw.</summary>
    public int Fighter { get; }

    /// <summary>The move involved, or <see cref="MoveId.None"/>.</summary>
    public MoveId Move { get; }

    /// <summary>Damage, round number or zero, as each kind describes.</summary>
    public int Value { get; }

    public int XUnits { get; }

    public int YUnits { get; }

    public float X => Units.ToMetres(XUnits);

    public float Y => Units.ToMetres(YUnits);
}
