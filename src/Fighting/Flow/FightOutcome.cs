namespace ArenaSaga.Fighting.Flow;

/// <summary>How a fight ended: the winner, a draw, the seconds left on the round timer and the rounds each side won.</summary>
/// <param name="Player1Won">Whether player one won the match (false for a draw or a fight left before its end).</param>
/// <param name="WasDrawn">Whether the match ended with no winner.</param>
/// <param name="SecondsLeft">The round timer when the fight ended.</param>
/// <param name="Player1Rounds">Rounds player one won.</param>
/// <param name="Player2Rounds">Rounds player two won.</param>
public sealed record FightOutcome(bool Player1Won, bool WasDrawn, float SecondsLeft, int Player1Rounds = 0, int Player2Rounds = 0);
