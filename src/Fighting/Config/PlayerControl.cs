namespace ArenaSaga.Fighting.Config;

/// <summary>Who drives a fighter: a person at this device or the computer.</summary>
public enum PlayerControl
{
    Human,
    Computer,
}
