namespace ArenaSaga.Engine.Animation;

/// <summary>Finds the key segment of a time in a sorted list of key times.</summary>
internal static class KeySearch
{
    /// <summary>The index i of the segment [times[i], times[i + 1]] holding t, and the fraction u within it.</summary>
    public static int Segment(float[] times, float t, CurveInterpolation interpolation, out float u)
    {
        int last = times.Length - 1;
        if (last <= 0 || t <= times[0])
        {
            u = 0f;
            return 0;
        }

        if (t >= times[last])
        {
            u = 1f;
            return last - 1;
        }

        int low = 0;
        int high = last;
        while (high - low > 1)
        {
            int mid = (low + high) >> 1;
            if (times[mid] <= t)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        float span = times[high] - times[low];
        u = span > 0f ? (t - times[low]) / span : 0f;
        if (interpolation == CurveInterpolation.Eased)
        {
            u = u * u * (3f - 2f * u);
        }

        return low;
    }

    /// <summary>The neighbour indices of a segment for a spline; looping curves wrap over their shared end key.</summary>
    public static void Neighbours(int count, int segment, bool loop, out int before, out int after)
    {
        bool wraps = loop && count >= 3;
        before = segment > 0 ? segment - 1 : wraps ? count - 2 : 0;
        after = segment + 2 < count ? segment + 2 : wraps ? 1 : count - 1;
    }
}
