/*
 * Plays a scripted tour through the real window and photographs it at set frames. The test hands
 * the shots and the run length to the launch options, adds a Tour object to the started world and
 * runs the app to its end. Tour counts frames and acts on fixed ones: it works the menu, moves the
 * player, sets states on the inhabitants and checks what follows. Its failures are gathered in a
 * list that the test reads after the run, before it checks that the pictures are not blank. The
 * shots, cues and checks share one frame count, so they must be moved together.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Navigation;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game;
using ArenaSaga.Game.Campaign;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Animals;
using ArenaSaga.Game.Exploration.Enemies;
using ArenaSaga.Game.Exploration.Mission;
using ArenaSaga.Game.Exploration.Villagers;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Adventure;
using ArenaSaga.Game.Scenes.Village;

namespace ArenaSaga.Desktop.Tests;

/// <summary>
/// The village's life in the real window: from the Adventure menu's first level into the village, a tour that cuts
/// from scene to scene (the smith at work and talking, the dog following, the herd, an enemy chasing, its ragdoll,
/// the tally counting), then Home to the menu with the second level open; each is photographed.
/// </summary>
/// <remarks>Set VILLAGE_TOUR_SHOTS to a folder to keep the pictures.</remarks>
public sealed class VillageLifeWindowTests : IDisposable
{
    private readonly string _folder = Environment.GetEnvironmentVariable("VILLAGE_TOUR_SHOTS")
        ?? Path.Combine(Path.GetTempPath(), "arena-saga-tour-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The preferences always go to a fresh temporary file, even when the pictures are kept, so the
    /// tour starts with only the first level open.
    /// </summary>
    private readonly string _prefs = Path.Combine(Path.GetTempPath(), "arena-saga-tour-" + Guid.NewGuid().ToString("N") + ".json");

    public void Dispose()
    {
        ClassWideState.ResetAll();
        File.Delete(_prefs);
        // Only a temporary folder is deleted; one named by the variable belongs to the caller and
        // keeps its pictures.
        if (Environment.GetEnvironmentVariable("VILLAGE_TOUR_SHOTS") is null && Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [TourFact]
    public void TheVillageLivesOnScreen()
    {
        ClassWideState.ResetAll();
        var shots = new List<(string, int)>();
        foreach ((string name, int frame) in Tour.Shots)
        {
            shots.Add((Path.Combine(_folder, name + ".png"), frame));
        }

        var options = new LaunchOptions { Scene = AdventureSceneBuilder.SceneName, PrefsPath = _prefs, Screenshots = shots, Frames = Tour.Length };
        World world = GameStartup.Start(options, new DevLog());
        // The tour joins the world before the app runs, so its count starts with the run.
        Tour tour = new SceneObject(world, "Tour").AddComponent<Tour>();
        try
        {
            Assert.Equal(0, DesktopApp.Run(world, options));
        }
        finally
        {
            GameStartup.Stop(world.Services);
        }

        // Checked after the services have stopped, so a failed expectation does not cut the tour
        // short.
        Assert.Empty(tour.Failures);
        foreach ((string path, int _) in shots)
        {
            Texture picture = PngFile.Load(path);
            Assert.True(DistinctColours(picture) > 200, $"{path} is nearly blank");
        }
    }

    /// <summary>The tour takes over a minute of window time, so it runs only when asked for.</summary>
    private sealed class TourFactAttribute : FactAttribute
    {
        public TourFactAttribute()
        {
            if (Environment.GetEnvironmentVariable("VILLAGE_TOUR_SHOTS") is null)
            {
                Skip = "set VILLAGE_TOUR_SHOTS to a folder to take the village tour's pictures";
            }
        }
    }

    private static int DistinctColours(Texture picture)
    {
        var colours = new HashSet<Color32>();
        for (int i = 0; i < picture.Pixels.Length; i += 7)
        {
            colours.Add(picture.Pixels[i]);
        }

        return colours.Count;
    }

    /// <summary>Cuts the explorer from subject to subject at fixed frames, the camera looking north over its shoulder.</summary>
    private sealed class Tour : Behaviour
    {
        /// <summary>The village's part of the tour starts this many frames in, after the Adventure menu has sent the player there.</summary>
        private const int Village = 300;

        /// <summary>
        /// Frame 1440, when the tour leaves the village for the menu.
        /// </summary>
        private const int Back = Village + 1140;

        /// <summary>
        /// Frames count from the start of the run: the talking villager is taken at 300 + 260 =
        /// 560. Most checks in OnFrame come a few frames before the shot they belong to.
        /// </summary>
        public static readonly (string Name, int Frame)[] Shots =
        {
            ("adventure-levels", 45),
            ("villager-at-work", Village + 150), ("villager-talking", Village + 260), ("dog-following", Village + 450), ("herd", Village + 560),
            ("enemy-chasing", Village + 790), ("ragdoll", Village + 885), ("tally-counting", Village + 1010), ("tally-done", Village + 1130),
            ("adventure-next-unlocked", Back + 240),
        };

        /// <summary>
        /// Frame 1690, ten past the last shot at 1680, so the run does not end before that picture
        /// is taken.
        /// </summary>
        public const int Length = Back + 250;

        private int _frame;
        private CANVASMANAGER? _menu;
        private LocomotionPlayer _player = null!;
        private NPC _smith = null!;
        private DogControl _dog = null!;
        private Enemy _enemy = null!;
        private VillageMission _mission = null!;

        public List<string> Failures { get; } = new();

        protected override void OnFirstActivation()
        {
            // Without this the object would go with the menu scene when the village loads, and the
            // count and failures with it.
            SceneObject.KeepAcrossLoads();
            _menu = World.FindObjectOfType<CANVASMANAGER>();
        }

        /// <summary>The village's inhabitants, once the Adventure menu's level button has loaded it.</summary>
        private void MeetTheVillage()
        {
            // Must run once the village is the active scene. The names and components looked up
            // here have to exist, or the tour stops with a null reference.
            _mission = World.FindObjectOfType<VillageMission>()!;
            _player = _mission.Player!;
            _dog = World.FindObjectOfType<DogControl>()!;
            _smith = World.Find("Smith")!.GetComponent<NPC>()!;
            _enemy = World.Find("Monster 1")!.GetComponent<Enemy>()!;
        }

        /// <summary>The menu's level selection, through its own buttons' operations.</summary>
        private void Menu(int frame)
        {
            switch (frame)
            {
                // The menu is looked up again each time, because the one found earlier belongs to
                // a scene that may have been unloaded since.
                case 10: _menu = World.FindObjectOfType<CANVASMANAGER>(); _menu?.Play(); break;
                case 20: _menu?.Select(); break;
            }
        }

        protected override void OnFrame()
        {
            // Counted before anything else, so the first frame is 1.
            _frame++;
            if (_frame < Village)
            {
                Menu(_frame);
                // One frame before the first shot at 45; the level is chosen at 50, once that
                // picture has been taken.
                if (_frame == 44)
                {
                    Expect(_menu is not null && _menu.Levels[0].Interactable && !_menu.Levels[1].Interactable, "only the first level is open");
                }
                else if (_frame == 50)
                {
                    _menu!.SetLevel(0);
                }
                else if (_frame == Village - 1)
                {
                    Expect(World.ActiveScene.Name == VillageSceneBuilder.SceneName, $"the level button loads the village ({World.ActiveScene.Name})");
                    MeetTheVillage();
                }

                return;
            }

            if (_frame >= Back)
            {
                // Counted from Back. Home is clicked at once, the menu has 200 frames to return,
                // and steps 10 and 20 of Menu are then replayed. The check at 239 comes one frame
                // before the last shot.
                switch (_frame - Back)
                {
                    case 0: _mission.Result!.HomeButton!.Click(); break;
                    case 200: Menu(10); break;
                    case 215: Menu(20); break;
                    case 239: Expect(_menu is not null && _menu.Levels[1].Interactable, "the second level is open"); break;
                }

                return;
            }

            // Cues count from the village's first frame. Each places the player or sets a state
            // early enough for the game to react before its check or picture.
            switch (_frame - Village)
            {
                case 30: PlaceSouthOf(_smith.Transform.Position, 6f, 1.5f); break;
                case 160:
                    PlaceSouthOf(_smith.Transform.Position, 2.2f, 1.4f);
                    // The state is set directly, so the talk does not depend on the player
                    // pressing anything.
                    _smith.state = NPC.State.Talk;
                    break;
                case 255: Expect(_smith.GetComponent<SpeechBubble>()!.Showing, "the smith's bubble shows"); break;
                case 270:
                    PlaceSouthOf(_dog.Transform.Position, 3f);
                    _dog.idling = false;
                    break;
                case 445: Expect(_dog.state == DogControl.State.Follow && _dog.speed > 0f, "the dog follows"); break;
                case 470: PlaceSouthOf(VillageLayout.Pasture, 17f); break;
                case 570:
                    _enemy.GetComponent<NavAgent>()!.Warp(_enemy.Transform.Position);
                    // Half a turn makes the enemy face south, towards the player placed 8 units
                    // away.
                    _enemy.Transform.Rotation = Mathf.FromEuler(0f, 180f, 0f);
                    PlaceSouthOf(_enemy.Transform.Position, 8f, 2.5f);
                    break;
                case 785: Expect(_enemy.state == Enemy.State.Attack && _enemy.Gait == 2, $"the enemy chases ({_enemy.state})"); break;
                // The ragdoll is photographed at 885, which leaves the enemy 85 frames to fall.
                case 800: _enemy.health = 0f; break;
                case 890: PlaceAt(_mission.Banner!.Position + new Vector3(0f, 0.3f, -2f)); break;
                case 900: PlaceAt(_mission.Well!.Position + new Vector3(0f, 0.3f, -4f)); break;
                // A value strictly between 0 and 100 shows the reward still counting, five frames
                // before its picture.
                case 1005: Expect(_mission.Result!.MissionRewardValue is > 0 and < 100, $"the reward counts ({_mission.Result.MissionRewardValue})"); break;
                case 1125: Expect(_mission.Result!.HomeButton!.Interactable, "the tally's buttons open"); break;
            }

            int f = _frame - Village;
            // Frames 281 to 449 move the player 169 times by 0.045, about 7.6 units south, to give
            // the dog someone to follow.
            if (f is > 280 and < 450)
            {
                _player.Transform.Position += new Vector3(0f, 0f, -0.045f);
            }

            // Frames 691 to 799 draw the player back about 2.2 units, so the enemy has to chase.
            if (f is > 690 and < 800)
            {
                _player.Transform.Position += new Vector3(0f, 0f, -0.02f);
            }
        }

        /// <summary>
        /// South is towards negative Z. A subject at (10, 0, 20) with distance 6 and sideways 1.5
        /// puts the player at (11.5, 0.3, 14), slightly above the subject's height.
        /// </summary>
        private void PlaceSouthOf(Vector3 subject, float distance, float sideways = 0f) =>
            PlaceAt(subject + new Vector3(sideways, 0.3f, -distance));

        private void PlaceAt(Vector3 position)
        {
            _player.Transform.Position = position;
            // The identity rotation faces north, so a player placed south of a subject looks
            // towards it.
            _player.Transform.Rotation = Quaternion.Identity;
        }

        private void Expect(bool holds, string what)
        {
            if (!holds)
            {
                // The failure is noted with its frame instead of thrown, so the tour goes on and
                // later checks and pictures still happen.
                Failures.Add($"frame {_frame}: {what}");
            }
        }
    }
}
