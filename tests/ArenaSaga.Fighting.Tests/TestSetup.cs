using ArenaSaga.Engine.Core;
using ArenaSaga.Fighting.Settings;

namespace ArenaSaga.Fighting.Tests;

/// <summary>Puts the class-wide state back to a fresh start for each test.</summary>
public abstract class FreshState : IDisposable
{
    protected FreshState()
    {
        ClassWideState.ResetAll();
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

/// <summary>The services a test world starts with.</summary>
internal static class TestServices
{
    /// <summary>Fresh services whose save has seen the controls card: it holds a player's first fight until a key, and only its own tests want it.</summary>
    public static WorldServices Fresh()
    {
        var services = new WorldServices();
        services.Prefs.WriteInt(FrameworkKeys.ControlsShown, 1);
        return services;
    }

    /// <summary>A bare world with <see cref="Fresh"/> services.</summary>
    public static World World(SceneList? scenes = null) => new(scenes ?? new SceneList(), Fresh());
}
