namespace ArenaSaga.Fighting.Simulation;

/// <summary>One player's input for one simulation step: the buttons held, with opposite directions cancelled.</summary>
public readonly struct FighterInput : IEquatable<FighterInput>
{
    private const InputButtons Horizontal = InputButtons.Left | InputButtons.Right;
    private const InputButtons Vertical = InputButtons.Up | InputButtons.Down;

    private FighterInput(InputButtons held)
    {
        Held = held;
    }

    /// <summary>No button held.</summary>
    public static FighterInput None => default;

    /// <summary>The buttons held this step; never both left and right, never both up and down.</summary>
    public InputButtons Held { get; }

    /// <summary>
    /// Maps the raw held key bits of a keyboard or pad to the step input. Left with right, or up with down,
    /// held together cancel each other to no direction on that axis; the action buttons pass through.
    /// </summary>
    public static FighterInput FromHeldKeys(InputButtons heldKeys)
    {
        InputButtons held = heldKeys;
        if ((held & Horizontal) == Horizontal)
        {
            held &= ~Horizontal;
        }

        if ((held & Vertical) == Vertical)
        {
            held &= ~Vertical;
        }

        return new FighterInput(held);
    }

    /// <summary>True when every button of <paramref name="buttons"/> is held.</summary>
    public bool IsHeld(InputButtons buttons) => (Held & buttons) == buttons;

    public bool Equals(FighterInput other) => Held == other.Held;

    public override bool Equals(object? obj) => obj is FighterInput other && Equals(other);

    public override int GetHashCode() => (int)Held;

    public override string ToString() => Held.ToString();

    public static bool operator ==(FighterInput left, FighterInput right) => left.Equals(right);

    public static bool operator !=(FighterInput left, FighterInput right) => !left.Equals(right);
}
