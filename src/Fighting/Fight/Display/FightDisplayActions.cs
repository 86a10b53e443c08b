using ArenaSaga.Fighting.Simulation;

namespace ArenaSaga.Fighting.Fight.Display;

/// <summary>What the display's buttons ask for: pausing (or resuming), player one's rage, and the training dummy's behaviour.</summary>
public sealed record FightDisplayActions(Action<bool> Pause, Action Rage, Action<DummyBehaviour> ChooseDummy);
