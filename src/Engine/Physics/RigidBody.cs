using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Physics;

/// <summary>
/// Moves its object by physics: gravity, forces, drag and contacts with other colliders. A kinematic body is moved
/// by its transform instead and pushes dynamic bodies without being pushed. Bodies at rest fall asleep.
/// </summary>
/// <remarks>The colliders on the object and on descendants without a body of their own move with it.</remarks>
public sealed partial class RigidBody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _freezeRotation;

    internal readonly List<Collider> Colliders = new(2);
    internal Vector3 CenterOfMass;
    internal Quaternion Orientation = Quaternion.Identity;
    internal Vector3 LinearVelocity;
    internal Vector3 AngularVelocityRadians;
    internal Vector3 PendingForce;
    internal Vector3 ImpactLinearVelocity;
    internal Vector3 ImpactAngularVelocity;
    internal Vector3 LocalCenterOfMass;
    internal Vector3 InverseInertiaLocal;
    internal Matrix4x4 InverseInertiaWorld;
    internal Matrix4x4 WrittenPose;
    internal float SleepTimer;
    internal bool Awake = true;
    internal bool Registered;
    internal int Depth;
    internal int Index;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            UpdateMassProperties();
        }
    }

    /// <summary>Velocity loss per second through the air (0 = none).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>How much of the closing speed a hit returns (0 = dead stop, 1 = full bounce).</summary>
    public float Bounciness { get; set; } = 0.2f;

    public float Friction { get; set; } = 0.6f;

    /// <summary>A kinematic body follows its transform and is not moved by gravity, forces or contacts.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (Registered)
            {
                ReadPose();
            }

            AngularVelocityRadians = Vector3.Zero;
            if (!value)
            {
                LinearVelocity = Vector3.Zero;
            }

            UpdateMassProperties();
            WakeUp();
        }
    }

    /// <summary>When set, contacts and torques never turn the body.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            AngularVelocityRadians = value ? Vector3.Zero : AngularVelocityRadians;
            UpdateMassProperties();
        }
    }

    /// <summary>Units per second; for a kinematic body, how fast its transform moved during the last step.</summary>
    public Vector3 Velocity
    {
        get => LinearVelocity;
        set
        {
            LinearVelocity = value;
            WakeUp();
        }
    }

    /// <summary>Turning speed about each world axis, in degrees per second.</summary>
    public Vector3 AngularVelocity
    {
        get => AngularVelocityRadians * Mathf.Rad2Deg;
        set
        {
            AngularVelocityRadians = _freezeRotation ? Vector3.Zero : value * Mathf.Deg2Rad;
            WakeUp();
        }
    }

    public bool IsSleeping => !Awake;

    internal bool IsDynamic => !_isKinematic;

    internal float InverseMass => _isKinematic ? 0f : 1f / _mass;

    /// <summary>Pushes the body with a force (newtons) over the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        PendingForce += force;
        WakeUp();
    }

    /// <summary>Changes the velocity at once by impulse ÷ mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (_isKinematic)
        {
            return;
        }

        LinearVelocity += impulse / _mass;
        WakeUp();
    }

    public void WakeUp()
    {
        Awake = true;
        SleepTimer = 0f;
    }

    public void Sleep()
    {
        Awake = false;
        LinearVelocity = Vector3.Zero;
        AngularVelocityRadians = Vector3.Zero;
    }

    protected internal override void OnBecameLive() => World.Physics.AddBody(this);

    protected internal override void OnStoppedBeingLive() => World.Physics.RemoveBody(this);
}
