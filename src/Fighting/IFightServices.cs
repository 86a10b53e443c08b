namespace ArenaSaga.Fighting;

/// <summary>What the fight's objects, the menus' buttons and the adverts need of the framework: its sounds at the player's level, pause, and whether a fight runs.</summary>
public interface IFightServices
{
    /// <summary>The player's sound level, 0 to 1 (0 while sound is off), for loops that play on a source of their own.</summary>
    float SoundLevel { get; }

    /// <summary>True while a fight runs (started and not yet decided or left).</summary>
    bool IsFightRunning { get; }

    /// <summary>Plays the sound library's sound of that name once, at the player's sound level.</summary>
    void PlaySound(string name);

    /// <summary>Stops the newest running play of the sound of that name: an effect the fight took back.</summary>
    void StopSound(string name);

    /// <summary>Pauses the running fight or resumes it.</summary>
    void Pause(bool pause);
}
