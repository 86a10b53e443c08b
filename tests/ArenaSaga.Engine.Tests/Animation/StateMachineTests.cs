/*
 * Checks the animation state machine from outside: each test builds its own ArmFixture, sets
 * parameters, steps time and compares the state name, arm angle, position or log. Times are chosen
 * to fall clearly before or after a transition of the fixture's graph, so changing a clip length
 * or fade there shifts the expectations here. Listener and Controller stand in for game components
 * that receive clip events and root motion.
 */
using System.Numerics;
using ArenaSaga.Engine.Animation;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Tests.Animation;

public sealed class StateMachineTests
{
    /// <summary>
    /// The clip events find these methods by name, so Step and Hurt must match the names in the
    /// fixture's clips.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public int Steps;
        public readonly List<float> Hurts = new();

        public void Step() => Steps++;

        public void Hurt(float amount) => Hurts.Add(amount);
    }

    /// <summary>
    /// Refusing a move returns false and records nothing, which leaves the machine to move the
    /// transform itself.
    /// </summary>
    private sealed class Controller : Component, IRootMotionReceiver
    {
        public Vector3 Moved;
        public bool Accepts = true;

        public bool TryMoveByRootMotion(Vector3 worldDelta)
        {
            if (!Accepts)
            {
                return false;
            }

            Moved += worldDelta;
            return true;
        }
    }

    [Fact]
    public void DampedFloatApproachesTheTargetSmoothlyAndZeroDampSetsAtOnce()
    {
        var fixture = new ArmFixture();
        AnimationStateMachine machine = fixture.Machine;
        var seen = new List<float>();
        // A hundred steps of 0.02 s make two seconds; index 14 is the value after 0.3 s, the
        // damping time.
        for (int i = 0; i < 100; i++)
        {
            machine.SetFloat("Speed", 1f, 0.3f, 0.02f);
            seen.Add(machine.GetFloat("Speed"));
        }

        Assert.InRange(seen[0], 0.001f, 0.2f);
        Assert.InRange(seen[14], 0.5f, 0.95f);
        Assert.InRange(seen[^1], 0.99f, 1.0001f);
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second >= pair.First));

        machine.SetFloat("Speed", -2f, 0f, 0.02f);
        Assert.Equal(-2f, machine.GetFloat("Speed"));
    }

    [Fact]
    public void UnknownParametersAreIgnoredWithOneLogLine()
    {
        var fixture = new ArmFixture();
        fixture.Machine.SetFloat("Nope", 3f);
        fixture.Machine.SetBool("Nope", true);
        fixture.Machine.SetTrigger("Nope");

        Assert.Equal(0f, fixture.Machine.GetFloat("Nope"));
        // Four calls used the unknown name, yet one line is expected.
        Assert.Single(fixture.Host.World.Services.Log.Lines, line => line.Contains("'Nope'", StringComparison.Ordinal));
        fixture.Seconds(0.1f);
        Assert.Equal("Rest", fixture.Machine.CurrentStateName);
    }

    [Fact]
    public void ConditionTransitionCrossFadesOverItsDuration()
    {
        var fixture = new ArmFixture();
        fixture.Seconds(0.1f);
        fixture.Machine.SetBool("Up", true);
        // Half of the 0.2 s fade has passed, so the arm should be somewhere near 45 degrees; the
        // wide range leaves room for the blend's curve. Another 0.15 s takes it past the end.
        fixture.Seconds(0.1f);

        Assert.Equal("Raised", fixture.Machine.CurrentStateName);
        Assert.True(fixture.Machine.IsInTransition);
        Assert.InRange(fixture.ArmDegrees, 20f, 70f);

        fixture.Seconds(0.15f);
        Assert.False(fixture.Machine.IsInTransition);
        Assert.InRange(fixture.ArmDegrees, 89f, 91f);
    }

    [Fact]
    public void ExitTimeTransitionLeavesWhenTheClipHasPlayed()
    {
        var fixture = new ArmFixture();
        fixture.Machine.SetTrigger("Wave");
        fixture.Seconds(0.02f);
        Assert.Equal("Raised", fixture.Machine.CurrentStateName);

        // About 0.47 s after the trigger, still inside the 0.5 s clip; the next 0.06 s carries it
        // past the end and back to "Rest".
        fixture.Seconds(ArmFixture.RaiseSeconds - 0.05f);
        Assert.Equal("Raised", fixture.Machine.CurrentStateName);
        fixture.Seconds(0.06f);
        Assert.Equal("Rest", fixture.Machine.CurrentStateName);
        Assert.InRange(fixture.ArmDegrees, 0f, 0.5f);
    }

    [Fact]
    public void TriggerIsUsedUpByTheTransitionAndBoolsAreNot()
    {
        var fixture = new ArmFixture();
        fixture.Machine.SetTrigger("Wave");
        fixture.Seconds(0.02f);
        // GetBool also reads a trigger, and false shows that the transition has consumed it.
        Assert.False(fixture.Machine.GetBool("Wave"));

        fixture.Seconds(ArmFixture.RaiseSeconds + 0.1f);
        Assert.Equal("Rest", fixture.Machine.CurrentStateName);

        fixture.Machine.SetBool("Up", true);
        fixture.Seconds(0.3f);
        Assert.True(fixture.Machine.GetBool("Up"));
    }

    [Theory]
    [InlineData(true, true, 1f, 0f)]
    [InlineData(true, false, 0f, 1f)]
    [InlineData(false, true, 0f, 0f)]
    public void RootMotionMovesThroughTheControllerOrTheTransform(bool rootMotion, bool controllerAccepts, float expectedThroughController, float expectedDirect)
    {
        var fixture = new ArmFixture();
        Controller controller = fixture.Object.AddComponent<Controller>();
        controller.Accepts = controllerAccepts;
        // A quarter turn about the up axis points the clip's forward motion along world X, so one
        // second at 1 m/s gives 1 there and 0 on Z. This shows that the motion follows the
        // object's facing.
        fixture.Object.Transform.Rotation = Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI / 2f);
        fixture.Machine.ApplyRootMotion = rootMotion;

        fixture.Seconds(1f);

        Assert.Equal(expectedThroughController, controller.Moved.X, 2);
        Assert.Equal(0f, controller.Moved.Z, 2);
        Assert.Equal(expectedDirect, fixture.Object.Transform.Position.X, 2);
    }

    [Fact]
    public void ClipEventsCallOperationsByNameWithTheirArgumentAndReportMissingOnesOnce()
    {
        var fixture = new ArmFixture();
        Listener listener = fixture.Object.AddComponent<Listener>();

        // The "Step" event sits at the middle of a one-second loop, so two seconds pass it twice.
        fixture.Seconds(2f);
        Assert.Equal(2, listener.Steps);

        fixture.Machine.SetTrigger("Wave");
        // Long enough for the raise to end and return to "Rest", from where the second "Wave" can
        // start it again. "NobodyListens" is thus reached twice but logged once.
        fixture.Seconds(ArmFixture.RaiseSeconds + 0.05f);
        fixture.Machine.SetTrigger("Wave");
        fixture.Seconds(ArmFixture.RaiseSeconds + 0.05f);

        Assert.Equal(new[] { 7f, 7f }, listener.Hurts);
        Assert.Single(fixture.Host.World.Services.Log.Lines, line => line.Contains("'NobodyListens'", StringComparison.Ordinal));
    }

    [Fact]
    public void ADisabledMachineHoldsItsPose()
    {
        var fixture = new ArmFixture();
        fixture.Machine.SetTrigger("Wave");
        fixture.Seconds(0.1f);
        fixture.Machine.Enabled = false;
        // Twice the length of the clip: a machine still running would have gone back to "Rest" by
        // now.
        fixture.Seconds(1f);

        Assert.Equal("Raised", fixture.Machine.CurrentStateName);
        Assert.InRange(fixture.ArmDegrees, 89f, 91f);
    }
}
