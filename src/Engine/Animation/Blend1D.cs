/*
 * Turns one parameter's value into weighted leaves, mixing the two children whose thresholds
 * enclose it and using the end child alone outside the range. Children gather through Add; Freeze
 * then resolves the parameter's index and takes a sorted copy, and Collect reads only that copy.
 * Until Freeze runs Collect emits nothing, and a child added later takes part only after another
 * Freeze.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>Blends motions placed along one parameter: the two around its value mix linearly.</summary>
public sealed class Blend1D : Motion
{
    private readonly List<BlendChild> _children = new();
    private BlendChild[] _sorted = Array.Empty<BlendChild>();
    private int _parameterIndex = -1;

    public Blend1D(string parameter) => Parameter = parameter;

    public string Parameter { get; }

    public IReadOnlyList<BlendChild> Children => _children;

    internal override int LeafCapacity
    {
        get
        {
            int sum = 0;
            foreach (BlendChild child in _children)
            {
                sum += child.Motion.LeafCapacity;
            }

            return sum;
        }
    }

    internal override bool IsLooping => _children.Exists(static c => c.Motion.IsLooping);

    /// <summary>Adds a motion at a parameter value; <paramref name="speed"/> scales its playback.</summary>
    public Blend1D Add(Motion motion, float threshold, float speed = 1f)
    {
        _children.Add(new BlendChild(motion, new Vector2(threshold, 0f), speed));
        return this;
    }

    internal override void Freeze(AnimationGraph graph)
    {
        _parameterIndex = graph.RequireParameter(Parameter);
        _sorted = _children.ToArray();
        // Collect's search needs ascending thresholds. The sort is not stable, so children with
        // equal thresholds can end up in either order.
        Array.Sort(_sorted, static (a, b) => a.Position.X.CompareTo(b.Position.X));
        foreach (BlendChild child in _sorted)
        {
            child.Motion.Freeze(graph);
        }
    }

    internal override void Collect(float[] parameters, float weight, float speed, LeafList leaves)
    {
        int n = _sorted.Length;
        if (n == 0)
        {
            return;
        }

        float value = parameters[_parameterIndex];
        if (n == 1 || value <= _sorted[0].Position.X)
        {
            Emit(_sorted[0], parameters, weight, speed, leaves);
            return;
        }

        if (value >= _sorted[n - 1].Position.X)
        {
            Emit(_sorted[n - 1], parameters, weight, speed, leaves);
            return;
        }

        // The returns above leave the value strictly between the end thresholds, so the search
        // stops inside the array. With thresholds 0, 2 and 6 and a value of 3 it stops at i = 1; u
        // is (3 - 2) / 4 = 0.25, giving weights 0.75 and 0.25.
        int i = 0;
        while (value > _sorted[i + 1].Position.X)
        {
            i++;
        }

        float low = _sorted[i].Position.X;
        float span = _sorted[i + 1].Position.X - low;
        float u = span > 0f ? (value - low) / span : 0f;
        Emit(_sorted[i], parameters, weight * (1f - u), speed, leaves);
        Emit(_sorted[i + 1], parameters, weight * u, speed, leaves);
    }

    private static void Emit(BlendChild child, float[] parameters, float weight, float speed, LeafList leaves)
    {
        // Negligible shares are dropped, so a value exactly on an inner threshold emits one child
        // rather than a second one at zero weight.
        if (weight > 1e-5f)
        {
            child.Motion.Collect(parameters, weight, speed * child.Speed, leaves);
        }
    }
}
