using System.Diagnostics;

namespace ArenaSaga.Game.Scenes.Arena;

/// <summary>Tells a scene builder when a slice of work has run long enough to hand the frame back.</summary>
public sealed class SliceTimer
{
    private readonly long _budgetTicks;
    private long _sliceStart = Stopwatch.GetTimestamp();

    public SliceTimer(double budgetMilliseconds) => _budgetTicks = (long)(budgetMilliseconds * Stopwatch.Frequency / 1000.0);

    /// <summary>True (and a new slice starts) once the current slice used its budget.</summary>
    public bool Due()
    {
        long now = Stopwatch.GetTimestamp();
        if (now - _sliceStart < _budgetTicks)
        {
            return false;
        }

        _sliceStart = now;
        return true;
    }

    /// <summary>Starts a new slice (call after yielding).</summary>
    public void Restart() => _sliceStart = Stopwatch.GetTimestamp();
}
