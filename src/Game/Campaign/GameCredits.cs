/*
 * Lists the credits as one ordered run of lines, where only the position ties a line to the
 * heading above it.
 */
using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Game.Campaign;

/// <summary>The game's credits roll, shown by the framework's credits screen.</summary>
public static class GameCredits
{
    /// <summary>
    /// Only headings name the Heading argument; other lines take its default. Empty texts are
    /// spacers, so a new section needs one before its heading.
    /// </summary>
    public static IReadOnlyList<CreditLine> Lines { get; } = new CreditLine[]
    {
        new("ARENA SAGA", Heading: true),
        new(""),
        new("Game design and programming", Heading: true),
        new("The Arena Saga team"),
        new(""),
        new("Fighting framework", Heading: true),
        new("Screens, fights and the computer opponents"),
        new(""),
        new("Engine", Heading: true),
        new("Scenes, physics, animation, drawing and sound"),
        new(""),
        new("Music and sound", Heading: true),
        new("Synthesised at start-up, every time"),
        new(""),
        new("Fighters", Heading: true),
        new("Six champions of the arena"),
        new(""),
        new("Thanks for playing!", Heading: true),
    };
}
