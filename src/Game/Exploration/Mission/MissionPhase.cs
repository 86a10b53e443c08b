namespace ArenaSaga.Game.Exploration.Mission;

/// <summary>Where the village mission stands.</summary>
public enum MissionPhase
{
    /// <summary>On the way to the banner on the hill.</summary>
    ToBanner,

    /// <summary>The banner is taken; back to the well.</summary>
    ToWell,

    Won,

    /// <summary>The player was knocked out.</summary>
    Lost,
}
