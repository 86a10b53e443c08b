using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Online;

/// <summary>A match against a player on another machine, as the fight screen sees it: the rollback session, the link's figures and how it ended.</summary>
public interface IOnlineMatch
{
    RollbackSession Session { get; }

    /// <summary>Both inputs of every confirmed step, for the replay.</summary>
    FightRecording Recording { get; }

    /// <summary>The measured round trip to the other player in milliseconds, −1 until measured.</summary>
    int RoundTripMs { get; }

    /// <summary>True once the match is over, played out or not.</summary>
    bool IsOver { get; }

    /// <summary>True when it was played to its end, the same on both sides.</summary>
    bool IsCompleted { get; }

    /// <summary>Why it ended early, in words for the player; null for a completed match.</summary>
    string? EndMessage { get; }

    /// <summary>Delivers the other side's messages and runs the steps due in <paramref name="seconds"/> of real time.</summary>
    void Update(double seconds);
}
