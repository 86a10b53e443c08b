using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Game.Shell;

/// <summary>What the game is called and where its files live: the host hands this to the engine's save, log and replay folders.</summary>
public static class GameIdentity
{
    /// <summary>"Arena Saga", with its files under arena-saga/ in the user's configuration and data folders.</summary>
    public static AppIdentity App { get; } = new("Arena Saga", "arena-saga");

    /// <summary>The name as the title card, the splash and the main menu letter it.</summary>
    public const string Title = "ARENA SAGA";

    public const string Tagline = "Fight. Explore. Rise.";
}
