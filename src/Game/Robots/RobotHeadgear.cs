namespace ArenaSaga.Game.Robots;

/// <summary>What a robot wears on its head, the main cue that tells the robots apart at a glance.</summary>
public enum RobotHeadgear
{
    Antenna,
    Crest,
    Horns,
    Dome,
    Halo,
}
