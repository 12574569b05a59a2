using System.Numerics;
using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace WheelieWorks.Platform.Physics;

/// <summary>The engine's physics step: brings pending collider and joint changes into the Aether world,
/// steps it, writes bodies back to their transforms and delivers the contacts.</summary>
sealed class PhysicsSystem : IFrameSystem
{
    public static readonly PhysicsSystem Instance = new();

    readonly List<Rigidbody2D> _bodies = new(128);
    readonly List<Collider2D> _colliders = new(256);
    readonly List<Collider2D> _dirtyColliders = new(64);
    readonly List<Joint2D> _joints = new(32);
    readonly List<Joint2D> _pendingJoints = new(32);
    readonly ContactTracker _contacts = new();
    readonly TriggerOverlaps _triggers;
    bool _bodyOrderDirty;

    // Query state; the delegates are made once so that queries do not allocate.
    readonly QueryReportFixtureDelegate _onOverlap;
    readonly RayCastReportFixtureDelegate _onRay;
    AVector2 _queryPoint;
    int _queryMask;
    Collider2D? _queryHit;
    RaycastHit2D _rayHit;

    PhysicsSystem()
    {
        _onOverlap = OnOverlap;
        _onRay = OnRay;
        _triggers = new TriggerOverlaps(_contacts);
        (World, Ground) = NewWorld(AVector2.Zero);
    }

    public AetherWorld World { get; private set; }

    /// <summary>Static body at the origin that joints without a connected body hold on to.</summary>
    public Body Ground { get; private set; }

    /// <summary>True while bodies write their poses back, so that transforms do not teleport them.</summary>
    public bool WritingBack { get; private set; }

    public void Boot()
    {
        Physics2D.ResetSettings();
        _bodies.Clear();
        _colliders.Clear();
        _dirtyColliders.Clear();
        _joints.Clear();
        _pendingJoints.Clear();
        (World, Ground) = NewWorld(Physics2D.Gravity.ToAether());
    }

    (AetherWorld, Body) NewWorld(AVector2 gravity)
    {
        var world = new AetherWorld(gravity);
        _contacts.Attach(world, _triggers.Offer);
        _triggers.Attach(world);
        var ground = world.CreateBody();
        ground.IgnoreCCD = true;
        return (world, ground);
    }

    /// <summary>Bytes allocated inside Aether's steps, and in bringing colliders and joints into its world, on
    /// this thread, so a frame's allocation less this is the engine's and the game's own. The only code of ours
    /// Aether calls while it steps is the contact and trigger bookkeeping, whose records are pooled (the
    /// physics tests hold whole steps to zero).</summary>
    public long LibraryAllocatedBytes { get; private set; }

