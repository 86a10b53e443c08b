/*
 * Writes a trace of the village's opening to the test output for reading by eye; it asserts
 * nothing. Ten samples of player and camera come first, then twelve while W is held, and finally
 * the whole development log.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Game.Cameras;
using ArenaSaga.Game.Exploration;
using ArenaSaga.Game.Scenes;
using Xunit.Abstractions;

namespace ArenaSaga.Game.Tests.Exploration;

public sealed class VillageProbe
{
    private readonly ITestOutputHelper _out;

    public VillageProbe(ITestOutputHelper output) => _out = output;

    [Fact]
    public void Explore()
    {
        ClassWideState.ResetAll();
        DevLog.EchoToStderr = false;
        Prefs.Use(PreferenceStore.InMemory());
        var host = new HeadlessHost(BuildList.Create());
        host.World.LoadScene(VillageSceneBuilder.SceneName);
        host.Step(2);
        var player = host.World.FindObjectOfType<LocomotionPlayer>()!;
        var orbit = host.World.FindObjectOfType<MouseOrbitImproved>()!;
        // Sampling starts two frames after loading without waiting for the arrival shot, so the
        // lines show the camera during it.
        for (int i = 0; i < 10; i++)
        {
            _out.WriteLine($"{i} player {player.Transform.Position} cam {orbit.Transform.Position} dist {orbit.distance} temp {orbit.tempDist}");
            host.Step(15);
        }

        // W stays held for all 360 frames of the loop, about six seconds of walking if the player
        // has control by then.
        host.Hold(Key.W);
        for (int i = 0; i < 12; i++)
        {
            host.Step(30);
            _out.WriteLine($"walk {i} player {player.Transform.Position} horseAhead {player.HorseAhead} state {player.GetComponent<Engine.Animation.AnimationStateMachine>()!.CurrentStateName}");
        }

        foreach (string line in DevLog.Lines)
        {
            _out.WriteLine(line);
        }
    }
}
