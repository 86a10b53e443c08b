using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>A component that moves its object when root motion asks, with collision (a character controller).</summary>
public interface IRootMotionReceiver
{
    /// <summary>Moves by a world displacement; false when it cannot (disabled), and the transform is moved directly instead.</summary>
    bool TryMoveByRootMotion(Vector3 worldDelta);
}
