/*
 * Pairs a parameter name with a comparison; Holds judges a value the caller has already fetched.
 */
namespace ArenaSaga.Engine.Animation;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public sealed class TransitionCondition
{
    public TransitionCondition(string parameter, ConditionMode mode, float threshold = 0f)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    public ConditionMode Mode { get; }

    public float Threshold { get; }

    /// <summary>
    /// Stays at -1 until an index is assigned.
    /// </summary>
    internal int ParameterIndex { get; set; } = -1;

    /// <summary>
    /// If and IfNot ignore Threshold. Equality allows a tolerance, so 2.00005 equals 2, and any
    /// mode not listed tests for inequality.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => MathF.Abs(value - Threshold) < 1e-4f,
        _ => MathF.Abs(value - Threshold) >= 1e-4f,
    };
}
