using ArenaSaga.Fighting.Screens;
using ArenaSaga.Game.ContentTables;

namespace ArenaSaga.Game.Campaign;

/// <summary>The game's screens in the framework's slots: the main menu, the versus screen and the stage selection with the level buttons.</summary>
public static class CampaignScreens
{
    public static void PlugInto(ScreenSlots slots, GameContent content)
    {
        slots.Set(ScreenSlot.MainMenu, GameMainMenuBuilder.Build);
        slots.Set(ScreenSlot.VersusMode, VersusModeScreenBuilder.Build<GameVersusModeScreen>);
        slots.Set(ScreenSlot.StageSelection, context => LevelButtonsBuilder.Build(context, content.Levels));
    }
}
