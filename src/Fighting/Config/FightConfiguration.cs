using ArenaSaga.Engine.Audio;
using ArenaSaga.Fighting.Audio;
using ArenaSaga.Fighting.Stages;

namespace ArenaSaga.Fighting.Config;

/// <summary>The framework's configuration: match rules, the rosters, the chosen fighters and stage, and the fade times.</summary>
public sealed class FightConfiguration
{
    public FightConfiguration(IReadOnlyList<FighterRecord> fighters, IReadOnlyList<StageRecord> stages)
    {
        if (fighters.Count == 0 || stages.Count == 0)
        {
            throw new ArgumentException("The framework needs at least one fighter and one stage.", nameof(fighters));
        }

        Fighters = fighters;
        Stages = stages;
        SelectedStage = stages[0];
    }

    /// <summary>Seconds per round.</summary>
    public float RoundTime { get; set; } = 60f;

    public int RoundsPerMatch { get; set; } = 3;

    /// <summary>The fighter list, indexed by fighter id.</summary>
    public IReadOnlyList<FighterRecord> Fighters { get; }

    /// <summary>The stage list, indexed by stage id.</summary>
    public IReadOnlyList<StageRecord> Stages { get; }

    /// <summary>Which builder builds each stage's arena, by the set its look names.</summary>
    public StageBuilders StageBuilders { get; } = new();

    /// <summary>The stage of the next fight.</summary>
    public StageRecord SelectedStage { get; set; }

    /// <summary>Player one's fighter; empty while player one has not chosen.</summary>
    public FighterRecord? Player1 { get; set; }

    public FighterRecord? Player2 { get; set; }

    /// <summary>The computer's strength for the coming fights when the game sets one (a campaign level); null uses the player's setting.</summary>
    public Difficulty? ComputerDifficulty { get; set; }

    /// <summary>Seconds of a fade between screens.</summary>
    public float ScreenFadeDuration { get; init; } = 0.35f;

    /// <summary>Seconds of the fade into and out of a fight.</summary>
    public float FightFadeDuration { get; init; } = 0.6f;

    /// <summary>Seconds the battle-loading screen allows for the battle preload.</summary>
    public float PreloadTime { get; init; } = 0.8f;

    /// <summary>The game's name as the title card and the main menu show it.</summary>
    public string Title { get; init; } = "FIGHT";

    /// <summary>The line under the name on the title card.</summary>
    public string Tagline { get; init; } = "";

    /// <summary>The credits roll, top to bottom.</summary>
    public IReadOnlyList<CreditLine> Credits { get; init; } = new[] { new CreditLine("Thanks for playing!", Heading: true) };

    /// <summary>Music of the menus.</summary>
    public string MenuMusic { get; init; } = SoundNames.MusicMenu;
}
