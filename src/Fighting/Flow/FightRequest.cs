namespace ArenaSaga.Fighting.Flow;

/// <summary>Everything a fight needs to start: the two fighters, the stage, the rules and who controls each side.</summary>
public sealed record FightRequest(
    FighterRecord Player1,
    FighterRecord Player2,
    StageRecord Stage,
    float RoundTime,
    int RoundsPerMatch,
    PlayerControl Player1Control,
    PlayerControl Player2Control,
    Difficulty Difficulty,
    FightMode Mode);
