/*
 * Builds a minimal title scene in two steps, reporting progress after each: first the showcase
 * arena as a backdrop, then a canvas with the title and a button that quits the game.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;

namespace ArenaSaga.Game.Scenes;

/// <summary>Scene 1 until the fighting world is in: the title over the arena and a Quit button.</summary>
public sealed class ArenaPlaceholderSceneBuilder : SceneBuilder
{
    /// <summary>
    /// Same value as ArenaSceneBuilder.SceneName, so code that loads the scene by name need not
    /// know which builder is listed.
    /// </summary>
    public const string SceneName = "Arena";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(World world)
    {
        ShowcaseArena.Build(world, "Backdrop");
        yield return 0.6f;
        Canvas canvas = UiFactory.CreateCanvas("MenuCanvas");
        UiFactory.CreateLabel("Title", canvas.Transform, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(900f, 120f), "ARENA SAGA", 96f, new Color(1f, 0.86f, 0.35f))
            .SceneObject.AddComponent<Outline>().EffectDistance = new Vector2(3f, 3f);
        Button quit = UiFactory.CreateButton("Quit", canvas.Transform, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(280f, 64f), "Quit", new Color(0.78f, 0.2f, 0.22f), Color.White, 30f);
        quit.AddListener(world.Quit);
        // Gives the only button focus from the start, so the player need not select it first.
        world.Ui.Focus(quit);
        yield return 1f;
    }
}
