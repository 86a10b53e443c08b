using System.Collections;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>Calls the listeners set on it once, <see cref="TimeToWait"/> seconds after it first becomes active.</summary>
public sealed class customAction : Behaviour
{
    public List<Action> List = new();
    public float TimeToWait;

    protected override void OnFirstActivation() => StartRoutine(nameof(waitFortime), waitFortime());

    private IEnumerator waitFortime()
    {
        yield return Wait.Seconds(TimeToWait);
        for (int i = 0; i < List.Count; i++)
        {
            List[i]();
        }
    }
}
