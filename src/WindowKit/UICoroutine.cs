using System.Collections;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.WindowKit;

/// <summary>A timed routine that can be stopped from outside: it starts itself on a component and ends at its next step once stopped.</summary>
public sealed class UICoroutine : IEnumerator
{
    private readonly IEnumerator routine;
    private readonly Behaviour component;
    private readonly Routine handle;
    private bool stop;

    /// <summary>Starts <paramref name="routine"/> on <paramref name="component"/>; its first step runs inside this call.</summary>
    public UICoroutine(Behaviour component, IEnumerator routine)
    {
        this.component = component;
        this.routine = routine;
        handle = component.StartRoutine(this);
    }

    public object? Current => routine.Current;

    /// <summary>The component the routine runs on.</summary>
    public Behaviour Component => component;

    /// <summary>The platform's handle of the running routine.</summary>
    public Routine Handle => handle;

    public bool IsStopped => stop;

    public bool MoveNext() => !stop && routine.MoveNext();

    public void Reset() => routine.Reset();

    /// <summary>Ends the routine at its next step.</summary>
    public void Stop() => stop = true;
}
