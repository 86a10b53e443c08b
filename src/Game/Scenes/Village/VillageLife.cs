/*
 * Populates the village and sets up its mission, with one public method for each group: villagers,
 * enemies, dog, herd and mission. The methods don't call one another, but they rely on what the
 * caller has built: the smithy, the waypoint objects, the player with its components, the HUD's
 * map and the pause menu. Bare place names such as Pasture and Well come from VillageLayout
 * through the static using. Random generators get fixed seeds, so the animals and enemies start
 * with the same ones in each run.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation.Rigs;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.UI;
using ArenaSaga.Game.ContentTables;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Animals;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Exploration.Mission;
using ArenaSaga.Game.Exploration.Sounds;
using ArenaSaga.Game.Exploration.Villagers;
using static ArenaSaga.Game.Scenes.Village.VillageLayout;

namespace ArenaSaga.Game.Scenes.Village;

/// <summary>The village's inhabitants and its mission: four villagers at their work, the enemy pack of the outskirts, the dog, the herd, and the banner quest with its tally.</summary>
public static class VillageLife
{
    public const int FirstLevelEnemies = 3;
    public const int MaxEnemies = 12;
    public const int Cows = 4;
    public const int Sheep = 4;

    /// <summary>How many enemies patrol the outskirts on the level of index <paramref name="levelIndex"/>: three, one more per level, at most twelve.</summary>
    public static int EnemiesFor(int levelIndex) => Math.Clamp(FirstLevelEnemies + levelIndex, FirstLevelEnemies, MaxEnemies);

    /// <summary>How many of the pack keep the banner hill's watch instead of the round: one, one more every third level, at most three.</summary>
    public static int HillWatchersFor(int levelIndex) => Math.Clamp(1 + levelIndex / 3, 1, 3);

    /// <summary>
    /// Each villager gets a role, its lines from the content tables and a set of spots with a
    /// facing; null marks a place the role does without. Spots are offsets from a landmark, so
    /// moving Smithy or Pasture in VillageLayout moves the work along.
    /// </summary>
    public static void AddVillagers(World world, SceneObject smithy)
    {
        VillagerLines lines = GameContent.Of(smithy.World.Services).Villagers;
        var root = new SceneObject(world, "Villagers");
        Transform r = root.Transform;
        AddVillager(world, r, VillagerRole.Smith, lines, new VillagerWorkplaces(
            Spot(r, "smith at the anvil", Smithy + new Vector3(0.4f, 0f, -1.1f), 0f),
            Spot(r, "smith sweeping", Smithy + new Vector3(0f, 0f, -4.5f), 90f),
            Spot(r, "smith at the grinding stone", Smithy + new Vector3(2.2f, 0f, -0.5f), 0f),
            null,
            smithy));
        AddVillager(world, r, VillagerRole.Farmer, lines, new VillagerWorkplaces(
            Spot(r, "farmer mending the fence", Pasture + new Vector3(13.2f, 0f, 0f), -90f),
            Spot(r, "farmer sweeping the yard", Pasture + new Vector3(22f, 0f, -10f), 90f),
            Spot(r, "farmer at the feeder", Pasture + new Vector3(3f, 0f, -3.2f), 0f),
            Spot(r, "farmer in the field", Pasture + new Vector3(20f, 0f, -5f), 0f)));
        AddVillager(world, r, VillagerRole.Fisher, lines, new VillagerWorkplaces(
            null,
            null,
            Spot(r, "fisher on the shore", Shore(84f), -90f),
            Spot(r, "fisher digging bait", Shore(92f) + new Vector3(4f, 0f, 0f), 180f)));
        AddVillager(world, r, VillagerRole.Woodcutter, lines, new VillagerWorkplaces(
            Spot(r, "woodcutter at the block", PlayerHouse + new Vector3(-4.9f, 0f, -0.2f), 0f),
            Spot(r, "woodcutter sweeping chips", PlayerHouse + new Vector3(-9.5f, 0f, -3.5f), 90f),
            Spot(r, "woodcutter resting by the pile", PlayerHouse + new Vector3(-6.5f, 0f, 2.6f), 180f),
            Spot(r, "woodcutter planting", PlayerHouse + new Vector3(-12f, 0f, 7f), 30f)));
    }

    /// <summary>
    /// The pack: each enemy patrols every waypoint of the round of the outskirts in order, starting from its own, and
    /// rests in the cave; the last few walk the watch behind the banner hill instead, so that the mission meets one early.
    /// </summary>
    public static List<Enemy> AddEnemies(World world, int levelIndex, SceneObject waypoints, Transform? cave)
    {
        var root = new SceneObject(world, "Enemies");
        // The parent's children must follow the layout's order: the 8 points of the round first,
        // as children 0 to 7, then the 6 of the hill watch, as 8 to 13.
        Transform[] round = Children(waypoints.Transform, 0, VillageLayout.EnemyWaypoints.Length);
        Transform[] watch = Children(waypoints.Transform, round.Length, VillageLayout.HillWatchWaypoints.Length);
        var enemies = new List<Enemy>();
        int count = EnemiesFor(levelIndex);
        int watchers = HillWatchersFor(levelIndex);
        for (int k = 0; k < count; k++)
        {
            // The watchers are taken from the end of the pack. At level index 3 there are 6
            // enemies and 2 watchers, so k 0 to 3 walk the round, while k 4 and 5 walk the watch
            // from its points 0 and 2.
            bool watching = k >= count - watchers;
            Transform[] route = watching ? watch : round;
            int first = watching ? (k - (count - watchers)) * 2 : k;
            var own = new Transform[route.Length];
            for (int i = 0; i < own.Length; i++)
            {
                // Rotates the route so that the enemy's own starting point comes first: for k = 2
                // on the round the order is 2, 3, 4, 5, 6, 7, 0, 1.
                own[i] = route[(first + i) % route.Length];
            }

            // With the full pack of 12, nine enemies share the round's 8 points. The ninth, k = 8,
            // wraps to point 0 on lap 1 and is moved 5 east and 4 south so that it does not start
            // on top of the first.
            int lap = watching ? 0 : k / route.Length;
            Vector3 start = own[0].Position + new Vector3(lap * 5f, 0f, lap * -4f);
            Enemy enemy = OutskirtsMonster.Build(world, "Monster " + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), start, own, cave, root.Transform);
            enemy.Random = new Rng(101UL + (ulong)k);
            // The enemy already stands at or beside point 0 of its own route, so it heads for the
            // next one.
            enemy.currentWaypoint = 1;
            // Staggers the starting values as 0, 3, 6, 9, 12 and then 0 again from k = 5, so
            // neighbours in the pack don't begin alike.
            enemy.fatigue = k * 3f % 15f;
            enemies.Add(enemy);
        }

        return enemies;
    }

    private static Transform[] Children(Transform parent, int from, int count)
    {
        var children = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            children[i] = parent.GetChild(from + i);
        }

        return children;
    }

    public static DogControl AddDog(World world)
    {
        // Before the kennel's door, which faces west towards the player's house.
        DogControl dog = AnimalFactory.Dog(world, Kennel + new Vector3(-1.8f, 0f, 0f));
        dog.Transform.Rotation = Mathf.FromEuler(0f, -90f, 0f);
        dog.SceneObject.Layer = ExplorationLayers.Animals;
        AnimalSounds voice = dog.SceneObject.AddComponent<AnimalSounds>();
        // The first bark fills two of the three slots, so an even pick from the array would play
        // it twice as often as the second.
        voice.sounds = new[] { VillageSoundLibrary.Sounds.Get(VillageSoundNames.Bark1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Bark1), VillageSoundLibrary.Sounds.Get(VillageSoundNames.Bark2) };
        voice.minTime = 12f;
        voice.maxTime = 30f;
        return dog;
    }

    public static List<FSM> AddHerd(World world)
    {
        var root = new SceneObject(world, "Herd");
        var random = new Rng(61);
        var herd = new List<FSM>();
        for (int i = 0; i < Cows + Sheep; i++)
        {
            bool cow = i < Cows;
            // Spaces the 8 animals 45 degrees apart, turned by 0.3 radians, with the cows on one
            // half of the ring and the sheep on the other. The radius below cycles through 3, 5
            // and 7, so the ring looks uneven.
            float angle = i * MathF.PI * 2f / (Cows + Sheep) + 0.3f;
            float radius = 3f + (i % 3) * 2f;
            Vector3 at = Pasture + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
            // Each animal draws its own seed from the shared generator in loop order, so adding
            // one at the front changes the seeds of those after it.
            FSM animal = AnimalFactory.Grazer(world, cow, at, new Rng(random.NextULong()), root.Transform);
            AnimalSounds voice = animal.SceneObject.AddComponent<AnimalSounds>();
            string a = cow ? VillageSoundNames.Moo1 : VillageSoundNames.Baa1;
            string b = cow ? VillageSoundNames.Moo2 : VillageSoundNames.Baa2;
            voice.sounds = new[] { VillageSoundLibrary.Sounds.Get(a), VillageSoundLibrary.Sounds.Get(a), VillageSoundLibrary.Sounds.Get(b) };
            voice.minTime = 15f;
            voice.maxTime = 45f;
            herd.Add(animal);
        }

        return herd;
    }

    /// <summary>The mission and its tally; the mission's end takes the player's controls (the throw among them), and the pause menu leaves them taken.</summary>
    public static VillageMission AddMission(World world, LocomotionPlayer player, SceneObject banner, PlayerMap map, PauseMenu pause)
    {
        // The thrower is optional, but it must be on the player before this call, or neither
        // control list below will hold it.
        StoneThrower? thrower = player.GetComponent<StoneThrower>();
        Transform well = WellMarker(world);
        Canvas canvas = UiFactory.CreateCanvas(world, "Mission HUD", sortOrder: 6);
        TextLabel objective = UiFactory.CreateLabel("Objective", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(640f, 40f), "", 28f, new Color(1f, 0.93f, 0.6f));
        VillageMission mission = MissionBuilder.Build(world, player, banner.Transform, well, VillageSceneBuilder.SceneName, objective);
        mission.Map = map;
        mission.Controls.Add(player);
        if (thrower is not null)
        {
            mission.Controls.Add(thrower);
            pause.Controls.Add(thrower);
        }
        mission.Pause = pause;
        return mission;
    }

    private static Transform WellMarker(World world)
    {
        // The mission builder takes a transform as its target, so an empty object stands in the
        // scene at the well's position.
        var marker = new SceneObject(world, "mission well");
        marker.Transform.Position = Well;
        return marker.Transform;
    }

    private static void AddVillager(World world, Transform root, VillagerRole role, VillagerLines lines, VillagerWorkplaces workplaces)
    {
        // Starts the villager 0.6 east and 1.5 south of one of its spots, along the world's axes
        // whatever the spot's yaw. That spot is read without a null check, so each role has to
        // supply it.
        VillagerFactory.Build(world, role, workplaces.C.Transform.Position + new Vector3(0.6f, 0f, -1.5f), workplaces, lines.Of(role), root);
    }

    private static SceneObject Spot(Transform root, string name, Vector3 at, float yaw)
    {
        var spot = new SceneObject(name, root);
        // The height passed in is replaced by the ground's height at that point, so callers need
        // only get x and z right.
        spot.Transform.SetPositionAndRotation(at with { Y = VillageGround.HeightAt(at) }, Mathf.FromEuler(0f, yaw, 0f));
        return spot;
    }

    /// <summary>A dry point on the lake's east bank at <paramref name="z"/>, looking over the water.</summary>
    private static Vector3 Shore(float z)
    {
        var at = new Vector3(LakeMax.X + 1f, Ground, z);
        // Walks east from x 29 in steps of 0.5 until the ground reaches the water's top. The
        // second condition ends the search at x 39, after at most 20 steps, and that point is
        // returned if no ground was high enough.
        while (VillageGround.HeightAt(at) < WaterTop && at.X < LakeMax.X + ShoreWidth + 2f)
        {
            at.X += 0.5f;
        }

        return at;
    }
}
