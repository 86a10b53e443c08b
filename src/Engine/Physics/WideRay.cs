using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace ArenaSaga.Engine.Physics;

/// <summary>A ray prepared for slab tests against eight boxes at once.</summary>
/// <remarks>
/// The ray's direction fixes, per axis, which face of every box it meets first, so each test needs no min / max
/// to sort the two slab distances.
/// </remarks>
internal readonly struct WideRay
{
    private readonly Vector256<float> _originX;
    private readonly Vector256<float> _originY;
    private readonly Vector256<float> _originZ;
    private readonly Vector256<float> _inverseX;
    private readonly Vector256<float> _inverseY;
    private readonly Vector256<float> _inverseZ;
    private readonly bool _towardsLowX;
    private readonly bool _towardsLowY;
    private readonly bool _towardsLowZ;

    public WideRay(Vector3 origin, Vector3 direction)
    {
        _originX = Vector256.Create(origin.X);
        _originY = Vector256.Create(origin.Y);
        _originZ = Vector256.Create(origin.Z);
        _inverseX = Vector256.Create(SafeInverse(direction.X));
        _inverseY = Vector256.Create(SafeInverse(direction.Y));
        _inverseZ = Vector256.Create(SafeInverse(direction.Z));
        _towardsLowX = direction.X < 0f;
        _towardsLowY = direction.Y < 0f;
        _towardsLowZ = direction.Z < 0f;
    }

    /// <summary>A bit per child box the ray enters within <paramref name="reach"/>, and the entry distances.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Enters(in WideNode node, float reach, out Vector256<float> entry)
    {
        Vector256<float> nearX = ((_towardsLowX ? node.MaxX : node.MinX) - _originX) * _inverseX;
        Vector256<float> farX = ((_towardsLowX ? node.MinX : node.MaxX) - _originX) * _inverseX;
        Vector256<float> nearY = ((_towardsLowY ? node.MaxY : node.MinY) - _originY) * _inverseY;
        Vector256<float> farY = ((_towardsLowY ? node.MinY : node.MaxY) - _originY) * _inverseY;
        Vector256<float> nearZ = ((_towardsLowZ ? node.MaxZ : node.MinZ) - _originZ) * _inverseZ;
        Vector256<float> farZ = ((_towardsLowZ ? node.MinZ : node.MaxZ) - _originZ) * _inverseZ;
        Vector256<float> near = Vector256.MaxNative(Vector256.MaxNative(nearX, nearY), Vector256.MaxNative(nearZ, Vector256<float>.Zero));
        Vector256<float> far = Vector256.MinNative(Vector256.MinNative(farX, farY), Vector256.MinNative(farZ, Vector256.Create(reach)));
        entry = near;
        return (int)Vector256.LessThanOrEqual(near, far).ExtractMostSignificantBits() & node.Used;
    }

    /// <summary>1 / d, kept finite so that axis-parallel rays never produce 0 × ∞.</summary>
    private static float SafeInverse(float d) => MathF.Abs(d) < 1e-20f ? (d < 0f ? -1e20f : 1e20f) : 1f / d;
}
