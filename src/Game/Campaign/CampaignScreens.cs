/*
 * Fills the framework's screen slots with the game's own builders, handing over a function for
 * each slot rather than a finished screen. The generic builders get the game's screen class as
 * type argument, which joins a shared layout to the game's behaviour.
 */
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Game.Campaign;

/// <summary>The game's screens in the framework's slots: main menu, versus, fighter shop, level buttons, story cinematics, battle loading, intro, credits, pause, victory and defeat, online.</summary>
public static class CampaignScreens
{
    public static void PlugInto(ScreenSlots slots, GameContent content)
    {
        slots.Set(ScreenSlot.MainMenu, GameMainMenuBuilder.Build);
        slots.Set(ScreenSlot.VersusMode, VersusModeScreenBuilder.Build<GameVersusModeScreen>);
        // The level buttons need the level table, which the build context is not given here, so a
        // lambda captures the content and reads its Levels when the builder runs.
        slots.Set(ScreenSlot.StageSelection, context => LevelButtonsBuilder.Build(context, content.Levels));
        slots.Set(ScreenSlot.FighterSelection, FighterShopBuilder.Build);
        slots.Set(ScreenSlot.StoryOpening, CampaignStoryBuilder.BuildStory);
        slots.Set(ScreenSlot.BattleLoading, CampaignStoryBuilder.BuildLoading);
        slots.Set(ScreenSlot.Intro, IntroTitleScreenBuilder.Build<IntroScreen>);
        slots.Set(ScreenSlot.Credits, CreditsRollScreenBuilder.Build<CreditsScreen>);
        slots.Set(ScreenSlot.Options, GameOptionsBuilder.Build);
        slots.Set(ScreenSlot.Pause, PauseMenuScreenBuilder.Build<PauseScreen>);
        slots.Set(ScreenSlot.StoryVictory, CampaignResultBuilder.BuildVictory);
        slots.Set(ScreenSlot.StoryDefeat, CampaignResultBuilder.BuildDefeat);
        slots.Set(ScreenSlot.Online, Online.OnlineScreenBuilder.Build);
    }
}
