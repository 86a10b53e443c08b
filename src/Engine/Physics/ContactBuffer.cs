using System.Numerics;

namespace ArenaSaga.Engine.Physics;

/// <summary>The manifolds and points found in one step, kept in arrays that are reused from step to step.</summary>
internal sealed class ContactBuffer
{
    private ContactManifold[] _manifolds = new ContactManifold[64];
    private ContactPoint[] _points = new ContactPoint[256];

    public int ManifoldCount { get; private set; }

    public int PointCount { get; private set; }

    public ref ContactManifold Manifold(int index) => ref _manifolds[index];

    public ref ContactPoint Point(int index) => ref _points[index];

    public void Clear()
    {
        System.Array.Clear(_manifolds, 0, ManifoldCount);
        ManifoldCount = 0;
        PointCount = 0;
    }

    /// <summary>Starts a manifold; points added next belong to it until the next call.</summary>
    public void BeginManifold(Collider a, Collider b, Vector3 normal)
    {
        if (ManifoldCount == _manifolds.Length)
        {
            System.Array.Resize(ref _manifolds, _manifolds.Length * 2);
        }

        _manifolds[ManifoldCount++] = new ContactManifold { A = a, B = b, Normal = normal, FirstPoint = PointCount };
    }

    public void AddPoint(Vector3 position, float depth)
    {
        if (PointCount == _points.Length)
        {
            System.Array.Resize(ref _points, _points.Length * 2);
        }

        _points[PointCount++] = new ContactPoint { Position = position, Depth = depth };
        _manifolds[ManifoldCount - 1].PointCount++;
    }
}
