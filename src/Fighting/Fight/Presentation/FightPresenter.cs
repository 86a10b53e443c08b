using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Fight;

/// <summary>Draws the fight after each frame's updates, whether or not the fight clock moved (a paused or finished fight still shows).</summary>
public sealed class FightPresenter : Behaviour
{
    /// <summary>The runner whose fight this shows.</summary>
    public SimulationFightRunner? Runner { get; set; }

    protected override void OnAfterFrame() => Runner?.Present(Clock.FrameTime);
}
