using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration.Villagers;

/// <summary>Passes a villager's work events on to its workshop: each hammer blow and each spell at the grinding stone.</summary>
/// <remarks>Villagers without a workshop carry it too, so their work animations' events find an operation and stay quiet.</remarks>
public sealed class WorkshopEvents : Behaviour
{
    public const string HammerOperation = "StartHummer";
    public const string GrindingOperation = "StartGrinding";

    /// <summary>The workshop that makes the blows and the grinding heard and seen; none for most villagers.</summary>
    public SceneObject? Workshop;

    // The workshop's operations are compiled once the villager goes live, so the first blow in play allocates nothing.
    protected override void OnFirstActivation()
    {
        if (Workshop is not null)
        {
            foreach (Component component in Workshop.Components)
            {
                NamedCalls.Prepare(component, HammerOperation);
                NamedCalls.Prepare(component, GrindingOperation);
            }
        }
    }

    /// <summary>Animation event of the hammering work.</summary>
    public void Hummer() => Workshop?.SendMessage(HammerOperation);

    /// <summary>Animation event of the work at the grinding stone.</summary>
    public void Grinding() => Workshop?.SendMessage(GrindingOperation);
}
