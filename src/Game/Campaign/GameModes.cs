using ArenaSaga.Fighting.Config;

namespace ArenaSaga.Game.Campaign;

/// <summary>What each main-menu mode entry sets before handing over to the framework: the mode, the reward, the round time and the rounds.</summary>
public static class GameModes
{
    public const int VersusReward = 200;
    public const float VersusRoundTime = 60f;
    public const int VersusRounds = 3;
    public const float TrainingRoundTime = 60f;
    public const int TrainingRounds = 1;

    public static void EnterVersus(FightConfiguration config)
    {
        customLevelSelection.mode = customLevelSelection.Versus;
        LevelManager.LevelReward = VersusReward;
        config.RoundTime = VersusRoundTime;
        config.RoundsPerMatch = VersusRounds;
        config.ComputerDifficulty = null;
    }

    public static void EnterTraining(FightConfiguration config)
    {
        customLevelSelection.mode = customLevelSelection.Training;
        LevelManager.LevelReward = 0;
        config.RoundTime = TrainingRoundTime;
        config.RoundsPerMatch = TrainingRounds;
        config.ComputerDifficulty = null;
    }
}