    public void FixedStep(float dt)
    {
        BeforeStep(dt);
        _triggers.Stepping = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            World.Step(dt);
        }
        finally
        {
            LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            _triggers.Stepping = false;
        }
        AfterStep(dt);
    }

    /// <summary>The wrapper's work ahead of Aether's step: pending changes, gravity scale, moves, constraints.</summary>
    void BeforeStep(float dt)
    {
        World.Gravity = Physics2D.Gravity.ToAether();
        // Bringing moved, rebuilt or new colliders and joints into the world is calls into the library, which
        // grows its own buffers there now and then.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Sync();
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        foreach (var body in _bodies) body.BeforeStep(dt);
        _triggers.Update();
    }

    /// <summary>The wrapper's work after Aether's step: poses back to transforms, then the contacts.</summary>
    void AfterStep(float dt)
    {
        WriteBack(dt);
        _contacts.Dispatch();
    }

    /// <summary>Applies pending collider rebuilds and joint creations; queries call it too.</summary>
    public void Sync()
    {
        for (int i = 0; i < _dirtyColliders.Count; i++) _dirtyColliders[i].Refresh();
        _dirtyColliders.Clear();
        for (int i = _pendingJoints.Count - 1; i >= 0; i--)
            if (_pendingJoints[i].TryBuild()) _pendingJoints.RemoveAt(i);
    }

    void WriteBack(float dt)
    {
        if (_bodyOrderDirty)
        {
            // Parents first, so that a child body's pose is written after its parent moved it.
            _bodies.Sort(static (a, b) => Depth(a.Transform).CompareTo(Depth(b.Transform)));
            _bodyOrderDirty = false;
        }
        WritingBack = true;
        try
        {
            foreach (var body in _bodies) body.AfterStep(dt);
        }
        finally
        {
            WritingBack = false;
        }
    }

    static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    // ---- registration ------------------------------------------------------------------

    public void AddBody(Rigidbody2D body)
    {
        _bodies.Add(body);
        _bodyOrderDirty = true;
    }

    public void RemoveBody(Rigidbody2D body, Body aether)
    {
        _bodies.Remove(body);
        foreach (var joint in _joints) joint.OnBodyRemoved(aether);
        if (aether.World == World) World.Remove(aether);
    }

    public void AddCollider(Collider2D collider)
    {
        _colliders.Add(collider);
        MarkDirty(collider);
    }

    public void RemoveCollider(Collider2D collider) => _colliders.Remove(collider);

    public void MarkDirty(Collider2D collider)
    {
        if (collider.Queued) return;
        collider.Queued = true;
        _dirtyColliders.Add(collider);
    }

    public void AddJoint(Joint2D joint)
    {
        _joints.Add(joint);
        Pend(joint);
    }

    public void RemoveJoint(Joint2D joint)
    {
        _joints.Remove(joint);
        _pendingJoints.Remove(joint);
    }

    public void Pend(Joint2D joint)
    {
        if (!_pendingJoints.Contains(joint)) _pendingJoints.Add(joint);
    }

    public void OnLayerMatrixChanged()
    {
        foreach (var c in _colliders) c.ApplyLayer();
    }

    // ---- queries -----------------------------------------------------------------------

    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        Sync();
        _queryPoint = point.ToAether();
        _queryMask = layerMask;
        _queryHit = null;
        var e = new AVector2(0.001f, 0.001f);
        World.QueryAABB(_onOverlap, new AABB(_queryPoint - e, _queryPoint + e));
        return _queryHit;
    }

    bool OnOverlap(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider) || !fixture.TestPoint(ref _queryPoint)) return true;
        _queryHit = collider;
        if (_queryAll is null) return false;
        if (!_queryAll.Contains(collider)) _queryAll.Add(collider);
        return true;
    }

    List<Collider2D>? _queryAll;

    /// <summary>Every collider on the masked layers that holds the point, added to the list.</summary>
    public void OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask)
    {
        _queryAll = results;
        try { OverlapPoint(point, layerMask); }
        finally { _queryAll = null; }
    }

    /// <summary>Closest hit along the segment; a collider holding the start point is hit at once.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (float.IsNaN(distance) || distance < 0) distance = 0;
        distance = MathF.Min(distance, Physics2D.MaxCastDistance);
        var dir = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.Zero;
        if (OverlapPoint(origin, layerMask) is { } inside) return new RaycastHit2D(inside, origin, -dir, 0, 0);
        if (dir == Vector2.Zero || distance == 0) return default;
        _rayHit = default;
        _queryMask = layerMask;
        var end = origin + dir * distance;
        World.RayCast(_onRay, origin.ToAether(), end.ToAether());
        var hit = _rayHit;
        _rayHit = default;
        return hit.Collider is null ? default : hit with { Distance = hit.Fraction * distance };
    }

    float OnRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider)) return -1;
        _rayHit = new RaycastHit2D(collider, point.ToNumerics(), normal.ToNumerics(), 0, fraction);
        return fraction;
    }

    bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = (fixture.Tag as Collider2D)!;
        if (collider is null || (_queryMask & (1 << collider.GameObject.Layer)) == 0) return false;
        return Physics2D.QueriesHitTriggers || !fixture.IsSensor;
    }
}
