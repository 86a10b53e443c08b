namespace ArenaSaga.Fighting.Screens;

/// <summary>Which screen fills each slot: a factory per slot, the framework's own by default; the game replaces the ones it extends.</summary>
public sealed class ScreenSlots
{
    private readonly SortedDictionary<ScreenSlot, ScreenFactory> _factories = new();

    /// <summary>Every slot filled with the framework's own screen.</summary>
    public static ScreenSlots CreateDefaults()
    {
        var slots = new ScreenSlots();
        slots.Set(ScreenSlot.Intro, IntroTitleScreenBuilder.Build<IntroTitleScreen>);
        slots.Set(ScreenSlot.MainMenu, static context => MainMenuScreenBuilder.Build<MainMenuScreen>(context));
        slots.Set(ScreenSlot.VersusMode, VersusModeScreenBuilder.Build<VersusModeScreen>);
        slots.Set(ScreenSlot.Options, OptionsScreenBuilder.Build<OptionsScreen>);
        slots.Set(ScreenSlot.Credits, CreditsRollScreenBuilder.Build<CreditsRollScreen>);
        slots.Set(ScreenSlot.FighterSelection, FighterSelectionScreenBuilder.Build<FighterSelectionScreen>);
        slots.Set(ScreenSlot.StageSelection, StageSelectionScreenBuilder.Build<StageSelectionScreen>);
        slots.Set(ScreenSlot.StoryOpening, StoryScreensBuilder.BuildOpening<StoryOpeningScreen>);
        slots.Set(ScreenSlot.BattleLoading, BattleLoadingScreenBuilder.Build<BattleLoadingScreen>);
        slots.Set(ScreenSlot.Pause, PauseMenuScreenBuilder.Build<PauseMenuScreen>);
        slots.Set(ScreenSlot.StoryVictory, StoryScreensBuilder.BuildVictory<StoryVictoryScreen>);
        slots.Set(ScreenSlot.StoryDefeat, StoryScreensBuilder.BuildDefeat<StoryDefeatScreen>);
        slots.Set(ScreenSlot.VersusAfterBattle, VersusAfterBattleScreenBuilder.Build<VersusAfterBattleScreen>);
        return slots;
    }

    public IEnumerable<ScreenSlot> Filled => _factories.Keys;

    /// <summary>Every slot's name, for messages ("Intro, MainMenu, ...").</summary>
    public static string Names => string.Join(", ", Enum.GetNames<ScreenSlot>());

    /// <summary>Reads a slot by its name, ignoring case; numbers are not taken.</summary>
    public static bool TryParse(string name, out ScreenSlot slot) =>
        Enum.TryParse(name, ignoreCase: true, out slot) && !char.IsAsciiDigit(name.TrimStart('-')[0]) && Enum.IsDefined(slot);

    public int Count => _factories.Count;

    /// <summary>Fills (or refills) a slot.</summary>
    public ScreenSlots Set(ScreenSlot slot, ScreenFactory factory)
    {
        _factories[slot] = factory;
        return this;
    }

    public ScreenFactory? Get(ScreenSlot slot) => _factories.GetValueOrDefault(slot);
}
