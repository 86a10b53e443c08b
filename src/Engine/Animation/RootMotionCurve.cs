using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>The path of a clip's root: where the character would stand and which way it would face at each time.</summary>
/// <remarks>Positions are in the character's own space at the clip's start (+Z forward); the turn is degrees about +Y.</remarks>
public sealed class RootMotionCurve
{
    public RootMotionCurve(VectorCurve path, FloatCurve? turn = null)
    {
        Path = path;
        Turn = turn;
    }

    public VectorCurve Path { get; }

    public FloatCurve? Turn { get; }

    /// <summary>Displacement and turn between two clip times; a looping clip counts whole cycles crossed in between.</summary>
    internal void Delta(float fromSeconds, float toSeconds, float length, bool loop, out Vector3 move, out float turnDegrees)
    {
        if (!loop || length <= 0f)
        {
            float a = Clamp(fromSeconds, length);
            float b = Clamp(toSeconds, length);
            move = Path.Evaluate(b, false) - Path.Evaluate(a, false);
            turnDegrees = Turn is null ? 0f : Turn.Evaluate(b) - Turn.Evaluate(a);
            return;
        }

        float cyclesFrom = MathF.Floor(fromSeconds / length);
        float cyclesTo = MathF.Floor(toSeconds / length);
        float wholeCycles = cyclesTo - cyclesFrom;
        float localFrom = fromSeconds - cyclesFrom * length;
        float localTo = toSeconds - cyclesTo * length;
        move = Path.Evaluate(localTo, false) - Path.Evaluate(localFrom, false) + wholeCycles * (Path.Last - Path.First);
        turnDegrees = Turn is null ? 0f : Turn.Evaluate(localTo) - Turn.Evaluate(localFrom) + wholeCycles * (Turn.Last - Turn.First);
    }

    private static float Clamp(float t, float length) => t < 0f ? 0f : t > length ? length : t;
}
