using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>The player character's vital signs that the village's creatures read; the full controller replaces this file.</summary>
public sealed class LocomotionPlayer : Behaviour
{
    public bool alive = true;
    public float health = 100f;
    public bool swimming;
    public bool ridingHorse;
}
