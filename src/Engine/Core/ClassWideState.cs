namespace ArenaSaga.Engine.Core;

/// <summary>One place that resets the class-wide state of every subsystem between tests and runs.</summary>
public static class ClassWideState
{
    private static readonly List<Action> s_resets = new();

    /// <summary>Registers a reset; each subsystem registers its static fields once.</summary>
    public static void Register(Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (s_resets)
        {
            resets = s_resets.ToArray();
        }

        foreach (Action reset in resets)
        {
            reset();
        }
    }
}
