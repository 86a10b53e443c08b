/*
 * Plays the village mission from start to finish in a headless host and checks what it leaves
 * behind: the phase, the tally, the saved values and the menu's locks. Three tests drive the
 * village through VillageDriver, while the last loads the adventure menu itself and goes through
 * the scene change in both directions. A win needs the banner visited before the well, so the
 * tests place the player at the two in that order. Waiting is done by stepping until a condition
 * holds or a limit runs out, and the messages on the longer waits report where things stood.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Animals;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Exploration.Mission;
using ArenaSaga.Game.Exploration.Villagers;
using ArenaSaga.Game.Saves;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Game.Tests.Exploration;

/// <summary>The mission in the real village, played twice: once won on horseback, once lost to the pack.</summary>
public sealed class VillageMissionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the GUID gives every test its own
    /// path and saved values cannot pass from one to another.
    /// </summary>
    private readonly string _prefsPath = Path.Combine(Path.GetTempPath(), "arena-saga-mission-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose()
    {
        ClassWideState.ResetAll();
        // Deleting a path that holds no file does not throw, which matters because only the
        // horseback test opens a store here.
        File.Delete(_prefsPath);
    }

    [Fact]
    public void TheVillageIsPeopledOnItsWalkableSurface()
    {
        var v = new VillageDriver();
        // Gives the village a second of frames, so agents are checked after they have begun to
        // move and not just where they were built.
        v.Host.Step(60);
        var agents = new List<NavAgent>();
        v.World.FindObjectsOfType(agents);
        foreach (NavAgent agent in agents)
        {
            Assert.True(NavSurface.SamplePosition(v.World, agent.Transform.Position, 1f, out _), $"{agent.SceneObject.Path} stands off the walkable surface at {agent.Transform.Position}");
        }

        Assert.False(v.World.Services.Log.Contains("not near a walkable surface"));
        Assert.Equal(VillageLife.EnemiesFor(0), Count<Enemy>(v));
        Assert.Equal(4, Count<NPC>(v));
        // The FSM total has to equal cows plus sheep exactly, so the dog is looked up separately
        // by its name and its own component.
        Assert.Equal(VillageLife.Cows + VillageLife.Sheep, Count<FSM>(v));
        Assert.NotNull(v.World.Find(AnimalFactory.DogName)!.GetComponent<DogControl>());
    }

    [Fact]
    public void WonOnHorsebackTheTallyPaysTheRideAndTheLevelAndUnlocksTheNext()
    {
        var store = PreferenceStore.Open(_prefsPath, new DevLog());
        // The level is written before the driver is built over the store, so the village finds it
        // in place from its start.
        store.WriteInt(PrefKeys.PanelLevel, 0);
        var v = new VillageDriver(store);
        VillageMission mission = v.World.FindObjectOfType<VillageMission>()!;
        HorseControl horse = v.World.Find(LocomotionPlayer.HorseName)!.GetComponent<HorseControl>()!;

        Assert.True(v.HoldUntil(() => v.Player.HorseAhead, 900, Key.W), $"no horse ahead, at {v.Position}");
        Assert.True(v.HoldUntil(() => v.Player.ridingHorse, 10, Key.E));
        Assert.True(v.Host.StepUntil(() => v.Player.Seated, 120));
        Vector3 start = horse.Transform.Position;
        // Measures the straight line from the start, not the path. Stopping at 45 leaves five
        // metres to spare over the 40 that the mission must have counted below.
        Assert.True(v.HoldUntil(() => Flat(horse.Transform.Position - start) >= 45f, 900, Key.W, Key.LeftShift));
        Assert.True(v.HoldUntil(() => !v.Player.ridingHorse, 5, Key.F));
        Assert.True(mission.MetresRidden >= 40f, $"rode {mission.MetresRidden} m");

        // Waits for the character controller to be enabled after the dismount before the player is
        // moved to the banner.
        v.Host.StepUntil(() => v.Player.GetComponent<Engine.Physics.CharacterController>()!.Enabled, 120);
        v.PlaceAt(mission.Banner!.Position + new Vector3(0f, 0.2f, -2f));
        // The phase must already be ToWell here; the well wins the mission only as the second
        // stop.
        Assert.Equal(MissionPhase.ToWell, mission.Phase);
        v.PlaceAt(mission.Well!.Position + new Vector3(0f, 0.2f, -3f));
        Assert.Equal(MissionPhase.Won, mission.Phase);

        ResultScreen result = mission.Result!;
        Assert.False(result.isFail);
        Assert.Equal(mission.RidingBonus, result.DriftCoin);
        Assert.Equal(100, result.MissionReward);
        // The total is read only once the home button can be pressed. It must then be the riding
        // bonus plus the level's 100: a bonus of 20 would make 120.
        Assert.True(v.Host.StepUntil(() => result.HomeButton!.Interactable, 60 * 10));
        Assert.Equal(result.DriftCoin + 100, result.TotalAmountValue);
        result.HomeButton!.Click();
        v.Host.Step(5);

        // Reads the file itself and not the store, so values held only in memory would not pass.
        // The text must match the writer's spacing, with one blank after each colon.
        string saved = File.ReadAllText(_prefsPath);
        Assert.Contains($"\"Coins\": {result.TotalAmount}", saved, StringComparison.Ordinal);
        Assert.Contains("\"LevelLocks\": 2", saved, StringComparison.Ordinal);
        Assert.Contains("\"Levels\": 0", saved, StringComparison.Ordinal);
        Assert.Equal("Adventure", v.World.ActiveScene.Name);
    }

    [Fact]
    public void LostToTheEnemiesThePlayerIsKnockedOutAndNothingIsUnlocked()
    {
        var v = new VillageDriver();
        VillageMission mission = v.World.FindObjectOfType<VillageMission>()!;
        Enemy enemy = v.World.FindObjectOfType<Enemy>()!;
        // Five units straight ahead of the enemy, so that it has the player before it and goes
        // over to the attack by itself.
        v.PlaceAt(enemy.Transform.Position + enemy.Transform.Forward * 5f);
        Assert.True(v.Host.StepUntil(() => enemy.state == Enemy.State.Attack, 60 * 8), $"the enemy is in {enemy.state}");
        Assert.True(v.Host.StepUntil(() => mission.Phase == MissionPhase.Lost, 60 * 40), $"health {v.Player.health}, enemy in {enemy.state}");

        Assert.False(v.Player.alive);
        Assert.False(v.Player.Enabled);
        Assert.False(v.Player.GetComponent<Engine.Animation.AnimationStateMachine>()!.Enabled, "the player lies knocked out");

        // The player falls over before the tally opens: partway down after half the fall, lying when the tally shows.
        Transform hips = v.Player.GetComponent<Engine.Animation.Rig>()!.Bone(Engine.Animation.Rigs.HumanoidBones.Hips)!;
        Assert.False(mission.Result!.SceneObject.ActiveSelf, "the tally hides the fall");
        float standing = hips.LocalPosition.Y;
        // FallSeconds times 30 is half the fall at 60 frames a second: a fall of one second would
        // give 30 frames.
        v.Host.Step((int)(VillageMission.FallSeconds * 30f));
        // Partway means lower than standing by at least 0.05 but still above 0.25, short of the
        // 0.2 at which the hips come to rest.
        Assert.InRange(hips.LocalPosition.Y, 0.25f, standing - 0.05f);
        Assert.True(v.Host.StepUntil(() => mission.Result.SceneObject.ActiveSelf, 60 * 3));
        Assert.True(mission.SinceKnockOut >= VillageMission.TallyDelay);
        Assert.Equal(0.2f, hips.LocalPosition.Y, 3);
        // An upright body has an up vector with Y near 1; below 0.3 the hips are tipped by more
        // than about 72 degrees.
        Assert.True(hips.Up.Y < 0.3f, $"the body still stands: hips up {hips.Up}");
        Assert.True(mission.Result!.isFail);
        Assert.Equal(0, mission.Result.MissionReward);
        Assert.True(v.Host.StepUntil(() => enemy.state == Enemy.State.Feed, 60));
        v.Host.Step(60 * 3);
        // The second argument is the value returned when the key is missing, so this holds whether
        // nothing was written or the lock count stayed at 1.
        Assert.Equal(1, v.Saves.ReadInt(PrefKeys.LevelLocks, 1));
        Assert.False(v.Saves.HasKey(PrefKeys.FinishedPanelLevel));
    }

    [Fact]
    public void FromTheAdventureMenuToTheVillageAndBackTheNextLevelIsUnlocked()
    {
        ClassWideState.ResetAll();
        var host = new Engine.Hosting.HeadlessHost(Scenes.BuildList.Create());
        host.World.LoadScene(Scenes.Adventure.AdventureSceneBuilder.SceneName);
        host.Step(3);
        CANVASMANAGER menu = host.World.FindObjectOfType<CANVASMANAGER>()!;
        Assert.True(menu.Levels[0].Interactable);
        Assert.False(menu.Levels[1].Interactable);

        menu.SetLevel(0);
        // Waits for both the scene's name and its mission object, since the next lines use the
        // mission at once.
        Assert.True(host.StepUntil(() => host.World.ActiveScene.Name == Scenes.VillageSceneBuilder.SceneName && host.World.FindObjectOfType<VillageMission>() is not null, 60 * 20));
        host.Step(3);
        VillageMission mission = host.World.FindObjectOfType<VillageMission>()!;
        LocomotionPlayer player = mission.Player!;
        player.Transform.Position = mission.Banner!.Position + new Vector3(0f, 0.2f, -2f);
        // The mission gets three frames to notice the player at the banner before the player is
        // moved on to the well.
        host.Step(3);
        player.Transform.Position = mission.Well!.Position + new Vector3(0f, 0.2f, -3f);
        Assert.True(host.StepUntil(() => mission.Result!.HomeButton!.Interactable, 60 * 10));

        mission.Result!.HomeButton!.Click();
        Assert.True(host.StepUntil(() => host.World.ActiveScene.Name == Scenes.Adventure.AdventureSceneBuilder.SceneName && host.World.FindObjectOfType<CANVASMANAGER>() is not null, 60 * 20));
        host.Step(3);
        // The menu is looked up again because the first reference belongs to the scene that was
        // left. Winning level 0 must open level 1 and leave level 2 shut.
        menu = host.World.FindObjectOfType<CANVASMANAGER>()!;
        Assert.True(menu.Levels[1].Interactable);
        Assert.False(menu.Levels[2].Interactable);
    }

    private static int Count<T>(VillageDriver v)
        where T : Component
    {
        var found = new List<T>();
        v.World.FindObjectsOfType(found);
        return found.Count;
    }

    /// <summary>
    /// Length over the ground with height left out, so slopes add nothing: (3, 10, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
