namespace ArenaSaga.Fighting.Screens;

/// <summary>The places a screen can fill; which class fills each one is configuration (<see cref="ScreenSlots"/>).</summary>
public enum ScreenSlot
{
    Intro,
    MainMenu,
    VersusMode,
    Options,
    Credits,
    FighterSelection,
    StageSelection,
    StoryOpening,
    BattleLoading,
    Pause,
    StoryVictory,
    StoryDefeat,
    VersusAfterBattle,

    /// <summary>Playing against someone on another machine; the game fills it (the framework has no network of its own).</summary>
    Online,
}
