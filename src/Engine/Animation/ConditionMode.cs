namespace ArenaSaga.Engine.Animation;

/// <summary>How a transition condition compares its parameter.</summary>
public enum ConditionMode
{
    /// <summary>The bool or trigger is set (a number is not zero).</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
