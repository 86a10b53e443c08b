/*
 * Keeps an object's pose as local position, rotation and scale, and derives its world matrix and
 * rotation from those and the parent chain. Writing a local value only flags the cached world pose
 * here and below as stale; the next world read recomputes it through the parents and caches it.
 * World setters convert the value into the parent's space and then use the local setters.
 * SetParent rewires the tree, which parent links and child lists record together, and then tells
 * the scene object so that scene roots, scene and activation follow.
 */
using System.Numerics;
using ArenaSaga.Engine.Math;

namespace ArenaSaga.Engine.Core;

/// <summary>Position, rotation and scale of a scene object in its parent's space, and the object hierarchy.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    /// <summary>
    /// This matrix and _worldRotation are caches, valid only while _dirty is false, so reads call
    /// Refresh first.
    /// </summary>
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => _parent;

    /// <summary>
    /// This is the live list in the order children were added, so reparenting a child during a loop
    /// over it changes the list being walked.
    /// </summary>
    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root => _parent is null ? this : _parent.Root;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Unit length is restored on each write, so repeated small turns do not build up
            // rounding drift.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (each 0..360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Mathf.ToEuler(_localRotation);
        set => LocalRotation = Mathf.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        // The world point is stored in the parent's space: under an unrotated parent at x = 5 with
        // scale 2, setting world x = 7 stores local x = 1.
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // Inverse(parent) * value cancels the parent's turn, so that Refresh, which computes
        // parent * local, arrives back at the value.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees (each 0..360).</summary>
    public Vector3 EulerAngles
    {
        get => Mathf.ToEuler(Rotation);
        set => Rotation = Mathf.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any shear from rotated, non-uniformly scaled parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    /// <summary>
    /// The inverse is not cached; each read inverts the matrix again, so keep the result when
    /// converting many points.
    /// </summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse);
            return inverse;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Directions.Up, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>Turns about an axis of the object's own space by an angle in degrees.</summary>
    public void RotateLocal(Vector3 localAxis, float degrees) =>
        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), degrees * Mathf.Deg2Rad);

    /// <summary>Turns about a world axis by an angle in degrees, keeping the position.</summary>
    public void RotateWorld(Vector3 worldAxis, float degrees) =>
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), degrees * Mathf.Deg2Rad) * Rotation;

    /// <summary>Turns about a world axis through a world point by an angle in degrees.</summary>
    public void RotateAround(Vector3 point, Vector3 worldAxis, float degrees)
    {
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), degrees * Mathf.Deg2Rad);
        // The offset from the point is turned and added back: a quarter turn about +Y through the
        // origin takes (1, 0, 0) to (0, 0, -1). The next line turns the object itself by the same
        // amount.
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Directions.Up);

    public void LookAt(Vector3 worldTarget, Vector3 up)
    {
        Vector3 direction = worldTarget - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Mathf.LookRotation(direction, up);
        }
    }

    /// <summary>Moves this transform under a new parent (or to the root when null).</summary>
    /// <param name="keepWorldPose">True keeps the world position, rotation and scale; false keeps the local ones.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == _parent)
        {
            return;
        }

        // Walking up from the new parent, starting with that parent itself, also catches parenting
        // to itself. A cycle would make the recursive walks, such as Root and Refresh, run without
        // end.
        for (Transform? t = parent; t is not null; t = t._parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{parent!.SceneObject.Name}'.");
            }
        }

        // The world pose and active state must be read before the links change, because afterwards
        // they would be computed from the new parent.
        Vector3 worldPosition = Position;
        Quaternion worldRotation = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = SceneObject.ActiveInHierarchy;

        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);

        if (keepWorldPose)
        {
            // The fields are written directly so that one MarkDirty below covers all three. World
            // scale 6 under a parent of scale 2 becomes local scale 3.
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }

        MarkDirty();
        // This must come after the links are changed, since the scene object reads the new parent
        // to update roots, scene and activation.
        SceneObject.OnParentChanged(wasActive);
    }

    /// <summary>
    /// Looks at direct children only, inactive ones included, and returns the first exact name
    /// match in child order, or null.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (Transform child in _children)
        {
            if (child.SceneObject.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// True at any depth, and also when other is this transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Unlike SetParent, this keeps the local values and does not call OnParentChanged, so the
    /// caller has to handle scene roots and activation.
    /// </summary>
    internal void DetachFromParentSilently()
    {
        _parent?._children.Remove(this);
        _parent = null;
        MarkDirty();
    }

    /// <summary>
    /// A parent scale of nearly zero cannot be divided out, so the world scale is kept as the local
    /// one instead of becoming infinite or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        // A dirty transform's descendants are dirty too: a child only refreshes through its parent.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // System.Numerics multiplies row vectors, so the leftmost factor applies first: scale,
        // then rotate, then move. The parent's matrix therefore goes on the right below.
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = local * _parent.LocalToWorld;
            // Quaternion products apply the right factor first, so the order is the reverse of the
            // matrix line above.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }

        // Cleared only after the parent's getters have refreshed the parent, so a clean transform
        // has clean ancestors.
        _dirty = false;
    }
}
