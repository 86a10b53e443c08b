using System.Numerics;
using ArenaSaga.Engine.Animation;

namespace ArenaSaga.Engine.Physics;

/// <summary>Root motion of the object's animation moves it through the controller, so it collides and slides.</summary>
public sealed partial class CharacterController : IRootMotionReceiver
{
    public bool TryMoveByRootMotion(Vector3 worldDelta)
    {
        if (!IsLive)
        {
            return false;
        }

        Move(worldDelta);
        return true;
    }
}
