using System.Numerics;
using ArenaSaga.Engine.Math;
using ArenaSaga.Engine.Rendering;

namespace ArenaSaga.Desktop;

/// <summary>The six planes of a camera's view volume in world space, for skipping meshes that cannot be seen.</summary>
internal struct Frustum
{
    private Vector4 _left;
    private Vector4 _right;
    private Vector4 _bottom;
    private Vector4 _top;
    private Vector4 _near;
    private Vector4 _far;

    /// <summary>The planes of <paramref name="camera"/> at <paramref name="aspect"/>, each normalised and facing inward.</summary>
    public static Frustum Of(Camera camera, float aspect)
    {
        // World to camera space (+Z forward), then a perspective in the same space: clip = point × matrix.
        Matrix4x4 view = Matrix4x4.CreateTranslation(-camera.Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(camera.Transform.Rotation));
        float f = 1f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        float n = camera.NearClip;
        float r = camera.FarClip;
        var projection = new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (r + n) / (r - n), 1f,
            0f, 0f, -2f * r * n / (r - n), 0f);
        Matrix4x4 m = view * projection;
        var column1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var column2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var column3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var column4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalise(column4 + column1),
            _right = Normalise(column4 - column1),
            _bottom = Normalise(column4 + column2),
            _top = Normalise(column4 - column2),
            _near = Normalise(column4 + column3),
            _far = Normalise(column4 - column3),
        };
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public readonly bool MayContain(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
        && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    /// <summary>A mesh's bounding sphere placed by <paramref name="localToWorld"/>, grown by the matrix's largest axis scale.</summary>
    public static float BoundingSphere(Mesh mesh, in Matrix4x4 localToWorld, out Vector3 centre)
    {
        centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, localToWorld);
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).LengthSquared(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).LengthSquared(), new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).LengthSquared())));
        return (mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f * scale;
    }

    private static bool Inside(Vector4 plane, Vector3 centre, float radius) =>
        plane.X * centre.X + plane.Y * centre.Y + plane.Z * centre.Z + plane.W >= -radius;

    private static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
