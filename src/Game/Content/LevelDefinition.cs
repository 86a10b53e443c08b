using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Game.ContentTables;

/// <summary>One campaign level as content/levels.json gives it: number (from 1), title, opponent and stage ids, round time, reward and the computer's strength.</summary>
public sealed record LevelDefinition(int Number, string Name, int Opponent, int Stage, int Time, int Reward, Difficulty Difficulty);
