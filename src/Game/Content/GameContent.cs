using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Game.Robots;

namespace ArenaSaga.Game.ContentTables;

/// <summary>The game's content tables (content/*.json), loaded and checked once at start-up.</summary>
/// <remarks>A broken file throws a <see cref="ContentException"/> naming the file, the entry and the field; nothing on disk changes.</remarks>
public sealed class GameContent
{
    private GameContent(IReadOnlyList<FighterDefinition> fighters, IReadOnlyList<StageDefinition> stages, IReadOnlyList<RobotDefinition> robots, VillagerLines villagers, IReadOnlyList<LevelDefinition> levels)
    {
        Levels = levels;
        Fighters = fighters;
        Stages = stages;
        Robots = robots;
        Villagers = villagers;
    }

    public IReadOnlyList<FighterDefinition> Fighters { get; }

    public IReadOnlyList<StageDefinition> Stages { get; }

    /// <summary>The campaign's levels, level 1 first.</summary>
    public IReadOnlyList<LevelDefinition> Levels { get; }

    /// <summary>The panel menu's robots in carousel order.</summary>
    public IReadOnlyList<RobotDefinition> Robots { get; }

    /// <summary>What the village's villagers say when the player talks to them.</summary>
    public VillagerLines Villagers { get; }

    /// <summary>The folder the game reads its content from: "content" beside the executable.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The content of this world: what start-up handed in, else loaded from <see cref="DefaultDirectory"/> on first use.</summary>
    public static GameContent Of(WorldServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services.GetOrLoad(static () => Load(DefaultDirectory));
    }

    /// <summary>Loads and checks every content file of the folder (start-up calls this before the first scene).</summary>
    public static GameContent Load(string directory)
    {
        string shownFolder = Path.GetFileName(Path.TrimEndingDirectorySeparator(directory));
        IReadOnlyList<FighterDefinition> fighters = FighterContent.Read(Path.Combine(directory, FighterContent.FileName), shownFolder + "/" + FighterContent.FileName);
        IReadOnlyList<StageDefinition> stages = StageContent.Read(Path.Combine(directory, StageContent.FileName), shownFolder + "/" + StageContent.FileName);
        IReadOnlyList<RobotDefinition> robots = RobotContent.Read(Path.Combine(directory, RobotContent.FileName), shownFolder + "/" + RobotContent.FileName);
        VillagerLines villagers = VillagerContent.Read(Path.Combine(directory, VillagerContent.FileName), shownFolder + "/" + VillagerContent.FileName);
        IReadOnlyList<LevelDefinition> levels = LevelContent.Read(Path.Combine(directory, LevelContent.FileName), shownFolder + "/" + LevelContent.FileName);
        return new GameContent(fighters, stages, robots, villagers, levels);
    }

}
