using System.Net;

namespace ArenaSaga.Game.Online;

/// <summary>The command line's online choices: host on a port or join an address, and what to play with.</summary>
public sealed record OnlineOptions
{
    /// <summary>The port to host on, or null when joining.</summary>
    public int? HostPort { get; init; }

    /// <summary>The host to join, or null when hosting.</summary>
    public IPEndPoint? Join { get; init; }

    /// <summary>This side's fighter (its id in content/fighters.json), or null for the default.</summary>
    public int? FighterId { get; init; }

    /// <summary>The stage, chosen by the host (its id in content/stages.json), or null for the default.</summary>
    public int? StageId { get; init; }

    /// <summary>Steps between deciding an input and playing it, 0 to 4.</summary>
    public int InputDelay { get; init; } = Fighting.Online.RollbackSession.DefaultInputDelay;

    /// <summary>Round length the host offers, seconds.</summary>
    public float RoundSeconds { get; init; } = 60f;

    /// <summary>A poorer network to play over, for measurements.</summary>
    public LinkConditions Conditions { get; init; } = LinkConditions.None;

    public bool IsHost => HostPort is not null;
}
