namespace ArenaSaga.Fighting.Simulation;

/// <summary>The phases of a round, in the order they normally run.</summary>
public enum FightPhase : byte
{
    /// <summary>The fighters walk in and the round is announced; no control.</summary>
    Intro,

    /// <summary>"Fight!" is shown; control is on and the clock runs.</summary>
    Fight,

    /// <summary>The round is being fought.</summary>
    Fighting,

    /// <summary>A fighter was knocked out; the beat plays in slow motion, no more hits land.</summary>
    KnockOut,

    /// <summary>The clock ran out; no more hits land.</summary>
    TimeUp,

    /// <summary>The round's result is shown before the next round or the match end.</summary>
    RoundEnd,

    /// <summary>The match is decided; the simulation only keeps the fighters posing.</summary>
    MatchEnd,
}
