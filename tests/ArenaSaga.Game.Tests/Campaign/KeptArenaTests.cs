/*
 * Runs two fights on one stage in a headless game and follows a single arena object through them.
 * The arena is shown in the first fight, put away when the main menu returns, shown again in the
 * second and destroyed when another scene loads. The steps build on one another: the arena, its
 * renderers and its holder are captured early and compared by identity later.
 */
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Fighting;
using ArenaSaga.Fighting.Fight;
using ArenaSaga.Fighting.Screens;
using ArenaSaga.Fighting.Settings;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Adventure;

namespace ArenaSaga.Game.Tests.Campaign;

/// <summary>The game's fights keep their arenas for the next fight on the stage, and leaving the Arena scene takes every kept arena with it.</summary>
public sealed class KeptArenaTests
{
    public KeptArenaTests() => ClassWideState.ResetAll();

    [Fact]
    public void ASecondFightOnTheStageStandsInTheFirstsArenaWithOneAudienceAndLeavingTheSceneMidFightLeavesNoArenaBehind()
    {
        var host = new HeadlessHost(BuildList.Create(new LaunchOptions { NoAds = true }));
        host.World.Services.Prefs.WriteInt(FrameworkKeys.ControlsShown, 1);
        host.World.LoadScene(ArenaSceneBuilder.SceneName);
        Assert.True(host.StepUntil(() => FightFramework.Instance is { UnbuiltScreenCount: 0, CurrentScreen: MainMenuScreen, IsTransitioning: false }, 900));
        FightFramework framework = FightFramework.Instance!;
        var runner = (SimulationFightRunner)framework.Runner;

        Fight(host, framework);
        SceneObject arena = runner.Scene!.Arena;
        // Listed once, while the arena is shown, so the same list can prove that the renderers
        // leave the world's rendering with the arena and come back with it.
        var drawn = new List<MeshRenderer>();
        arena.GetComponentsInChildren(drawn);
        Assert.All(drawn, renderer => Assert.Contains(renderer, host.World.Rendering.Renderers));
        framework.ShowMainMenu(0f);
        Assert.True(host.StepUntil(() => !framework.IsFightShown && !framework.IsTransitioning, 300));
        // Read while the arena is put away, since its parent at that moment is the holder that
        // must also be gone after the scene change.
        SceneObject holder = arena.Transform.Parent!.SceneObject;
        Assert.False(arena.ActiveInHierarchy);
        Assert.DoesNotContain(host.World.Rendering.Renderers, drawn.Contains);

        Fight(host, framework);
        Assert.Same(arena, runner.Scene!.Arena);
        Assert.True(arena.ActiveInHierarchy);
        Assert.All(drawn, renderer => Assert.Contains(renderer, host.World.Rendering.Renderers));
        var audiences = new List<Game.Campaign.Audience>();
        arena.GetComponentsInChildren(audiences);
        Assert.Single(audiences);

        // The second fight is still running here, so the arena is in use rather than put away.
        host.World.LoadScene(AdventureSceneBuilder.SceneName);
        Assert.True(host.StepUntil(() => host.World.ActiveScene.Name == AdventureSceneBuilder.SceneName, 600));
        host.Step();
        Assert.False(World.Exists(arena) || World.Exists(holder));
        Assert.DoesNotContain(host.World.ActiveScene.Roots, root => root.Name is ArenaShelf.HolderName or "Fight");
    }

    private static void Fight(HeadlessHost host, FightFramework framework)
    {
        // Both fights take the stage at index 1, which is what lets the second one reuse the first
        // one's arena.
        framework.SetStage(framework.Config.Stages[1]);
        framework.SetPlayer1(framework.Config.Fighters[0]);
        framework.SetPlayer2(framework.Config.Fighters[1]);
        framework.StartFight(0f);
        Assert.True(host.StepUntil(() => framework.IsFightRunning, 60));
        host.Step(30);
    }
}
