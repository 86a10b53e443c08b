/*
 * Checks the arithmetic of transforms and the rotation helpers they are used with: parenting,
 * Euler angles in degrees, and which way a yaw turns. Expected vectors are worked out by hand and
 * compared through Near. Forward is +Z and right is +X throughout.
 */
using System.Numerics;
using ArenaSaga.Engine.Core;
using ArenaSaga.Engine.Hosting;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Rotations go through sines and square roots, so results are compared by distance rather than
    /// for equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ReparentingKeepsWorldPoseOrLocalPoseAsAsked()
    {
        var host = new HeadlessHost();
        var parent = new SceneObject(host.World, "Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.Rotation = Mathf.FromEuler(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject(host.World, "Child");
        child.Transform.Position = new Vector3(0f, 1f, 5f);

        child.Transform.SetParent(parent.Transform, keepWorldPose: true);
        // The world pose stays, so the local values must absorb the parent's: its scale of 2 calls
        // for a local scale of 0.5.
        Near(new Vector3(0f, 1f, 5f), child.Transform.Position);
        Near(new Vector3(1f, 1f, 1f), child.Transform.LossyScale);

        var other = new SceneObject(host.World, "Other");
        other.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        other.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Near(new Vector3(0f, 0f, 1f), other.Transform.LocalPosition);
        // The local (0, 0, 1) is doubled by the parent's scale, turned by its yaw to (2, 0, 0),
        // then moved by 10 along X to 12.
        Near(new Vector3(12f, 0f, 0f), other.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 0f)]
    [InlineData(10f, 200f, 15f)]
    [InlineData(350f, 10f, 5f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        // The input itself is the expected result, so angles must come back in the range from 0 up
        // to 360: 350 has to return as 350, not -10.
        Vector3 back = Mathf.ToEuler(Mathf.FromEuler(x, y, z));
        Near(new Vector3(x, y, z), back);
    }

    [Fact]
    public void YawOfNinetyDegreesTurnsForwardToRight()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Mathf.FromEuler(0f, 90f, 0f)));
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Mathf.LookRotation(Vector3.UnitX)));
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        var host = new HeadlessHost();
        var a = new SceneObject(host.World, "A");
        var b = new SceneObject("B", a.Transform);
        // A is already B's parent, so this would close a loop in which neither has a root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
