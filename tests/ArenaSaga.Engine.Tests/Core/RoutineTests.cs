/*
 * Checks routines, their waits and calls by name, against a world stepped by hand. Owner's routine
 * notes a start, yields the wait it was given and notes an end, so its list shows how far it got.
 * The step counts assume the host's default frame of about 1/60 s.
 */
using System.Collections;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;

namespace ArenaSaga.Engine.Tests.Core;

public sealed class RoutineTests
{
    private sealed class Owner : Behaviour
    {
        public readonly List<string> Steps = new();

        /// <summary>
        /// An iterator's body does not run when it is called, only when StartRoutine or a later
        /// frame advances it.
        /// </summary>
        public IEnumerator Waiting(string label, Wait wait)
        {
            Steps.Add(label + ":start");
            yield return wait;
            Steps.Add(label + ":end");
        }

        public void Ping() => Steps.Add("ping");
    }

    private static (HeadlessHost, Owner) Create()
    {
        var host = new HeadlessHost();
        Owner owner = new SceneObject(host.World, "Owner").AddComponent<Owner>();
        return (host, owner);
    }

    [Fact]
    public void FirstStepRunsInsideTheStartCall()
    {
        (_, Owner owner) = Create();
        owner.StartRoutine("r", owner.Waiting("r", Wait.Seconds(1f)));
        // No step has been made, so the entry can only come from within StartRoutine.
        Assert.Equal(new[] { "r:start" }, owner.Steps);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void GameTimeWaitsStandStillAtTimeScaleZeroButRealTimeWaitsGoOn(bool realTime, bool expectEnded)
    {
        (HeadlessHost host, Owner owner) = Create();
        host.World.Clock.TimeScale = 0f;
        owner.StartRoutine("r", owner.Waiting("r", realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f)));
        // About one second of real time, twice the wait, while game time adds nothing.
        host.Step(60);
        Assert.Equal(expectEnded, owner.Steps.Contains("r:end"));
    }

    [Fact]
    public void GameTimeWaitEndsAfterItsSeconds()
    {
        (HeadlessHost host, Owner owner) = Create();
        owner.StartRoutine("r", owner.Waiting("r", Wait.Seconds(0.5f)));
        // 29 frames are about 0.483 s, just short of the wait; two more make about 0.517 s.
        host.Step(29);
        Assert.DoesNotContain("r:end", owner.Steps);
        host.Step(2);
        Assert.Contains("r:end", owner.Steps);
    }

    [Fact]
    public void StopByNameStopsOnlyThatName()
    {
        (HeadlessHost host, Owner owner) = Create();
        owner.StartRoutine("a", owner.Waiting("a", Wait.Seconds(0.1f)));
        owner.StartRoutine("b", owner.Waiting("b", Wait.Seconds(0.1f)));
        owner.StopRoutine("a");
        host.Step(10);
        Assert.Equal(new[] { "a:start", "b:start", "b:end" }, owner.Steps);
    }

    [Fact]
    public void InvokeCallsByNameAndLogsAMissingName()
    {
        (HeadlessHost host, Owner owner) = Create();
        // Over 70 frames, about 1.17 s, the single call comes at 0.1 s and the repeats at 0.5 s
        // and 1.0 s, which makes three. The unknown name is logged when due and does not stop the
        // others.
        owner.Invoke("Ping", 0.1f);
        owner.Invoke("NoSuchOperation", 0.1f);
        owner.InvokeRepeating("Ping", 0.5f, 0.5f);
        host.Step(70);
        Assert.Equal(3, owner.Steps.Count(s => s == "ping"));
        Assert.True(host.World.Services.Log.Contains("no operation 'NoSuchOperation' on 'Owner'"));
        // The next repeat, at 1.5 s, is still pending, so the name counts as invoking until it is
        // cancelled.
        Assert.True(owner.IsInvoking("Ping"));
        owner.CancelInvoke("Ping");
        Assert.False(owner.IsInvoking("Ping"));
    }

    [Theory]
    [InlineData(144)]
    [InlineData(100)]
    [InlineData(60)]
    public void ARepeatKeepsItsBeatFromTheScheduledTimeWhateverTheFrameRate(int framesPerSecond)
    {
        (HeadlessHost host, Owner owner) = Create();
        // Counting each interval from the frame that ran the last call would drift. At 144 frames
        // per second 0.1 s is 14.4 frames, rounded up to 15, so 26 repeats would end about 0.108 s
        // late, far beyond one frame.
        owner.InvokeRepeating("Ping", 1f, 0.1f);
        float dt = 1f / framesPerSecond;
        // The frame limit equals ten seconds, so a repeat that never comes fails the test instead
        // of hanging it.
        Assert.True(host.StepUntil(() => owner.Steps.Count == 27, 10 * framesPerSecond, dt));

        // The 27th call is due at 1 + 26 × 0.1 = 3.6 s and comes in the first frame at or after it.
        Assert.InRange(host.World.Clock.GameTime, 3.6 - 1e-4, 3.6 + dt + 1e-4);
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheOuterGoesOn()
    {
        (HeadlessHost host, Owner owner) = Create();
        owner.StartRoutine(Outer(owner));
        host.Step(40);
        Assert.Equal(new[] { "outer:start", "inner:start", "inner:end", "outer:end" }, owner.Steps);

        static IEnumerator Outer(Owner owner)
        {
            owner.Steps.Add("outer:start");
            // Yielding an enumerator makes the outer routine wait for it. The 40 frames, about
            // 0.67 s, leave ample room for the inner 0.2 s.
            yield return owner.Waiting("inner", Wait.Seconds(0.2f));
            owner.Steps.Add("outer:end");
        }
    }
}
