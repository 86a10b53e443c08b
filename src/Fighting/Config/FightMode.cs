namespace ArenaSaga.Fighting.Config;

/// <summary>What kind of match the framework is running.</summary>
public enum FightMode
{
    Versus,
    Story,
    Training,
}
