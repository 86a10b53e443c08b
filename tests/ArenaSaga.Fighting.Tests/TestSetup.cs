using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Prefs;

namespace ArenaSaga.Fighting.Tests;

/// <summary>Puts the class-wide state back to a fresh start for each test: statics, preferences and the log.</summary>
public abstract class FreshState : IDisposable
{
    protected FreshState()
    {
        ClassWideState.ResetAll();
        Prefs.Reset();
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
