using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting.Art;
using ArenaSaga.Fighting.Config;
using ArenaSaga.Fighting.Fighters;

namespace ArenaSaga.Fighting.Setup;

/// <summary>Turns content definitions into the framework's records: fighter templates with their portraits, stages with their pictures.</summary>
/// <remarks>
/// Pictures are painted once per process and reused by later loads of the fighting scene. Start-up can
/// have them painted ahead on worker threads (<see cref="PaintAhead"/>) while the splash is shown.
/// </remarks>
public static class FightRoster
{
    private static readonly Dictionary<FighterDefinition, Task<Texture>> s_portraits = new();
    private static readonly Dictionary<StageDefinition, Task<Texture>> s_screenshots = new();

    /// <summary>Starts painting the portraits and stage pictures on worker threads; the records wait for them when built.</summary>
    public static void PaintAhead(IEnumerable<FighterDefinition> fighters, IEnumerable<StageDefinition> stages)
    {
        lock (s_portraits)
        {
            foreach (FighterDefinition fighter in fighters)
            {
                if (!s_portraits.ContainsKey(fighter))
                {
                    s_portraits[fighter] = Task.Run(() => PortraitPainter.PaintLarge(fighter.Appearance, fighter.Name));
                }
            }

            foreach (StageDefinition stage in stages)
            {
                if (!s_screenshots.ContainsKey(stage))
                {
                    s_screenshots[stage] = Task.Run(() => StagePainter.Paint(stage.Look, stage.Id, stage.Name));
                }
            }
        }
    }

    /// <summary>A hidden root for the fighter templates, so the templates themselves never take part in the frame.</summary>
    public static SceneObject CreateTemplateRoot(World world)
    {
        var root = new SceneObject(world, "FighterTemplates");
        root.SetActive(false);
        return root;
    }

    /// <summary>The record of one fighter: its template (figure and <see cref="CharacterProperties"/>) under <paramref name="templateRoot"/>.</summary>
    public static FighterRecord CreateFighter(FighterDefinition definition, Transform templateRoot)
    {
        SceneObject template = FighterModelFactory.Build(templateRoot.SceneObject.World, definition.Name, definition.Appearance, templateRoot);
        CharacterProperties properties = template.AddComponent<CharacterProperties>();
        properties.CharacterId = definition.Id;
        properties.Price = definition.Price;
        properties.health = definition.Health;
        properties.stamina = definition.Stamina;
        properties.power = definition.Power;
        properties.chkcars();
        return new FighterRecord(definition.Id, definition.Name, template, PortraitOf(definition), definition.Appearance) { Profile = definition.Profile, MoveSet = definition.MoveSet };
    }

    public static StageRecord CreateStage(StageDefinition definition) =>
        new(definition.Id, definition.Name, definition.Look, ScreenshotOf(definition)) { Music = definition.Music };

    private static Texture PortraitOf(FighterDefinition definition)
    {
        Task<Texture>? painting;
        lock (s_portraits)
        {
            if (!s_portraits.TryGetValue(definition, out painting))
            {
                painting = Task.FromResult(PortraitPainter.PaintLarge(definition.Appearance, definition.Name));
                s_portraits[definition] = painting;
            }
        }

        return painting.GetAwaiter().GetResult();
    }

    private static Texture ScreenshotOf(StageDefinition definition)
    {
        Task<Texture>? painting;
        lock (s_portraits)
        {
            if (!s_screenshots.TryGetValue(definition, out painting))
            {
                painting = Task.FromResult(StagePainter.Paint(definition.Look, definition.Id, definition.Name));
                s_screenshots[definition] = painting;
            }
        }

        return painting.GetAwaiter().GetResult();
    }
}
