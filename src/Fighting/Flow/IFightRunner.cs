namespace ArenaSaga.Fighting.Flow;

/// <summary>Runs fights for the framework: builds the fight's objects, advances and shows it on the fight clock and reports the outcome.</summary>
/// <remarks>
/// The framework calls, in order: <see cref="Preload"/> (from the battle preload; may be skipped),
/// <see cref="Begin"/> (when the fight fade is black), <see cref="Advance"/> once per frame from its own
/// frame for as long as the fight is shown, and <see cref="End"/> when the after-battle screen replaces the
/// fight or the player leaves it. Everything runs on the main thread.
/// </remarks>
public interface IFightRunner
{
    /// <summary>Builds what the fight needs, hidden, so that <see cref="Begin"/> is cheap; a later request replaces it.</summary>
    void Preload(FightRequest request);

    /// <summary>Shows the fight and starts its first round; preloads first when the request was not preloaded.</summary>
    void Begin(FightRequest request);

    /// <summary>Moves the fight on by this many seconds of the fight clock and shows it: 0 while paused or once the player left it; a decided match goes on posing.</summary>
    void Advance(float seconds);

    /// <summary>The outcome, once the match has a winner or ended drawn; null while it runs.</summary>
    FightOutcome? Outcome { get; }

    /// <summary>Seconds left on the round timer: running during the fight, frozen when it ended.</summary>
    float SecondsLeft { get; }

    /// <summary>Saves the last finished fight as a replay file and returns its path; null when there is none to save.</summary>
    string? SaveReplay() => null;

    /// <summary>Removes the fight's objects; safe to call when nothing is built.</summary>
    void End();
}
