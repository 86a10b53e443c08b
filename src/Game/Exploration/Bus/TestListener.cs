/*
 * Subscribes a logging callback to the "Test" event on activation and removes it on deactivation,
 * so each firing in between writes one line to the log.
 */
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>Listens for "Test" on the bus while active and logs each firing.</summary>
public sealed class TestListener : Behaviour
{
    public const string EventName = "Test";
    public const string Line = "SomeFunction has been called";

    /// <summary>
    /// Created on first activation and reused by later ones.
    /// </summary>
    private Action? _someFunction;

    protected override void OnActivate() => EventManager.StartListening(EventName, _someFunction ??= SomeFunction);

    protected override void OnDeactivate()
    {
        if (_someFunction is not null)
        {
            EventManager.StopListening(EventName, _someFunction);
        }
    }

    private void SomeFunction() => Services.Log.Write(Line);
}
