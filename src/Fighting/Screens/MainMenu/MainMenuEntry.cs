using ArenaSaga.Engine.Math;

namespace ArenaSaga.Fighting.Screens;

/// <summary>One button of the main menu: its caption, what it does with the menu screen, and its colour.</summary>
public sealed record MainMenuEntry(string Caption, Action<MainMenuScreen> Run, Color Color)
{
    /// <summary>The framework's own entries: Versus, Training, Options, Credits, Quit.</summary>
    public static IReadOnlyList<MainMenuEntry> Defaults { get; } = new[]
    {
        new MainMenuEntry("VERSUS", static menu => menu.OpenVersus(), UiPalette.Orange),
        new MainMenuEntry("TRAINING", static menu => menu.StartTraining(), UiPalette.Teal),
        new MainMenuEntry("OPTIONS", static menu => menu.OpenOptions(), UiPalette.Violet),
        new MainMenuEntry("CREDITS", static menu => menu.OpenCredits(), UiPalette.Slate),
        new MainMenuEntry("QUIT", static menu => menu.QuitGame(), UiPalette.Rose),
    };
}
