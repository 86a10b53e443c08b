using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;

namespace ArenaSaga.Game.Exploration;

/// <summary>Fires "Test" on the bus when Space goes down.</summary>
public sealed class TestTrigger : Behaviour
{
    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Space))
        {
            EventManager.TriggerEvent(TestListener.EventName);
        }
    }
}
