using System.Numerics;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Game.Exploration;

/// <summary>Sits beside a <see cref="Chest"/>: when the chest pays out, one time in ten a diamond lies among the coins.</summary>
public sealed class ChestTreasure : Behaviour
{
    private Chest? _chest;
    private bool _settled;

    /// <summary>The diamond template (inactive), copied once when the draw wins.</summary>
    public SceneObject? Diamond { get; set; }

    public float Chance { get; set; } = 0.1f;

    /// <summary>Whether this chest's payout held the diamond.</summary>
    public bool HeldDiamond { get; private set; }

    protected override void OnFirstActivation() => _chest = GetComponent<Chest>();

    protected override void OnFrame()
    {
        if (_settled || _chest is null || !_chest.IsEmpty)
        {
            return;
        }

        _settled = true;
        if (Diamond is null || Services.Rng.Value >= Chance)
        {
            return;
        }

        HeldDiamond = true;
        Vector3 at = Transform.Position + Vector3.Transform(new Vector3(0f, 0f, 1.4f), Transform.Rotation);
        World.Instantiate(Diamond, at, Quaternion.Identity).SetActive(true);
    }
}
