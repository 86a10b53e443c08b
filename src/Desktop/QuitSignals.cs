using System.Runtime.InteropServices;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Desktop;

/// <summary>Turns SIGTERM, SIGHUP and SIGINT into the game's own quit, so what a normal quit saves is saved.</summary>
/// <remarks>
/// Installed before start-up, so a signal that comes while the first scene loads is kept and quits the world
/// as soon as it is attached. A second signal while the first quit is under way ends the process at once.
/// </remarks>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly object _gate = new();
    private World? _world;
    private bool _received;

    public QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>The world a signal quits; one received already quits it now.</summary>
    public void Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        lock (_gate)
        {
            _world = world;
            if (_received)
            {
                world.Quit();
            }
        }
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        lock (_gate)
        {
            context.Cancel = !_received;
            _received = true;
            _world?.Quit();
        }
    }
}
