using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Fighting.Tests;

/// <summary>Puts the class-wide state back to a fresh start for each test: statics, preferences and the log.</summary>
public abstract class FreshState : IDisposable
{
    protected FreshState()
    {
        ClassWideState.ResetAll();
        Prefs.Reset();
        // The controls card holds a player's first fight until a key; only its own tests start without it seen.
        Prefs.SetInt(FrameworkKeys.ControlsShown, 1);
        DevLog.EchoToStderr = false;
        DevLog.Clear();
    }

    public void Dispose()
    {
        CleanUp();
        ClassWideState.ResetAll();
        GC.SuppressFinalize(this);
    }

    /// <summary>A test's own clean-up, run before the state is reset.</summary>
    protected virtual void CleanUp()
    {
    }
}
