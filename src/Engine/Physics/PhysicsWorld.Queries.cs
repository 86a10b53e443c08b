/*
 * Answers ray, line and ball queries from the broad phase, which passes back slot numbers that the
 * visitors turn into colliders. Ray and line queries reduce to a unit direction and meet in
 * CastUnitRay, whose RaycastVisitor shortens the ray with each accepted hit and so ends up with
 * the nearest. Overlap and candidate queries let their visitors append to the caller's list, and
 * those visitors return true so that the walk covers each overlapping leaf.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace ArenaSaga.Engine.Physics;

/// <summary>Ray casts, line tests and overlap queries. Triggers are never hit; a ray starting inside a collider passes out of it.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The first solid collider along the ray within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        return CastRay(origin, direction, maxDistance, layerMask, null, out hit);
    }

    /// <summary>Whether any solid collider lies along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        // Costs as much as the form with a hit, since it also searches for the nearest collider
        // and then drops the result.
        return CastRay(origin, direction, maxDistance, layerMask, null, out _);
    }

    /// <summary>The first solid collider on the straight line from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = AllLayers)
    {
        Vector3 line = end - start;
        float length = line.Length();
        // Set here because a line too short to have a direction skips CastUnitRay, which would
        // otherwise fill it in.
        hit = default;
        return length > 1e-7f && CastUnitRay(start, line / length, length, layerMask, null, out hit);
    }

    public bool Linecast(Vector3 start, Vector3 end, int layerMask = AllLayers) => Linecast(start, end, out _, layerMask);

    /// <summary>Adds to <paramref name="results"/> the colliders overlapping a ball; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = false)
    {
        var probe = WorldShape.Sphere(center, radius);
        var visitor = new OverlapVisitor(this, probe, layerMask, includeTriggers, results);
        // The ball's bounding box only selects leaves; the visitor makes the exact shape test. The
        // list is not cleared first, so the visitor keeps its own count of additions.
        _broadPhase.Query(probe.Bounds, ref visitor);
        return visitor.Added;
    }

    internal bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, RigidBody? ignoreBody, out RaycastHit hit)
    {
        hit = default;
        float lengthSq = direction.LengthSquared();
        // A direction of almost no length cannot be normalized, so it counts as a miss.
        if (lengthSq < 1e-12f)
        {
            return false;
        }

        // A direction already close to unit length is used as it is, without the square root.
        // Otherwise (0, 0, 5) becomes (0, 0, 1), so maxDistance is a world distance and not a
        // multiple of the direction.
        Vector3 unit = MathF.Abs(lengthSq - 1f) < 1e-6f ? direction : direction / MathF.Sqrt(lengthSq);
        return CastUnitRay(origin, unit, maxDistance, layerMask, ignoreBody, out hit);
    }

    private bool CastUnitRay(Vector3 origin, Vector3 unit, float maxDistance, int layerMask, RigidBody? ignoreBody, out RaycastHit hit)
    {
        hit = default;
        // Written as a negation so that NaN is refused along with zero and negative distances;
        // positive infinity passes.
        if (!(maxDistance > 0f))
        {
            return false;
        }

        // The visitor is a struct, so it goes by reference: a copy would keep the hit to itself
        // and leave Best null here.
        var visitor = new RaycastVisitor(_slots, origin, unit, layerMask, ignoreBody);
        _broadPhase.Raycast(origin, unit, maxDistance, ref visitor);
        if (visitor.Best is null)
        {
            return false;
        }

        hit = new RaycastHit(visitor.Best, origin + unit * visitor.BestDistance, visitor.BestNormal, visitor.BestDistance);
        return true;
    }

    /// <summary>Collects the registered colliders whose broad-phase boxes overlap <paramref name="box"/>.</summary>
    internal void CollectCandidates(in Aabb box, List<Collider> results)
    {
        // Triggers and all layers are included, and only boxes are compared, so callers must do
        // any finer filtering. The results are appended.
        var visitor = new CollectVisitor(_slots, results);
        _broadPhase.Query(box, ref visitor);
    }

    /// <summary>
    /// Layer 3 tests bit 8 of the mask; only the low five bits of the layer count, so 35 would act
    /// as 3.
    /// </summary>
    internal static bool InMask(Collider collider, int layerMask) => (layerMask & (1 << (collider.SceneObject.Layer & 31))) != 0;

    /// <summary>Keeps the nearest solid hit; the static tree hands over its own copy of each shape.</summary>
    private struct RaycastVisitor : ITreeRayVisitor, IStaticRayVisitor
    {
        private readonly Collider?[] _slots;
        private readonly Vector3 _origin;
        private readonly Vector3 _direction;
        private readonly int _layerMask;
        private readonly RigidBody? _ignoreBody;

        public RaycastVisitor(Collider?[] slots, Vector3 origin, Vector3 direction, int layerMask, RigidBody? ignoreBody)
        {
            _slots = slots;
            _origin = origin;
            _direction = direction;
            _layerMask = layerMask;
            _ignoreBody = ignoreBody;
            Best = null;
            BestDistance = 0f;
            BestNormal = Vector3.Zero;
        }

        public Collider? Best { get; private set; }

        public float BestDistance { get; private set; }

        public Vector3 BestNormal { get; private set; }

        public float Visit(int item, float reach)
        {
            // Entry for trees that give only a slot number. Empty slots, triggers and the ignored
            // body are passed over by returning the reach unchanged, and the rest go to the shape
            // test with the collider's current shape.
            Collider? collider = _slots[item];
            if (collider is null || !collider.IsSolid || (_ignoreBody is not null && collider.Body == _ignoreBody))
            {
                return reach;
            }

            return Visit(item, collider.Shape, reach);
        }

        /// <summary>
        /// Shared by both kinds of walk. It does not test for solidity itself: the overload above
        /// does so first, and the static walk promises solid colliders only.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public float Visit(int item, in WorldShape shape, float reach)
        {
            // A hit must be strictly nearer than the reach, so of two at equal distance the first
            // one visited stays.
            if (!ShapeRaycast.Cast(shape, _origin, _direction, reach, out float distance, out Vector3 normal) || distance >= reach)
            {
                return reach;
            }

            // The slot is filled as long as the leaf exists, because Unregister takes the collider
            // out of the broad phase before it clears the slot.
            Collider collider = _slots[item]!;
            // A collider on an unwanted layer must not shorten the ray. With reach 10 and such a
            // wall at 4, the reach stays 10 and a wanted box at 7 is still found.
            if (_layerMask != AllLayers && !InMask(collider, _layerMask))
            {
                return reach;
            }

            Best = collider;
            BestDistance = distance;
            BestNormal = normal;
            return distance;
        }
    }

    private struct CollectVisitor : ITreeVisitor
    {
        private readonly Collider?[] _slots;
        private readonly List<Collider> _results;

        public CollectVisitor(Collider?[] slots, List<Collider> results)
        {
            _slots = slots;
            _results = results;
        }

        public bool Visit(int item)
        {
            if (_slots[item] is { } collider)
            {
                _results.Add(collider);
            }

            return true;
        }
    }

    private struct OverlapVisitor : ITreeVisitor
    {
        private readonly PhysicsWorld _physics;
        private readonly WorldShape _probe;
        private readonly int _layerMask;
        private readonly bool _includeTriggers;
        private readonly List<Collider> _results;

        public OverlapVisitor(PhysicsWorld physics, WorldShape probe, int layerMask, bool includeTriggers, List<Collider> results)
        {
            _physics = physics;
            _probe = probe;
            _layerMask = layerMask;
            _includeTriggers = includeTriggers;
            _results = results;
            Added = 0;
        }

        public int Added { get; private set; }

        public bool Visit(int item)
        {
            Collider? collider = _physics.ColliderInSlot(item);
            // The cheap checks run first, so the exact shape test is made only for colliders that
            // could be added.
            if (collider is not null && (_includeTriggers || collider.IsSolid) && InMask(collider, _layerMask)
                && ContactGenerator.Overlaps(_probe, collider.Shape))
            {
                _results.Add(collider);
                Added++;
            }

            // Returning false would end the walk and lose the remaining overlaps.
            return true;
        }
    }
}
