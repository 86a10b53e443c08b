/*
 * Validates curve key arrays before use, throwing ArgumentException when there are no keys, the
 * counts differ or a time goes backwards.
 */
namespace ArenaSaga.Engine.Animation;

/// <summary>Shape checks shared by the curve types.</summary>
internal static class CurveChecks
{
    public static void Require(float[] times, int valueCount)
    {
        if (times.Length == 0 || times.Length != valueCount)
        {
            throw new ArgumentException($"A curve needs at least one key and one value per key time ({times.Length} times, {valueCount} values).");
        }

        for (int i = 1; i < times.Length; i++)
        {
            // Equal neighbouring times pass and make a step: KeySearch.Segment picks the later key
            // at that time.
            if (times[i] < times[i - 1])
            {
                throw new ArgumentException($"Curve key times must not decrease (key {i}: {times[i]} after {times[i - 1]}).");
            }
        }
    }
}
