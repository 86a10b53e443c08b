/*
 * Carries the round and match progress through a saved fight as six integers, read back in the
 * order written. They follow the four slots of the fight's own fields, so they fill indices 4 to
 * 9.
 */
namespace ArenaSaga.Fighting.Simulation;

internal sealed partial class RoundDirector
{
    public void Save(ref StateWriter writer)
    {
        writer.Put((int)Phase);
        writer.Put(PhaseFrame);
        writer.Put(Round);
        writer.Put(FramesLeft);
        writer.Put(RoundWinner);
        writer.Put(MatchWinner);
    }

    public void Restore(ref StateReader reader)
    {
        Phase = (FightPhase)reader.Int();
        PhaseFrame = reader.Int();
        Round = reader.Int();
        FramesLeft = reader.Int();
        RoundWinner = reader.Int();
        MatchWinner = reader.Int();
    }
}
