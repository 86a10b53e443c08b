using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.Online;

/// <summary>The match the host offers: both fighters (the host plays player one), the stage, the rounds and their length, the seed.</summary>
public sealed record MatchTerms(int Seed, int StageId, int RoundsPerMatch, float RoundSeconds, RecordedFighter PlayerOne, RecordedFighter PlayerTwo)
{
    /// <summary>The simulation's setup; throws <see cref="MoveDataException"/> when a move set is not in <paramref name="library"/>.</summary>
    public MatchSetup CreateSetup(MoveLibrary library) =>
        new(PlayerOne.CreateSetup(library), PlayerTwo.CreateSetup(library), RoundsPerMatch, RoundSeconds);

    /// <summary>An empty recording of this match, to be filled with its confirmed inputs.</summary>
    public FightRecording CreateRecording(string contentVersion, int expectedSteps) => new()
    {
        ContentVersion = contentVersion,
        Seed = Seed,
        StageId = StageId,
        RoundsPerMatch = RoundsPerMatch,
        RoundSeconds = RoundSeconds,
        PlayerOne = PlayerOne,
        PlayerTwo = PlayerTwo,
        ExpectedSteps = expectedSteps,
    };
}
