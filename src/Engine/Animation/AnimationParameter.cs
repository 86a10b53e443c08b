namespace ArenaSaga.Engine.Animation;

/// <summary>A named parameter of an animation graph, with its kind and starting value.</summary>
public sealed record AnimationParameter(string Name, AnimationParameterKind Kind, float DefaultValue);
