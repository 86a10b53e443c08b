namespace ArenaSaga.Engine.Gui;

/// <summary>One constraint on an automatically laid-out control or group (fixed, minimum or maximum size, expansion).</summary>
/// <remarks>A value type passed as a span, so giving options allocates nothing.</remarks>
public readonly record struct LayoutOption(LayoutOptionKind Kind, float Value);
