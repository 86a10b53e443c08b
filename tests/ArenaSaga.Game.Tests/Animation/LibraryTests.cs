/*
 * Checks the contracts between the animation libraries and the code that drives them: graph
 * parameters, clip names, event operations, and the length and end point of the mount. Most of it
 * reads the shared graph and clip definitions directly, while the mount is played on a humanoid in
 * a headless world. These links are made by string, so a renamed parameter or clip compiles and
 * shows up as a failure here.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Game.Campaign.Animation;
using ArenaSaga.Game.Exploration.Animation;
using ArenaSaga.Game.Exploration.Rigs;

namespace ArenaSaga.Game.Tests.Animation;

public sealed class LibraryTests
{
    public static TheoryData<string, string[]> GraphParameters => new()
    {
        { "Player", new[] { "mouseX", "Speed", "Strafe", "Run", "JumpOverObstcle", "OnHorse", "holding", "SwingCount", "swimming" } },
        { "Horse", new[] { "Speed", "Strafe", "Running" } },
        { "Villager", new[] { "movingSpeed", "ActionA", "ActionB", "ActionC", "ActionD", "Talk" } },
        { "Enemy", new[] { "Speed", "Aggressive", "AttackId", "Resting", "Feed", "Hited" } },
        { "Dog", new[] { "Speed" } },
        { "TextPulse", new[] { "Go" } },
    };

    /// <summary>
    /// TextPulse is the fallback, so a new row in GraphParameters needs its own arm here or it
    /// would be checked against the wrong graph.
    /// </summary>
    private static AnimationGraph Graph(string name) => name switch
    {
        "Player" => PlayerGraph.Instance,
        "Horse" => HorseGraph.Instance,
        "Villager" => VillagerGraph.Instance,
        "Enemy" => EnemyGraph.Instance,
        "Dog" => DogGraph.Instance,
        _ => TextPulseGraph.Instance,
    };

    [Theory]
    [MemberData(nameof(GraphParameters))]
    public void EveryGraphFreezesAndDeclaresTheParametersItsDriverWrites(string graph, string[] parameters)
    {
        AnimationGraph g = Graph(graph);
        // Freezing comes first, so a graph that cannot be frozen fails before its parameters are
        // looked at.
        g.Freeze();
        Assert.All(parameters, p => Assert.True(g.HasParameter(p), $"{graph} lacks '{p}'"));
    }

    [Fact]
    public void PropAndCrowdClipsCarryTheNamesTheirPlayersAskFor()
    {
        string[] names =
        {
            PropClips.ChestIdle.Name, PropClips.ChestOpen.Name, PropClips.ChestClose.Name, QuadrupedClips.Walk.Name, QuadrupedClips.Eat.Name,
            PropClips.NoGrinding.Name, PropClips.GrindingIdle.Name,
        };
        Assert.Equal(new[] { "chestIdle", "chestOpen", "chestClose", "walk", "eat", "NoGrinding", "grindingIdle" }, names);
        Assert.Equal(new[] { "idle", "applause", "applause2", "celebration", "celebration2", "celebration3" }, CrowdClips.All.Select(c => c.Name));
    }

    [Fact]
    public void EventsCarryTheOperationNamesOfTheirHandlers()
    {
        static IEnumerable<string> Ops(AnimationClip clip) => clip.Events.Select(e => e.Operation);
        Assert.Contains("footStep", Ops(HumanoidClips.Walk));
        Assert.Contains("landing", Ops(HumanoidActionClips.Vault));
        Assert.Contains("SwitchToAttack", Ops(MonsterClips.Roar));
        // Single also demands that the attack deals its damage through exactly one event.
        Assert.Equal(MonsterClips.Attack1Damage, MonsterClips.Attack1.Events.Single(e => e.Operation == "ApplyDamage").Argument);
        Assert.Contains("footStep", Ops(MonsterClips.Walk));
    }

    [Fact]
    public void AMountTakesAboutOnePointSixSecondsAndEndsOnTheHorsesSeat()
    {
        var host = new HeadlessHost();
        SceneObject player = HumanoidRig.Build(host.World, "Player", VillageLooks.Player);
        AnimationStateMachine machine = player.AddComponent<AnimationStateMachine>();
        machine.Graph = PlayerGraph.Instance;
        // Root motion must be on, since the clip itself carries the player from the ground to the
        // seat.
        machine.ApplyRootMotion = true;
        host.Step(10);

        machine.SetBool(PlayerGraph.OnHorse, true);
        int frames = 0;
        // The counter goes up each time the condition is evaluated, which makes it a frame count
        // for the mount.
        Assert.True(host.StepUntil(() => { frames++; return machine.IsInState("Ride"); }, 200));

        // At 60 frames a second the range allows 90 to 108 frames.
        Assert.InRange(frames / 60f, 1.5f, 1.8f);
        // The player mounts from the origin, standing at the horse's mount point, so the horse's
        // own origin lies at minus that offset and the seat is SeatHeight above it.
        Vector3 seat = -HorseRig.MountPointOffset + new Vector3(0f, HorseRig.SeatHeight, 0f);
        Assert.True(Vector3.Distance(seat, player.Transform.Position) < 0.05f, $"ended at {player.Transform.Position}");
    }
}
