namespace ArenaSaga.Engine.Animation;

/// <summary>A way from one state (or from any state) to another: conditions on parameters, an optional exit time, a cross-fade.</summary>
public sealed class GraphTransition
{
    private readonly List<TransitionCondition> _conditions = new();

    internal GraphTransition(GraphState? from, GraphState to, float duration)
    {
        From = from;
        To = to;
        Duration = duration;
    }

    /// <summary>The source state, or null for a transition that can leave any state.</summary>
    public GraphState? From { get; }

    public GraphState To { get; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float Duration { get; }

    /// <summary>Normalized time of the source state from which the transition may fire, or null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Normalized time at which the destination starts.</summary>
    public float Offset { get; private set; }

    /// <summary>Whether an any-state transition may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    internal TransitionCondition[] ConditionArray { get; private set; } = Array.Empty<TransitionCondition>();

    /// <summary>Adds a condition; every condition must hold for the transition to fire.</summary>
    public GraphTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        To.Graph.ThrowIfFrozen();
        _conditions.Add(new TransitionCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>The transition waits for the source's normalized time to reach this point (every cycle below 1 for loops).</summary>
    public GraphTransition AfterExitTime(float normalizedTime)
    {
        To.Graph.ThrowIfFrozen();
        ExitTime = normalizedTime;
        return this;
    }

    public GraphTransition StartingAt(float normalizedTime)
    {
        To.Graph.ThrowIfFrozen();
        Offset = normalizedTime;
        return this;
    }

    public GraphTransition AllowingSelf()
    {
        To.Graph.ThrowIfFrozen();
        CanTransitionToSelf = true;
        return this;
    }

    internal void Freeze(AnimationGraph graph)
    {
        ConditionArray = _conditions.ToArray();
        foreach (TransitionCondition condition in ConditionArray)
        {
            condition.ParameterIndex = graph.RequireParameter(condition.Parameter);
        }
    }

    /// <summary>True when the conditions hold and, with an exit time, the source's time passed it between two frames.</summary>
    internal bool CanFire(float[] parameters, bool sourceLoops, float previousTime, float time)
    {
        if (ExitTime is float exit && !ExitReached(exit, sourceLoops, previousTime, time))
        {
            return false;
        }

        foreach (TransitionCondition condition in ConditionArray)
        {
            if (!condition.Holds(parameters[condition.ParameterIndex]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool ExitReached(float exit, bool loops, float previousTime, float time)
    {
        if (!loops || exit >= 1f)
        {
            return time >= exit;
        }

        return MathF.Floor(time - exit) > MathF.Floor(previousTime - exit);
    }
}
