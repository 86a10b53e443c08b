namespace ArenaSaga.Engine.Animation;

/// <summary>The kind of a named state machine parameter.</summary>
public enum AnimationParameterKind
{
    Float,
    Integer,
    Bool,

    /// <summary>A bool that a transition clears when it uses it.</summary>
    Trigger,
}
