using ArenaSaga.Fighting.Screens;

namespace ArenaSaga.Game.Campaign;

/// <summary>The game's battle-loading screen base: what starts the battle once the screen has done its work.</summary>
public abstract class LoadingBattleScreen : FrameworkScreen
{
    /// <summary>Starts the fight with the configured fight fade.</summary>
    public virtual void StartBattle() => Framework.StartFight(Config.FightFadeDuration);
}
