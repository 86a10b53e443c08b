using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Physics;

namespace ArenaSaga.Game.Exploration.Enemies;

/// <summary>Holds a dead enemy's limbs at their joints: each body below the first keeps its place on its parent bone and only turns freely.</summary>
/// <remarks>
/// The bodies of a rig are nested, so a limb is carried along by the body above it; gravity acts on the top body
/// alone and contacts turn the limbs about their joints, which is what makes the fallen body limp.
/// </remarks>
public sealed class RagdollLinks : Behaviour
{
    private readonly List<RigidBody> _bodies = new();
    private readonly List<(Transform Bone, RigidBody Body, Vector3 LocalPosition)> _joints = new();
    private Enemy? _enemy;
    private bool _limp;

    public bool IsLimp => _limp;

    protected override void OnFirstActivation() => _enemy = GetComponent<Enemy>();

    protected override void OnPhysicsStep()
    {
        if (!_limp)
        {
            if (_enemy is null || _enemy.alive)
            {
                return;
            }

            GoLimp();
        }

        foreach ((Transform bone, RigidBody body, Vector3 localPosition) in _joints)
        {
            bone.LocalPosition = localPosition;
            body.Velocity = Vector3.Zero;
        }
    }

    private void GoLimp()
    {
        _limp = true;
        SceneObject.GetComponentsInChildren(_bodies, includeInactive: true);
        foreach (RigidBody body in _bodies)
        {
            if (body.SceneObject.Transform.Parent?.SceneObject.GetComponentInParent<RigidBody>() is null)
            {
                continue;
            }

            body.UseGravity = false;
            _joints.Add((body.Transform, body, body.Transform.LocalPosition));
        }
    }
}
