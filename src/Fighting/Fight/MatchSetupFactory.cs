using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fighters;
using ArenaSaga.Fighting.Flow;
using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight;

/// <summary>Turns the framework's fight request into the simulation's match: each fighter's style and stats, the rounds and the round time.</summary>
public static class MatchSetupFactory
{
    /// <summary>Stats used for a fighter whose template carries no record.</summary>
    public const int DefaultStat = 50;

    public static MatchSetup Create(FightRequest request, MoveLibrary library)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(library);
        float seconds = Math.Clamp(request.RoundTime, 1f, MatchSetup.MaxRoundSeconds);
        int rounds = Math.Clamp(request.RoundsPerMatch, 1, MatchSetup.MaxRounds);
        return new MatchSetup(ForFighter(request.Player1, library), ForFighter(request.Player2, library), rounds, seconds)
        {
            Training = request.Mode == FightMode.Training,
        };
    }

    /// <summary>The fighter's style from its body and its health, stamina and power from its <see cref="CharacterProperties"/>.</summary>
    public static FighterSetup ForFighter(FighterRecord fighter, MoveLibrary library)
    {
        ArgumentNullException.ThrowIfNull(fighter);
        FighterStyle style = FighterStyle.Of(fighter.Appearance);
        CharacterProperties? stats = fighter.Properties;
        return new FighterSetup(library.Find(fighter.MoveSet ?? style.MoveSet),
            Stat(stats?.health), Stat(stats?.stamina), Stat(stats?.power), style.ReachPercent);
    }

    /// <summary>The computer's skill for a framework difficulty; a newcomer's fight counts as the lowest level.</summary>
    public static AiDifficulty ComputerSkill(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Newcomer or Difficulty.Beginner => AiDifficulty.Beginner,
        Difficulty.Easy => AiDifficulty.Easy,
        Difficulty.Hard => AiDifficulty.Hard,
        Difficulty.Expert => AiDifficulty.Expert,
        _ => AiDifficulty.Normal,
    };

    /// <summary>The computer's tendencies for a framework difficulty: a level's profile, or the newcomer's gentler one.</summary>
    public static AiProfile ComputerProfile(Difficulty difficulty) =>
        difficulty == Difficulty.Newcomer ? AiProfile.Newcomer : AiProfile.For(ComputerSkill(difficulty));

    private static int Stat(int? value) => Math.Clamp(value ?? DefaultStat, 0, 100);
}
