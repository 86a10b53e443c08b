using System.Reflection;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Game.Online;

/// <summary>What two games must share to play together: the game's version and the fingerprint of the fight content that replays carry too.</summary>
public sealed record PeerVersion(string Game, string Content)
{
    /// <summary>The longest version text carried in a message.</summary>
    public const int MaxTextBytes = 48;

    /// <summary>This game's version with the content of <paramref name="library"/>.</summary>
    public static PeerVersion Of(MoveLibrary library)
    {
        ArgumentNullException.ThrowIfNull(library);
        Version? version = typeof(PeerVersion).Assembly.GetName().Version;
        string game = typeof(PeerVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? version?.ToString() ?? "0";
        int plus = game.IndexOf('+', StringComparison.Ordinal);
        game = plus > 0 ? game[..plus] : game;
        return new PeerVersion(Limit(game), Limit(library.Version));
    }

    /// <summary>"version 1.0.0, content 0123abcd".</summary>
    public override string ToString() => $"version {Game}, content {Content}";

    private static string Limit(string text) => text.Length <= MaxTextBytes / 2 ? text : text[..(MaxTextBytes / 2)];
}
