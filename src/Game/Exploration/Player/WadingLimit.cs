using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Exploration;

/// <summary>Keeps a horse out of water deeper than its belly: a step into deeper water is taken back, so it stops at the shallows.</summary>
/// <remarks>The depth is the top of the water volume (a trigger tagged "underWater") the feet stand in, less the feet's height.</remarks>
public sealed class WadingLimit : Behaviour
{
    /// <summary>The deepest water the animal walks into, in metres.</summary>
    public float MaxDepth = 1f;

    private readonly List<Collider> _touching = new(8);
    private Vector3 _lastShallow;

    /// <summary>Whether the last frame's step was taken back.</summary>
    public bool HeldBack { get; private set; }

    protected override void OnFirstActivation() => _lastShallow = Transform.Position;

    protected override void OnAfterFrame()
    {
        Vector3 at = Transform.Position;
        HeldBack = DepthAt(at) > MaxDepth;
        if (HeldBack)
        {
            Transform.Position = _lastShallow;
        }
        else
        {
            _lastShallow = at;
        }
    }

    private float DepthAt(Vector3 feet)
    {
        _touching.Clear();
        World.Physics.OverlapSphere(feet + new Vector3(0f, 0.1f, 0f), 0.1f, _touching, includeTriggers: true);
        float deepest = 0f;
        foreach (Collider collider in _touching)
        {
            if (collider.IsTrigger && collider.Tag == LocomotionPlayer.WaterTag)
            {
                deepest = MathF.Max(deepest, collider.Bounds.Max.Y - feet.Y);
            }
        }

        return deepest;
    }
}
