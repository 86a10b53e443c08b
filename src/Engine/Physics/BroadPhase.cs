namespace ArenaSaga.Engine.Physics;

/// <summary>
/// Finds colliders by box or ray: those that never moved live in an eight-wide static tree, rebuilt when that set
/// changes; colliders of bodies and controllers, and static ones once they move, live in a balanced dynamic tree.
/// </summary>
internal sealed class BroadPhase
{
    /// <summary>Fattening of the dynamic tree's boxes, so small moves keep the tree as it is.</summary>
    private const float MovingMargin = 0.1f;

    /// <summary>A bulk load of at least this many new dynamic leaves rebuilds the dynamic tree.</summary>
    private const int RebuildAfterInserts = 32;

    private readonly StaticBvh _static = new();
    private readonly AabbTree _dynamic = new();
    private readonly PhysicsWorld _physics;
    private int[] _staticItems = new int[64];
    private WorldShape[] _staticShapes = new WorldShape[64];
    private bool[] _staticSolid = new bool[64];
    private int _staticCount;
    private bool _staticDirty;

    public BroadPhase(PhysicsWorld physics) => _physics = physics;

    public int Count => _staticCount + _dynamic.LeafCount;

    public void Add(Collider collider)
    {
        if (collider.IsMover || collider.HasMoved)
        {
            collider.Leaf = _dynamic.CreateLeaf(FatBounds(collider), collider.Slot);
            return;
        }

        collider.Leaf = -1;
        _staticCount++;
        _staticDirty = true;
    }

    public void Remove(Collider collider)
    {
        if (collider.Leaf >= 0)
        {
            _dynamic.DestroyLeaf(collider.Leaf);
            collider.Leaf = -1;
            return;
        }

        _staticCount--;
        _staticDirty = true;
    }

    /// <summary>The collider's shape changed: its leaf follows, or the static tree is rebuilt before the next search.</summary>
    public void Refit(Collider collider)
    {
        if (collider.Leaf < 0)
        {
            _staticDirty = true;
            return;
        }

        float margin = collider.IsMover || collider.HasMoved ? MovingMargin : 0f;
        _dynamic.MoveLeaf(collider.Leaf, collider.Shape.Bounds, margin);
    }

    /// <summary>A static collider moved, or began to move with a body: from now on it lives in the dynamic tree.</summary>
    public void MakeDynamic(Collider collider)
    {
        if (collider.Leaf >= 0)
        {
            Refit(collider);
            return;
        }

        _staticCount--;
        _staticDirty = true;
        collider.Leaf = _dynamic.CreateLeaf(collider.Shape.Bounds.Expanded(MovingMargin), collider.Slot);
    }

    /// <summary>A static collider that moved has kept still long enough: it goes back to the static tree.</summary>
    public void MakeStatic(Collider collider)
    {
        if (collider.Leaf < 0)
        {
            return;
        }

        _dynamic.DestroyLeaf(collider.Leaf);
        collider.Leaf = -1;
        _staticCount++;
        _staticDirty = true;
    }

    /// <summary>Brings both trees up to date; every search calls it first.</summary>
    public void Prepare()
    {
        if (_staticDirty)
        {
            RebuildStatic();
        }

        if (_dynamic.InsertsSinceRebuild >= RebuildAfterInserts && _dynamic.InsertsSinceRebuild * 4 >= _dynamic.LeafCount)
        {
            _dynamic.Rebuild();
        }
    }

    public void Query<T>(in Aabb box, ref T visitor)
        where T : struct, ITreeVisitor
    {
        Prepare();
        _static.Query(box, ref visitor);
        _dynamic.Query(box, ref visitor);
    }

    /// <returns>The reach left after both trees (the nearest hit distance, or the given reach).</returns>
    public float Raycast<T>(System.Numerics.Vector3 origin, System.Numerics.Vector3 direction, float reach, ref T visitor)
        where T : struct, ITreeRayVisitor, IStaticRayVisitor
    {
        Prepare();
        var tracker = new ReachTracker<T>(visitor, reach);
        _static.Raycast(origin, direction, reach, ref tracker);
        _dynamic.Raycast(origin, direction, tracker.Reach, ref tracker);
        visitor = tracker.Visitor;
        return tracker.Reach;
    }

    private static Aabb FatBounds(Collider collider) =>
        collider.IsMover || collider.HasMoved ? collider.Shape.Bounds.Expanded(MovingMargin) : collider.Shape.Bounds;

    private void RebuildStatic()
    {
        _staticDirty = false;
        if (_staticItems.Length < _staticCount)
        {
            _staticItems = new int[System.Math.Max(_staticCount, _staticItems.Length * 2)];
            _staticShapes = new WorldShape[_staticItems.Length];
            _staticSolid = new bool[_staticItems.Length];
        }

        int count = 0;
        for (int slot = 0; slot < _physics.SlotCount; slot++)
        {
            if (_physics.ColliderInSlot(slot) is { Leaf: < 0 } collider && count < _staticItems.Length)
            {
                _staticItems[count] = slot;
                _staticSolid[count] = collider.IsSolid;
                _staticShapes[count++] = collider.Shape;
            }
        }

        _static.Build(_staticItems.AsSpan(0, count), _staticShapes.AsSpan(0, count), _staticSolid.AsSpan(0, count));
    }

    /// <summary>Passes leaves on to the visitor and remembers the reach it returns, across the two trees.</summary>
    private struct ReachTracker<T> : ITreeRayVisitor, IStaticRayVisitor
        where T : struct, ITreeRayVisitor, IStaticRayVisitor
    {
        public T Visitor;
        public float Reach;

        public ReachTracker(T visitor, float reach)
        {
            Visitor = visitor;
            Reach = reach;
        }

        public float Visit(int item, float reach)
        {
            Reach = Visitor.Visit(item, reach);
            return Reach;
        }

        public float Visit(int item, in WorldShape shape, float reach)
        {
            Reach = Visitor.Visit(item, shape, reach);
            return Reach;
        }
    }
}
