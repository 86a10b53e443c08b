namespace ArenaSaga.Fighting.Simulation;

/// <summary>What happened in a step, for sounds, sparks and announcements.</summary>
public enum FightEventKind : byte
{
    /// <summary>A round is introduced; the value is the round number (1-based).</summary>
    RoundStart,

    /// <summary>"Fight!": control begins.</summary>
    Fight,

    /// <summary>A strike landed; the fighter is the attacker, the value the damage.</summary>
    Hit,

    /// <summary>A strike was guarded; the fighter is the attacker, the value the chip damage.</summary>
    Guard,

    /// <summary>An attack's active frames ended without contact; the fighter is the attacker.</summary>
    Whiff,

    /// <summary>A throw connected; the fighter is the thrower, the value the damage.</summary>
    Throw,

    /// <summary>Two throws met and were broken; the fighter is player one.</summary>
    ThrowBreak,

    /// <summary>A fighter hit the floor; the fighter is the one who fell.</summary>
    KnockDown,

    /// <summary>A guard ran empty and broke; the fighter is the one who staggers.</summary>
    GuardBreak,

    /// <summary>A rage gauge became full; the fighter is its owner.</summary>
    RageFull,

    /// <summary>A rage move started; the fighter is its user.</summary>
    RageActivated,

    /// <summary>A fighter was knocked out; the fighter is the winner of the exchange, -1 for a double knock-out.</summary>
    KnockOut,

    /// <summary>The round clock ran out.</summary>
    TimeUp,

    /// <summary>A round was decided; the fighter is the winner or -1 for a draw, the value the round number.</summary>
    RoundWon,

    /// <summary>The match was decided; the fighter is the winner or -1 for a drawn match.</summary>
    MatchWon,

    /// <summary>A strike landed on a move still winding up (sent with its <see cref="Hit"/>); the fighter is the attacker.</summary>
    CounterHit,

    /// <summary>A throw took hold; the fighter is the thrower. The throw lands or is broken a few steps later.</summary>
    Grab,
}
