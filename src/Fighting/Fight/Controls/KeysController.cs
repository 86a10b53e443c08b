using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Controls;

/// <summary>A player at the keys: the held keys of each frame, with every press kept until a step has seen it.</summary>
/// <remarks>
/// A frame may run no simulation step (the fight clock had not reached the next one); a key tapped in such
/// a frame still reaches the next step, so no press is ever lost. On-screen buttons (the rage button) add
/// presses the same way.
/// </remarks>
public sealed class KeysController : IFighterController
{
    private InputButtons _held;
    private InputButtons _unseen;

    /// <summary>The keys held this frame.</summary>
    public InputButtons Held => _held;

    public void SetHeld(InputButtons held)
    {
        _held = held;
        _unseen |= held;
    }

    /// <summary>Presses buttons for the next step only, as if tapped.</summary>
    public void Press(InputButtons buttons) => _unseen |= buttons;

    public FighterInput NextInput(SnapshotHistory history)
    {
        FighterInput input = FighterInput.FromHeldKeys(_held | _unseen);
        _unseen = InputButtons.None;
        return input;
    }
}
