/*
 * Turns the engine's callbacks into text entries of the form label:moment, which tests compare as
 * a list. It can also start an endless routine, so that routine resumptions show up among the
 * other moments.
 */
using System.Collections;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Engine.Tests.Core;

/// <summary>Appends every moment it receives to a shared journal, so tests can compare the order.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Replaceable, so that several recorders can write to one list.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";
    public bool StartRoutineOnFirstActivation;

    protected override void OnCreate() => Note("create");
    protected override void OnActivate() => Note("activate");
    protected override void OnFirstActivation()
    {
        Note("first");
        if (StartRoutineOnFirstActivation)
        {
            StartRoutine("tick", Ticking());
        }
    }

    protected override void OnPhysicsStep() => Note("physics");
    protected override void OnFrame() => Note("frame");
    protected override void OnAfterFrame() => Note("after");
    protected override void OnDeactivate() => Note("deactivate");
    protected override void OnDestroy() => Note("destroy");

    /// <summary>
    /// Never ends by itself; it notes once when started and once at each resumption.
    /// </summary>
    private IEnumerator Ticking()
    {
        while (true)
        {
            Note("routine");
            yield return null;
        }
    }

    private void Note(string moment) => Journal.Add(Label + ":" + moment);
}
