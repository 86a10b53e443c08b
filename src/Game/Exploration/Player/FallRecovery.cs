using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Exploration;

/// <summary>Puts its character back on the last ground it stood on when it falls below <see cref="Floor"/>: whatever gap it found, no one falls for ever.</summary>
/// <remarks>A character that never stood above the floor is left alone. The safe point is taken each frame the character's controller stands on ground by itself (not while carried by a parent, such as a rider on a horse).</remarks>
public sealed class FallRecovery : Behaviour
{
    /// <summary>The height below which the character counts as fallen out of the world.</summary>
    public float Floor;

    private CharacterController? _controller;
    private Vector3 _safe;
    private bool _hasSafe;

    /// <summary>How many times the character was put back.</summary>
    public int Recoveries { get; private set; }

    protected override void OnFirstActivation()
    {
        _controller = GetComponent<CharacterController>();
        _safe = Transform.Position;
        _hasSafe = true;
    }

    protected override void OnAfterFrame()
    {
        if (Transform.Parent is not null)
        {
            return;
        }

        Vector3 at = Transform.Position;
        if (at.Y < Floor && _hasSafe && _safe.Y >= Floor)
        {
            Transform.Position = _safe + new Vector3(0f, 0.05f, 0f);
            Recoveries++;
            return;
        }

        if (_controller is { Enabled: true, IsGrounded: true })
        {
            _safe = at;
        }
    }
}
