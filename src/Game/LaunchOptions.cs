namespace ArenaSaga.Game;

/// <summary>The command-line choices of a run: scene, seed, adverts, frame counter, demo mode, fonts. Start-up hands each part the choices it needs.</summary>
public sealed record LaunchOptions
{
    /// <summary>Scene given by name or index, or null for the splash.</summary>
    public string? Scene { get; init; }

    /// <summary>The fighting framework's screen to start on (a screen slot name such as "FighterSelection"), or null for the intro.</summary>
    public string? Screen { get; init; }

    public string? PrefsPath { get; init; }

    public ulong Seed { get; init; } = 1;

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    public IReadOnlyList<(string Path, int Frame)> Screenshots { get; init; } = Array.Empty<(string, int)>();

    public bool Headless { get; init; }

    public bool ShowFps { get; init; }

    public bool NoAds { get; init; }

    public string? LogPath { get; init; }

    public string? FontPath { get; init; }

    public bool Bench { get; init; }

    public bool Demo { get; init; }

    /// <summary>A saved fight to play back (--replay FILE): in the window, or headless instead of starting the game.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The saved fight, read from <see cref="ReplayPath"/>, that the fighting scene shows in the window.</summary>
    public Fighting.Simulation.FightRecording? Replay { get; init; }

    /// <summary>An online match to host or join (--host, --join and their companions), or null.</summary>
    public Online.OnlineOptions? Online { get; init; }
}
