using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>One contact point prepared for the velocity solver; a null body is static geometry.</summary>
internal struct ContactConstraint
{
    public RigidBody? A;
    public RigidBody? B;
    public Vector3 Normal;
    public Vector3 Tangent1;
    public Vector3 Tangent2;
    public Vector3 ArmA;
    public Vector3 ArmB;
    public float NormalMass;
    public float TangentMass1;
    public float TangentMass2;
    public float VelocityBias;
    public float Friction;
    public float Depth;
    public float NormalImpulse;
    public float TangentImpulse1;
    public float TangentImpulse2;

    /// <summary>True for the deepest point of its manifold, which alone drives the position correction.</summary>
    public bool CorrectsPosition;
}
