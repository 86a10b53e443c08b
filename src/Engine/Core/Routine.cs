using System.Collections;

namespace ArenaSaga.Engine.Core;

/// <summary>A timed routine: steps of an enumerator owned by a behaviour, resumed by the world after the frame's updates.</summary>
public sealed class Routine : IYieldCondition
{
    private readonly Stack<IEnumerator> _stack = new(2);
    private long _resumeFrame;
    private double _wakeTime;
    private double? _lastScheduled;
    private bool _wakeOnRealTime;
    private Func<bool>? _condition;
    private IYieldCondition? _awaited;

    internal Routine(Behaviour owner, string? name, IEnumerator steps)
    {
        Owner = owner;
        Name = name;
        _stack.Push(steps);
    }

    public Behaviour Owner { get; }

    /// <summary>The name it was started under, or null for an unnamed routine.</summary>
    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    /// <summary>Set for the routines behind Invoke and InvokeRepeating.</summary>
    internal bool IsInvocation { get; init; }

    public void Stop() => IsRunning = false;

    internal bool IsDue(GameClock clock)
    {
        if (clock.FrameCount < _resumeFrame)
        {
            return false;
        }

        if (_awaited is not null)
        {
            return _awaited.IsDone;
        }

        if (_condition is not null)
        {
            return _condition();
        }

        double now = _wakeOnRealTime ? clock.RealTime : clock.GameTime;
        return now >= _wakeTime;
    }

    /// <summary>Runs steps until the routine suspends or ends; exceptions end it and reach the caller.</summary>
    internal void Step(GameClock clock)
    {
        while (IsRunning && _stack.Count > 0)
        {
            IEnumerator top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }

            Suspend(top.Current, clock);
            return;
        }

        IsRunning = false;
    }

    private void Suspend(object? yielded, GameClock clock)
    {
        _resumeFrame = clock.FrameCount + 1;
        _condition = null;
        _awaited = null;
        _wakeTime = 0;
        _wakeOnRealTime = false;
        switch (yielded)
        {
            case Wait.TimeWait time:
                _wakeOnRealTime = time.RealTime;
                double now = time.RealTime ? clock.RealTime : clock.GameTime;
                _wakeTime = (time.FromSchedule && _lastScheduled is { } due ? due : now) + time.Duration;
                _lastScheduled = _wakeTime;
                break;
            case Wait.ConditionWait condition:
                _condition = condition.Condition;
                break;
            case IYieldCondition awaited:
                _awaited = awaited;
                break;
        }
    }
}
