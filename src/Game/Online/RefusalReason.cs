namespace ArenaSaga.Game.Online;

/// <summary>Why a host turned a guest away.</summary>
public enum RefusalReason : byte
{
    /// <summary>The two games differ in version or fight content.</summary>
    Version = 1,

    /// <summary>The host already has its guest.</summary>
    Full = 2,
}
