namespace ArenaSaga.Fighting.Flow;

/// <summary>How a fight ended: the winner, a draw, and the seconds left on the round timer.</summary>
/// <param name="Player1Won">Whether player one won the match (false for a draw or a fight left before its end).</param>
/// <param name="WasDrawn">Whether the match ended with no winner.</param>
/// <param name="SecondsLeft">The round timer when the fight ended.</param>
public sealed record FightOutcome(bool Player1Won, bool WasDrawn, float SecondsLeft);
