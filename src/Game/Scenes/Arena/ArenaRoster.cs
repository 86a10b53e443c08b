using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Setup;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Shell;

namespace ArenaSaga.Game.Scenes.Arena;

/// <summary>Makes the framework's fighter and stage lists from the content tables, one record per step so loading can report progress.</summary>
public sealed class ArenaRoster
{
    private readonly List<FighterRecord> _fighters = new();
    private readonly List<StageRecord> _stages = new();

    public IReadOnlyList<FighterRecord> Fighters => _fighters;

    public IReadOnlyList<StageRecord> Stages => _stages;

    /// <summary>Creates the records; yields after each one.</summary>
    public IEnumerable<int> Build(World world, GameContent content)
    {
        SceneObject templates = FightRoster.CreateTemplateRoot(world);
        foreach (FighterDefinition fighter in content.Fighters)
        {
            _fighters.Add(FightRoster.CreateFighter(fighter, templates.Transform));
            yield return _fighters.Count;
        }

        foreach (StageDefinition stage in content.Stages)
        {
            _stages.Add(FightRoster.CreateStage(stage));
            yield return _fighters.Count + _stages.Count;
        }
    }

    /// <summary>The framework's configuration for these rosters, under the game's name and credits.</summary>
    public FightConfiguration CreateConfiguration() => new(_fighters, _stages)
    {
        Title = GameIdentity.Title,
        Tagline = GameIdentity.Tagline,
        Credits = GameCredits.Lines,
    };
}
