using ArenaSaga.Engine.Hosting;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>Records both players' inputs of each fight (training is not recorded) and saves the last one as a replay file.</summary>
public sealed class ReplayRecorder
{
    /// <summary>Steps of a round besides its clock: intro, banners, knock-out and round end, with room to spare.</summary>
    private const int RoomPerRound = 900;

    /// <summary>The inputs of the fight running or last run; null before the first and in training.</summary>
    public FightRecording? Recording { get; private set; }

    /// <summary>Where <see cref="Save"/> writes; the game names its own folder (see <see cref="ReplayStore.DefaultFolder"/>).</summary>
    public string Folder { get; set; } = ReplayStore.DefaultFolder(AppIdentity.Unnamed);

    /// <summary>Starts recording the fight about to run and returns its controllers wrapped to record what they press.</summary>
    public (IFighterController One, IFighterController Two) Record(FightRequest request, MatchSetup setup, string contentVersion, int seed, IFighterController one, IFighterController two)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(setup);
        Recording = new FightRecording
        {
            ContentVersion = contentVersion,
            Seed = seed,
            StageId = request.Stage.Id,
            RoundsPerMatch = setup.RoundsPerMatch,
            RoundSeconds = setup.RoundSeconds,
            PlayerOne = RecordedFighter.Of(request.Player1.Id, setup.PlayerOne),
            PlayerTwo = RecordedFighter.Of(request.Player2.Id, setup.PlayerTwo),
            ExpectedSteps = (2 * setup.RoundsToWin - 1) * (setup.RoundFrames + RoomPerRound),
        };
        return Recording.Record(one, two);
    }

    /// <summary>Nothing to save for the fight about to run (training, a replay shown).</summary>
    public void Clear() => Recording = null;

    /// <summary>Writes the recording to a new file in <see cref="Folder"/>; null when there is none.</summary>
    public string? Save() => Recording is { } recording ? ReplayStore.Save(recording, Folder) : null;
}
