namespace ArenaSaga.Game.Online;

/// <summary>The every-frame message: a run of the sender's inputs, how far it got, its latest confirmed hash and clock stamps for the round trip.</summary>
internal struct InputReport
{
    /// <summary>Which match on this link (1 for the first, one more for each rematch, wrapping after 255).</summary>
    public int Match;

    /// <summary>The step of the first input carried.</summary>
    public long FirstStep;

    /// <summary>Inputs carried, up to <see cref="Fighting.Online.RollbackSession.MaxInputsPerMessage"/>.</summary>
    public int Count;

    /// <summary>The latest step of the receiver's inputs the sender has.</summary>
    public long Acknowledged;

    /// <summary>The sender's present step.</summary>
    public long Frame;

    /// <summary>The sender's lead over the receiver, in steps, for time sync.</summary>
    public int Advantage;

    public long HashStep;

    public ulong Hash;

    /// <summary>The sender's clock, milliseconds.</summary>
    public uint SentAt;

    /// <summary>The receiver's clock stamp of the latest report the sender had from it.</summary>
    public uint Echo;

    /// <summary>Milliseconds the sender held that stamp before sending this.</summary>
    public int EchoHeld;
}
