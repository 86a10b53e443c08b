using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Flow;

/// <summary>Everything a fight needs to start: the two fighters, the stage, the rules, who controls each side, and the framework's sounds and pause.</summary>
public sealed record FightRequest(
    FighterRecord Player1,
    FighterRecord Player2,
    StageRecord Stage,
    float RoundTime,
    int RoundsPerMatch,
    PlayerControl Player1Control,
    PlayerControl Player2Control,
    Difficulty Difficulty,
    FightMode Mode)
{
    /// <summary>The framework running the fight; null for a fight built on its own (silent, no pause).</summary>
    public IFightServices? Services { get; init; }

    /// <summary>Builds the stage's arena; the framework's plain arena unless the configuration names another for the stage's set.</summary>
    public IStageBuilder StageBuilder { get; init; } = StageBuilders.Plain;

    /// <summary>Where the fight takes its arena from and leaves it for the next fight on the stage; null builds a new one for each fight.</summary>
    public Fight.ArenaShelf? Arenas { get; init; }
}
