namespace ArenaSaga.Fighting.Simulation;

/// <summary>What could be seen of the whole fight at the end of one step.</summary>
public readonly struct FightSnapshot
{
    internal FightSnapshot(long frame, FightPhase phase, int framesLeft, int hitStop, Fighter one, Fighter two)
    {
        Frame = frame;
        Phase = phase;
        FramesLeft = framesLeft;
        HitStop = hitStop;
        PlayerOne = new FighterSnapshot(one);
        PlayerTwo = new FighterSnapshot(two);
    }

    /// <summary>The step this snapshot closed (0 before the first step).</summary>
    public long Frame { get; }

    public FightPhase Phase { get; }

    public int FramesLeft { get; }

    public int HitStop { get; }

    public FighterSnapshot PlayerOne { get; }

    public FighterSnapshot PlayerTwo { get; }

    /// <summary>Player one for index 0, player two for 1.</summary>
    public FighterSnapshot Get(int index) => index == 0 ? PlayerOne : PlayerTwo;
}
