namespace ArenaSaga.Fighting.Simulation;

/// <summary>A player at the keys: the host sets the held keys each frame, and every step uses them.</summary>
public sealed class HumanController : IFighterController
{
    public FighterInput Input { get; private set; }

    /// <summary>Sets the keys held now (opposite directions cancel, see <see cref="FighterInput.FromHeldKeys"/>).</summary>
    public void SetHeldKeys(InputButtons heldKeys) => Input = FighterInput.FromHeldKeys(heldKeys);

    public FighterInput NextInput(SnapshotHistory history) => Input;
}
