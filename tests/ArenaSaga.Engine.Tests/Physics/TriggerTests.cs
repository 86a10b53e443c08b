/*
 * Checks the entry, stay and exit callbacks between a trigger box and a CharacterController. xUnit
 * creates the class anew for every test case, so the constructor gives each one its own scene with
 * a zone ahead of a walker and a ContactRecorder on both. Tests move or disable one side, step the
 * host so that the callbacks arrive, and compare what Take returns; since Take empties the log,
 * each call covers only what came after the previous one.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private readonly PhysicsScene _scene = new();
    private readonly BoxCollider _zone;
    private readonly CharacterController _walker;
    private readonly ContactRecorder _zoneLog;
    private readonly ContactRecorder _walkerLog;

    public TriggerTests()
    {
        // The zone covers z from 4 to 6, and the walker starts at 0.
        _zone = _scene.Box("zone", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 2f));
        _zone.IsTrigger = true;
        _zoneLog = _zone.SceneObject.AddComponent<ContactRecorder>();
        _walker = _scene.Controller(Vector3.Zero);
        _walkerLog = _walker.SceneObject.AddComponent<ContactRecorder>();
    }

    [Fact]
    public void ControllerWalkingThroughGetsEntryStaysAndExitOnBothSides()
    {
        // 45 moves of 0.1 end at z = 4.5, inside the zone; the 60 that follow end at 10.5, well
        // past it.
        StepWhileMoving(new Vector3(0f, 0f, 0.1f), 45);
        Assert.Equal("entry zone, stay zone", _walkerLog.Take());
        Assert.Equal("entry walker, stay walker", _zoneLog.Take());

        StepWhileMoving(new Vector3(0f, 0f, 0.1f), 60);
        Assert.Equal("stay zone, exit zone", _walkerLog.Take());
        Assert.Equal("stay walker, exit walker", _zoneLog.Take());
    }

    public static TheoryData<string> WaysToLeave => new() { "disable trigger", "disable controller", "deactivate object", "destroy object" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void LeavingTheWorldInsideATriggerEndsThePair(string way)
    {
        _walker.Transform.Position = new Vector3(0f, 0f, 5f);
        _scene.Host.Step(3);
        // The entry belongs to the setup. Both logs are emptied so that only the effect of leaving
        // is compared.
        _walkerLog.Take();
        _zoneLog.Take();

        switch (way)
        {
            case "disable trigger": _zone.Enabled = false; break;
            case "disable controller": _walker.Enabled = false; break;
            case "deactivate object": _walker.SceneObject.SetActive(false); break;
            default: _scene.World.Destroy(_walker.SceneObject); break;
        }

        _scene.Host.Step(3);
        string zoneSaw = _zoneLog.Take();
        // A stay may still come before the exit, so only the end is fixed.
        Assert.EndsWith("exit walker", zoneSaw);
        Assert.DoesNotContain("entry", zoneSaw);
        string walkerSaw = _walkerLog.Take();
        // Disabling a component leaves the walker's object active, and it hears the exit. An
        // object that was deactivated or destroyed must not be called any more.
        if (way.StartsWith("disable", StringComparison.Ordinal))
        {
            Assert.Equal("exit zone", walkerSaw);
        }
        else
        {
            Assert.DoesNotContain("exit", walkerSaw);
        }

        // The old pair has ended, so enabling the trigger around the walker must start a new one
        // with its own entry.
        if (way == "disable trigger")
        {
            _zone.Enabled = true;
            _scene.Host.Step(4);
            Assert.Equal("entry walker, stay walker", _zoneLog.Take());
        }
    }

    [Fact]
    public void StaticTriggerMovedOverAStillControllerEntersIt()
    {
        // Only the zone moves here; the walker never calls Move, so the pair has to be found from
        // the trigger's side.
        _zone.Transform.Position = new Vector3(0f, 1f, 0f);
        _scene.Host.Step(4);
        Assert.Equal("entry zone, stay zone", _walkerLog.Take());
    }

    private void StepWhileMoving(Vector3 perFrame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The move comes before the step, so each step sees the walker at its new place.
            _walker.Move(perFrame);
            _scene.Host.Step();
        }
    }
}
