using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Game.Campaign;

/// <summary>The game's screens in the framework's slots: the main menu, the versus screen, the fighter selection with the shop, the stage selection with the level buttons, the victory and defeat screens.</summary>
public static class CampaignScreens
{
    public static void PlugInto(ScreenSlots slots, GameContent content)
    {
        slots.Set(ScreenSlot.MainMenu, GameMainMenuBuilder.Build);
        slots.Set(ScreenSlot.VersusMode, VersusModeScreenBuilder.Build<GameVersusModeScreen>);
        slots.Set(ScreenSlot.StageSelection, context => LevelButtonsBuilder.Build(context, content.Levels));
        slots.Set(ScreenSlot.FighterSelection, FighterShopBuilder.Build);
        slots.Set(ScreenSlot.StoryVictory, CampaignResultBuilder.BuildVictory);
        slots.Set(ScreenSlot.StoryDefeat, CampaignResultBuilder.BuildDefeat);
    }
}
