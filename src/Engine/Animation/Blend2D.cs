/*
 * Turns a point given by two parameters into weighted leaves, one share for each child whose
 * influence reaches that point. Freeze resolves both parameter indices, copies the children and
 * sizes the weight array to match, so it has to run before Collect and again after a later Add.
 * Collect then has ComputeWeights fill the array, with the nearest child as the fallback, and
 * passes the normalized shares down to the children's motions.
 */
using System.Numerics;

namespace ArenaSaga.Engine.Animation;

/// <summary>Blends motions placed at points of a plane of two parameters, by gradient-band interpolation.</summary>
/// <remarks>Each motion's weight falls off towards every other motion's point, so any layout of points blends smoothly.</remarks>
public sealed class Blend2D : Motion
{
    private readonly List<BlendChild> _children = new();
    private BlendChild[] _frozen = Array.Empty<BlendChild>();
    /// <summary>
    /// Scratch space parallel to _frozen, rewritten and read back within one Collect, so two
    /// Collect calls on the same instance must not overlap.
    /// </summary>
    private float[] _weights = Array.Empty<float>();
    private int _xIndex = -1;
    private int _yIndex = -1;

    public Blend2D(string parameterX, string parameterY)
    {
        ParameterX = parameterX;
        ParameterY = parameterY;
    }

    public string ParameterX { get; }

    public string ParameterY { get; }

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

    public Blend2D Add(Motion motion, float x, float y, float speed = 1f)
    {
        _children.Add(new BlendChild(motion, new Vector2(x, y), speed));
        return this;
    }

    internal override void Freeze(AnimationGraph graph)
    {
        _xIndex = graph.RequireParameter(ParameterX);
        _yIndex = graph.RequireParameter(ParameterY);
        _frozen = _children.ToArray();
        _weights = new float[_frozen.Length];
        foreach (BlendChild child in _frozen)
        {
            child.Motion.Freeze(graph);
        }
    }

    internal override void Collect(float[] parameters, float weight, float speed, LeafList leaves)
    {
        var p = new Vector2(parameters[_xIndex], parameters[_yIndex]);
        float sum = ComputeWeights(p);
        for (int i = 0; i < _frozen.Length; i++)
        {
            // Dividing by the sum makes the shares add up to the incoming weight, before
            // negligible ones are dropped.
            float w = _weights[i] / sum * weight;
            if (w > 1e-5f)
            {
                _frozen[i].Motion.Collect(parameters, w, speed * _frozen[i].Speed, leaves);
            }
        }
    }

    /// <summary>
    /// Each child scores 1 at its own point and falls linearly to 0 at another child's point; the
    /// lowest score over the others counts. For points (0,0), (1,0) and (0,1) and p = (0.25, 0.5)
    /// the scores are 0.5, 0.25 and 0.5, the sum is 1.25 and the shares become 0.4, 0.2 and 0.4.
    /// </summary>
    private float ComputeWeights(Vector2 p)
    {
        float sum = 0f;
        for (int i = 0; i < _frozen.Length; i++)
        {
            Vector2 pi = _frozen[i].Position;
            float w = 1f;
            for (int j = 0; j < _frozen.Length && w > 0f; j++)
            {
                if (j == i)
                {
                    continue;
                }

                Vector2 edge = _frozen[j].Position - pi;
                float lengthSquared = edge.LengthSquared();
                // Children at practically the same point ignore each other, since the division
                // would blow up; both then keep their scores against the rest.
                if (lengthSquared > 1e-8f)
                {
                    w = MathF.Min(w, 1f - Vector2.Dot(p - pi, edge) / lengthSquared);
                }
            }

            _weights[i] = w > 0f ? w : 0f;
            sum += _weights[i];
        }

        return sum > 1e-6f ? sum : FallBackToNearest(p);
    }

    /// <summary>
    /// Gives the whole weight to the closest child when the scores sum to almost nothing. Ties go
    /// to the child added first, and the returned 1 keeps Collect's division valid, even with no
    /// children.
    /// </summary>
    private float FallBackToNearest(Vector2 p)
    {
        int nearest = 0;
        for (int i = 1; i < _frozen.Length; i++)
        {
            if (Vector2.DistanceSquared(p, _frozen[i].Position) < Vector2.DistanceSquared(p, _frozen[nearest].Position))
            {
                nearest = i;
            }
        }

        Array.Clear(_weights);
        if (_weights.Length > 0)
        {
            _weights[nearest] = 1f;
        }

        return 1f;
    }
}
