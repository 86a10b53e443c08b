/*
 * Drives the game in its real window from inside the test process and judges the result by figures
 * and pictures. For the mission tests, Play adds a Pilot to the world and DesktopApp.Run blocks
 * while the Pilot reads the world frame by frame and queues keys and pointer moves on Hands, whose
 * worker thread runs xdotool. When the Pilot quits the world or the frames run out, Play releases
 * the keys, stops the game and hands the Pilot back, and the tests read what it recorded. The
 * picture test instead adds Sights, which places the explorer ahead of scheduled screenshots whose
 * blue pixels are then counted.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;
using ArenaSaga.Game;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Exploration.Mission;
using ArenaSaga.Game.Scenes;
using ArenaSaga.Game.Scenes.Village;
using Xunit.Abstractions;

namespace ArenaSaga.Desktop.Tests;

/// <summary>
/// A scripted player in the real window: xdotool holds the keys and moves the pointer by pixels, as hands would, while
/// the script watches where the explorer is and steers; it plays the first mission on foot and on horseback, turns the
/// view by a measured pointer move, and photographs the explorer at the stable, indoors and at the lake.
/// </summary>
/// <remarks>Figures go to the test output (and to VILLAGE_PLAY_FIGURES, a file, when set); set VILLAGE_PLAY_SHOTS to a folder to keep the pictures.</remarks>
public sealed class VillagePlayerWindowTests : IDisposable
{
    /// <summary>
    /// The random suffix keeps runs apart when no folder is given; Dispose tests the same variable
    /// to decide whether the folder is its own to delete.
    /// </summary>
    private readonly string _folder = Environment.GetEnvironmentVariable("VILLAGE_PLAY_SHOTS") ?? Path.Combine(Path.GetTempPath(), "arena-saga-play-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper _output;

    /// <summary>The least share of the picture's middle the explorer's body covers when nothing hides it, ten metres away.</summary>
    private const float BodyShare = 0.003f;

    public VillagePlayerWindowTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        // The game ran in this process, so class-wide state is reset before another test starts a
        // world.
        ClassWideState.ResetAll();
        if (Environment.GetEnvironmentVariable("VILLAGE_PLAY_SHOTS") is null)
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// The time includes the pause in which the turn is measured, because the mission clock runs on
    /// while the pilot stands still.
    /// </summary>
    [Fact]
    public void OnFootTheFirstMissionTakesUnderNinetySecondsAndAHundredPixelsTurnTheViewFifteenToTwentyFiveDegrees()
    {
        Pilot pilot = Play(riding: false);
        Assert.Empty(pilot.Failures);
        // MissionSeconds stays at -1 unless the mission is won, so the lower bound also catches a
        // run that used up its frames; Status then tells how far it got.
        Assert.True(pilot.MissionSeconds is > 0f and < 90f, $"the mission on foot took {pilot.MissionSeconds} s; {pilot.Status}");
        Assert.InRange(pilot.DegreesPerHundredPixels, 15f, 25f);
        Report(pilot, "on foot");
    }

    /// <summary>
    /// No turn is measured here: the pilot skips that step when riding, and Report leaves the
    /// figure out.
    /// </summary>
    [Fact]
    public void OnHorsebackTheFirstMissionTakesUnderFortyFiveSeconds()
    {
        Pilot pilot = Play(riding: true);
        Assert.Empty(pilot.Failures);
        Assert.True(pilot.MissionSeconds is > 0f and < 45f, $"the mission on horseback took {pilot.MissionSeconds} s; {pilot.Status}");
        Report(pilot, "on horseback");
    }

    [Fact]
    public void TheExplorerIsInSightAtTheStableIndoorsAndAtTheLake()
    {
        var shots = new List<(string, int)>();
        foreach ((string name, int frame, Vector3 _, float _) in Sights.Spots)
        {
            shots.Add((Path.Combine(_folder, name + ".png"), frame));
        }

        // The run lasts Sights.Length frames, which is 762: two more than the last shot's frame,
        // 760.
        var options = new LaunchOptions { Scene = VillageSceneBuilder.SceneName, PrefsPath = Path.Combine(_folder, "prefs.json"), Screenshots = shots, Frames = Sights.Length };
        World world = GameStartup.Start(options, new DevLog());
        // The component has to be in the world before Run, which does not return until the run is
        // over.
        new SceneObject(world, "Sights").AddComponent<Sights>();
        try
        {
            Assert.Equal(0, DesktopApp.Run(world, options));
        }
        finally
        {
            GameStartup.Stop(world.Services);
        }

        foreach ((string path, int _) in shots)
        {
            // The counted window is 400 by 360 pixels, 144,000 in all, so a BodyShare of 0.003
            // asks for more than 432 blue ones.
            Texture picture = PngFile.Load(path);
            // The first robot's deep blue body: bluer than the sky and the lake (whose green is much nearer its blue).
            float robot = Share(picture, 440, 200, 400, 360, p => p.B > p.R + 100 && p.B > p.G + 70);
            _output.WriteLine($"{Path.GetFileName(path)}: {robot:P2} of the middle is the robot's blue");
            Assert.True(robot > BodyShare, $"the explorer is hidden in {Path.GetFileName(path)} ({robot:P2} of the middle is its blue)");
        }
    }

    private Pilot Play(bool riding)
    {
        Assert.True(File.Exists("/usr/bin/xdotool"), "xdotool is missing: apt-get install xdotool (.ci/run installs it)");
        // The cap of 6,600 frames, 110 seconds at 60 frames a second, ends a run in which the
        // pilot never calls Finish.
        var options = new LaunchOptions { Scene = VillageSceneBuilder.SceneName, PrefsPath = Path.Combine(_folder, "prefs.json"), Frames = 60 * 110 };
        World world = GameStartup.Start(options, new DevLog());
        Pilot pilot = new SceneObject(world, "Pilot").AddComponent<Pilot>();
        pilot.Riding = riding;
        using var hands = new Hands();
        // The pilot does nothing while Hands is null, so it is handed over before Run starts the
        // frames.
        pilot.Hands = hands;
        try
        {
            Assert.Equal(0, DesktopApp.Run(world, options));
        }
        finally
        {
            // A key pressed by xdotool stays down on the display until it is released, even after
            // the game has gone. This has to come before Hands is disposed, since no command can
            // be queued after that.
            hands.LetGo();
            GameStartup.Stop(world.Services);
        }

        return pilot;
    }

    private void Report(Pilot pilot, string how)
    {
        // Zero means the turn was not measured, and the phrase is dropped.
        string turn = pilot.DegreesPerHundredPixels > 0f ? string.Create(CultureInfo.InvariantCulture, $"100 px turn the view {pilot.DegreesPerHundredPixels:F1} degrees at {pilot.TurnMeasuredAt:F1} m; ") : "";
        string line = string.Create(CultureInfo.InvariantCulture, $"mission {how}: {pilot.MissionSeconds:F1} s; {turn}{pilot.WalkingFps:F1} frames a second while moving ({pilot.QualityName})");
        _output.WriteLine(line);
        if (Environment.GetEnvironmentVariable("VILLAGE_PLAY_FIGURES") is { } file)
        {
            // Appending lets the tests on foot and on horseback gather their lines in one file.
            File.AppendAllText(file, line + Environment.NewLine);
        }
    }

    /// <summary>
    /// Counts the pixels of a rectangle that pass the test and divides by its area: 432 hits in 400
    /// by 360 give 0.003. The rectangle must lie inside the picture and have an area above zero.
    /// </summary>
    private static float Share(Texture picture, int x0, int y0, int width, int height, Func<Color32, bool> test)
    {
        int hits = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                hits += test(picture.GetPixel(x, y)) ? 1 : 0;
            }
        }

        return hits / (float)(width * height);
    }

    /// <summary>xdotool on a thread of its own: key presses and releases and relative pointer moves, one at a time, in order.</summary>
    private sealed class Hands : IDisposable
    {
        /// <summary>
        /// The collection is first in, first out by default, which keeps key presses, releases and
        /// pointer moves in the order they were sent.
        /// </summary>
        private readonly BlockingCollection<string> _commands = new();
        /// <summary>
        /// The keys last asked to be down, which may run ahead of the display while commands wait.
        /// The worker does not touch this set, so it has no lock.
        /// </summary>
        private readonly HashSet<string> _held = new();
        private readonly Thread _worker;
        /// <summary>
        /// Commands queued or still running; changed by both the sender and the worker, hence the
        /// interlocked and volatile access.
        /// </summary>
        private int _pending;

        public Hands()
        {
            // A background thread does not keep the test process alive if an xdotool call hangs.
            _worker = new Thread(Work) { IsBackground = true, Name = "xdotool" };
            _worker.Start();
        }

        /// <summary>Whether every command sent so far has reached the display.</summary>
        public bool Idle => Volatile.Read(ref _pending) == 0;

        /// <summary>
        /// Safe to call with the same wish frame after frame: a change of state is what gets
        /// queued, so holding "w" through sixty frames sends one keydown.
        /// </summary>
        public void Hold(string key, bool down)
        {
            if (down == _held.Contains(key))
            {
                return;
            }

            if (down)
            {
                _held.Add(key);
            }
            else
            {
                _held.Remove(key);
            }

            Send((down ? "keydown " : "keyup ") + key);
        }

        /// <summary>
        /// The "--" ends the options, so that a negative distance such as -120 is not read as one.
        /// </summary>
        public void MovePointer(int dx, int dy) => Send(string.Create(CultureInfo.InvariantCulture, $"mousemove_relative -- {dx} {dy}"));

        public void LetGo()
        {
            // The loop walks a copy because Hold removes the key from the set.
            foreach (string key in _held.ToArray())
            {
                Hold(key, false);
            }

            // Blocks until the worker has run the releases, but gives up after five seconds so
            // that a stuck display cannot hang the test.
            SpinWait.SpinUntil(() => Idle, TimeSpan.FromSeconds(5));
        }

        public void Dispose()
        {
            // Lets the worker finish what is queued and leave its loop; a Send after this point
            // throws.
            _commands.CompleteAdding();
            _worker.Join(TimeSpan.FromSeconds(5));
        }

        private void Send(string command)
        {
            // Counted before it is queued: the other way round, the worker could finish the
            // command first and Idle would be wrong.
            Interlocked.Increment(ref _pending);
            _commands.Add(command);
        }

        private void Work()
        {
            // Waits here while the queue is empty and ends once adding is complete and the queue
            // has run dry.
            foreach (string command in _commands.GetConsumingEnumerable())
            {
                var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
                // Each word becomes an argument of its own, so "keydown w" gives two; a key name
                // must not contain a space.
                foreach (string part in command.Split(' '))
                {
                    start.ArgumentList.Add(part);
                }

                using (Process? process = Process.Start(start))
                {
                    // Waiting for the exit keeps two xdotool processes from overlapping and
                    // swapping their effects.
                    process?.WaitForExit();
                }

                Interlocked.Decrement(ref _pending);
            }
        }
    }

    /// <summary>Plays the mission through <see cref="Hands"/>: heads for each waypoint by turning the view (on foot) or the horse (riding), and measures as it goes.</summary>
    private sealed class Pilot : Behaviour
    {
        /// <summary>
        /// Horizontal distance at which a waypoint counts as reached. The last one is not ticked
        /// off: the pilot keeps heading for it until the mission ends.
        /// </summary>
        private const float WaypointReach = 4f;

        /// <summary>
        /// The two routes share their last three points; the first differs because the rider sets
        /// off from the horse.
        /// </summary>
        private static readonly Vector3[] OnFoot = { new(80f, 8f, 80f), new(150f, 8f, 140f), new(134f, 8f, 86f), new(104f, 8f, 72f) };
        private static readonly Vector3[] Mounted = { new(70f, 8f, 84.4f), new(150f, 8f, 140f), new(134f, 8f, 86f), new(104f, 8f, 72f) };

        private LocomotionPlayer? _player;
        private MouseOrbitImproved? _orbit;
        private VillageMission? _mission;
        private int _waypoint;
        /// <summary>
        /// Game time when the player was first found enabled; -1 until then.
        /// </summary>
        private float _startedAt = -1f;
        private float _turnStartYaw;
        /// <summary>
        /// Frame in which the measuring move was sent; -1 until then.
        /// </summary>
        private int _turnFrame = -1;
        private int _frame;
        /// <summary>
        /// Real time and frames are added up while the pilot mounts or heads on, so waiting for the
        /// start and measuring the turn do not affect WalkingFps.
        /// </summary>
        private double _movingRealTime;
        private int _movingFrames;
        private float _lastMove;
        private int _waitedForTheView;

        public bool Riding { get; set; }

        public Hands? Hands { get; set; }

        public List<string> Failures { get; } = new();

        public float MissionSeconds { get; private set; } = -1f;

        public float DegreesPerHundredPixels { get; private set; }

        /// <summary>The camera's distance when the turn was measured.</summary>
        public float TurnMeasuredAt { get; private set; }

        /// <summary>Where the pilot was when the run ended.</summary>
        public string Status { get; private set; } = "never started";

        public float WalkingFps => _movingRealTime > 0 ? (float)(_movingFrames / _movingRealTime) : 0f;

        /// <summary>
        /// Report reads this after the game has been stopped, so Services must still be reachable
        /// then.
        /// </summary>
        public string QualityName => Services.Quality.Name;

        /// <summary>
        /// Runs the script one frame at a time: find the actors, start the clock, measure the turn
        /// if due, end on a result or after two minutes, otherwise steer. The early returns make
        /// the order matter.
        /// </summary>
        protected override void OnFrame()
        {
            _frame++;
            // The lookups are repeated each frame until they succeed, as the scene's objects may
            // not be there at first.
            _player ??= World.FindWithTag(LocomotionPlayer.PlayerTag)?.GetComponent<LocomotionPlayer>();
            _orbit ??= World.FindObjectOfType<MouseOrbitImproved>();
            _mission ??= World.FindObjectOfType<VillageMission>();
            // A disabled player holds the pilot back before the start; once the clock runs, being
            // disabled no longer does.
            if (_player is null || _orbit is null || _mission is null || Hands is null || (!_player.Enabled && _startedAt < 0f))
            {
                return;
            }

            if (_startedAt < 0f)
            {
                _startedAt = (float)Clock.GameTime;
            }

            Status = string.Create(CultureInfo.InvariantCulture, $"{_mission.Phase} at {_player.Transform.Position}, waypoint {_waypoint}, camera at {_orbit.distance:F1} m, {Clock.GameTime - _startedAt:F1} s in");
            // On foot, passing the first waypoint stops the explorer with both keys up until the
            // measurement is done, so that Steer's own pointer moves do not mix with the measured
            // one.
            if (_waypoint >= 1 && !Riding && !MeasureTheTurn())
            {
                Hands.Hold("w", false);
                Hands.Hold("shift", false);
                return;
            }

            if (_mission.Phase is MissionPhase.Won or MissionPhase.Lost)
            {
                Finish();
                return;
            }

            if (Clock.GameTime - _startedAt > 120f)
            {
                Failures.Add($"still {_mission.Phase} after two minutes, at {_player.Transform.Position}");
                Finish();
                return;
            }

            _movingRealTime += Clock.RealFrameTime;
            _movingFrames++;
            if (Riding && !_player.Seated)
            {
                Mount();
            }
            else
            {
                Head();
            }
        }

        /// <summary>Before setting off: one 100-pixel move sideways, and the view's turn it made once it has reached the game.</summary>
        private bool MeasureTheTurn()
        {
            // Called frame after frame and moves through three stages: wait for the camera, send
            // the move, wait for it to arrive. True means the figure is ready and the walk can go
            // on.
            if (DegreesPerHundredPixels > 0f)
            {
                return true;
            }

            if (_turnFrame < 0)
            {
                _waitedForTheView++;
                // The turn per pixel grows with the camera's distance, as Steer's formula shows,
                // so this waits at least 30 frames and then until the camera is within 0.05 of its
                // full distance. At 240 frames it measures anyway.
                if (_waitedForTheView < 30 || (_orbit!.distance < _orbit.distanceMax - 0.05f && _waitedForTheView < 240))
                {
                    return false;
                }

                _turnStartYaw = _orbit.Yaw;
                _turnFrame = _frame;
                Hands!.MovePointer(100, 0);
                return false;
            }

            // xdotool having exited does not mean the game has handled the move, so twenty frames
            // must pass as well.
            if (!Hands!.Idle || _frame < _turnFrame + 20)
            {
                return false;
            }

            // The difference is taken the short way round, so a view going from 350 to 10 degrees
            // counts as 20 and not 340; the direction is dropped.
            DegreesPerHundredPixels = MathF.Abs(Mathf.DeltaAngle(_turnStartYaw, _orbit!.Yaw));
            TurnMeasuredAt = _orbit.distance;
            return true;
        }

        /// <summary>
        /// Walks to the horse and presses "e" once the player reports it ahead. Exactly one of "w"
        /// and "e" is held during the approach.
        /// </summary>
        private void Mount()
        {
            Hands!.Hold("shift", false);
            if (!_player!.ridingHorse)
            {
                Transform horse = World.Find(LocomotionPlayer.HorseName)!.Transform;
                Steer(Yaw(horse.Position - _player.Transform.Position));
                Hands.Hold("w", !_player.HorseAhead);
                Hands.Hold("e", _player.HorseAhead);
            }
            else
            {
                // Riding has begun but the player is not seated yet. "e" must be let go here
                // because Head, which takes over next, does not touch it.
                Hands.Hold("w", false);
                Hands.Hold("e", false);
            }

        }

        /// <summary>
        /// Steers for the current waypoint, measured from the horse when riding, which needs a
        /// seated player with a current horse, and from the player on foot.
        /// </summary>
        private void Head()
        {
            Vector3[] route = Riding ? Mounted : OnFoot;
            Transform mover = Riding ? _player!.currentHorse!.Transform : _player!.Transform;
            Vector3 at = mover.Position;
            // A loop and not a single test, so that points lying close together can be passed in
            // one frame.
            while (_waypoint < route.Length - 1 && Flat(route[_waypoint] - at) < WaypointReach)
            {
                _waypoint++;
            }

            float want = Yaw(route[_waypoint] - at);
            if (Riding)
            {
                // Positive means the target lies to the right. Facing 10 with 50 wanted gives 40:
                // "d" is held and shift stays down. At 90 the horse still turns and moves, but
                // without shift until the error is below 50. Within 4 degrees neither turning key
                // is held.
                float error = Mathf.DeltaAngle(Mathf.Yaw(mover.Rotation), want);
                Hands!.Hold("d", error > 4f);
                Hands.Hold("a", error < -4f);
                Hands.Hold("w", true);
                Hands.Hold("shift", MathF.Abs(error) < 50f);
            }
            else
            {
                // On foot there are no turning keys: the view is turned and "w" carries the
                // explorer along it.
                Steer(want);
                Hands!.Hold("w", true);
                Hands.Hold("shift", true);
            }
        }

        /// <summary>Turns the view towards <paramref name="yaw"/> by pointer moves sized from the camera's own rate, one move in flight at a time.</summary>
        private void Steer(float yaw)
        {
            float error = Mathf.DeltaAngle(_orbit!.Yaw, yaw);
            // Leaves small errors alone and waits for the last move to land; correcting again from
            // a stale yaw would overshoot.
            if (MathF.Abs(error) < 2f || !Hands!.Idle || Clock.RealTime - _lastMove < 0.05f)
            {
                return;
            }

            // Has to match the rate at which the orbit camera turns; if that changes, the steering
            // becomes sluggish or swings past its target.
            float degreesPerPixel = 0.1f * _orbit.xSpeed * MathF.Max(_orbit.distance, 1f) * 0.02f * _orbit.sensitivity;
            // Aims for 80 percent of the error, so it closes in from one side. At 0.2 degrees a
            // pixel, an error of 30 gives about 120 pixels and leaves 6 degrees, and the next move
            // of about 24 leaves 1.2, inside the dead zone.
            int pixels = (int)Math.Clamp(error / degreesPerPixel * 0.8f, -400f, 400f);
            if (pixels != 0)
            {
                Hands.MovePointer(pixels, 0);
                _lastMove = (float)Clock.RealTime;
            }
        }

        /// <summary>
        /// Records the time of a win or the place of a defeat. After a timeout neither branch
        /// applies, as the caller has already added the failure.
        /// </summary>
        private void Finish()
        {
            if (_mission!.Phase == MissionPhase.Won && MissionSeconds < 0f)
            {
                MissionSeconds = (float)(Clock.GameTime - _startedAt);
            }
            else if (_mission.Phase == MissionPhase.Lost)
            {
                Failures.Add($"knocked out at {_player!.Transform.Position}");
            }

            // Keys go up while the window is still open; the quit then makes DesktopApp.Run return
            // before the frame cap.
            Hands!.LetGo();
            World.Quit();
        }

        /// <summary>
        /// Degrees from +Z towards +X, ignoring height: (0, 0, 1) gives 0 and (1, 0, 0) gives 90.
        /// </summary>
        private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;

        /// <summary>
        /// Length on the ground plane, so the height written in a waypoint does not matter: (3, 8,
        /// 4) gives 5.
        /// </summary>
        private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
    }

    /// <summary>Puts the explorer at the stable (the camera on the far side of its walls), indoors and in the lake for the photographs.</summary>
    private sealed class Sights : Behaviour
    {
        /// <summary>
        /// Frame is when the picture is taken. Entries must stay in rising order, because Length
        /// reads the last one, and at least 100 frames apart, because each is prepared over the 100
        /// frames before its shot.
        /// </summary>
        public static readonly (string Name, int Frame, Vector3 At, float Yaw)[] Spots =
        {
            ("stable-north", 360, VillageLayout.Stable + new Vector3(-2.5f, 0f, -0.8f), 160f),
            ("stable-east", 480, VillageLayout.Stable + new Vector3(-2f, 0f, -1f), 100f),
            ("indoors", 600, VillageLayout.PlayerHouse + new Vector3(0f, 0f, -1f), 0f),
            ("lake", 760, new Vector3(26.5f, 8.6f, 85f), -90f),
        };

        public static int Length => Spots[^1].Frame + 2;

        private LocomotionPlayer? _player;
        private MouseOrbitImproved? _orbit;
        private int _frame;

        protected override void OnFrame()
        {
            _frame++;
            _player ??= World.FindWithTag(LocomotionPlayer.PlayerTag)?.GetComponent<LocomotionPlayer>();
            _orbit ??= World.FindObjectOfType<MouseOrbitImproved>();
            if (_player is null || _orbit is null)
            {
                return;
            }

            foreach ((string _, int frame, Vector3 at, float yaw) in Spots)
            {
                // The move happens on one exact frame: "stable-north" is placed at 260, its view
                // is eased from 261 to 359, and the picture is due at 360. If the player has not
                // been found by then, that move is missed.
                if (_frame == frame - 100)
                {
                    _player.Transform.Position = at;
                }

                if (_frame > frame - 100 && _frame < frame)
                {
                    _orbit.EaseYawTowards(yaw, 0.2f);
                }
            }
        }
    }
}
