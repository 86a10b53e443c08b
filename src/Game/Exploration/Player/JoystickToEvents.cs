using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Input;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Game.Exploration;

/// <summary>Turns the movement stick, seen from a camera, into a speed and a turn direction for a character.</summary>
public static class JoystickToEvents
{
    /// <summary>
    /// <paramref name="speed"/>: the stick's deflection in [0, 1]. <paramref name="direction"/>: the angle from where
    /// <paramref name="root"/> faces to where the stick points, over 180, signed by the side (0 ahead, ±1 behind).
    /// </summary>
    public static void Do(Transform root, Transform camera, ref float speed, ref float direction)
    {
        InputState input = root.SceneObject.World.Input;
        float h = input.GetAxis("Horizontal");
        float v = input.GetAxis("Vertical");
        Vector3 r = root.Forward;
        Vector3 c = camera.Forward;
        c.Y = 0f;
        Quaternion turn = FromForwardTo(c);
        Vector3 m = Vector3.Transform(new Vector3(h, 0f, v), turn);
        speed = Mathf.Clamp01(new Vector2(h, v).Length());
        if (speed > 0.01f)
        {
            float angle = Mathf.Angle(r, m) / 180f;
            direction = Vector3.Cross(r, m).Y < 0f ? -angle : angle;
        }
        else
        {
            direction = 0f;
        }
    }

    /// <summary>The shortest rotation taking world forward onto <paramref name="to"/> (identity for a zero vector).</summary>
    private static Quaternion FromForwardTo(Vector3 to)
    {
        if (to.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        Vector3 from = Vector3.UnitZ;
        Vector3 target = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, target);
        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Directions.Up, MathF.PI);
        }

        Vector3 axis = Vector3.Cross(from, target);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
