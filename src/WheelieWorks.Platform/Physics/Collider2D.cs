/*
 * Keeps a collider's Aether fixtures in step with its object. Setters and engine callbacks call
 * Requeue, which hands a live collider to PhysicsSystem and refreshes any other at once. Refresh
 * then picks the host body (the rigidbody's, or a static one owned here), works out the collider's
 * pose on it and, if anything relevant changed, drops the old fixtures and has the subclass make
 * new ones in BuildShapes. Subclasses map their points with ToBody, which relies on the matrix
 * Refresh stores just before that call.
 */
using System.Numerics;
using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector3 = System.Numerics.Vector3;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>Base of the 2D colliders. A collider belongs to the nearest Rigidbody2D on its object or its
/// parents; without one it is static, on a body of its own. Its shape follows the object's lossy scale.</summary>
public abstract class Collider2D : Component
{
    static int _nextId;

    [SerializeField] bool enabled = true;
    [SerializeField] bool isTrigger;
    [SerializeField] Vector2 offset;
    [SerializeField] float friction = 0.4f;
    [SerializeField] float bounciness;

    readonly List<Fixture> _fixtures = new(1);
    /// <summary>
    /// The body the current fixtures sit on, either _ownBody or the rigidbody's; null once
    /// DropFixtures has run.
    /// </summary>
    Body? _host;
    /// <summary>
    /// Static body created and removed by this collider, used only while no rigidbody with a body
    /// is found.
    /// </summary>
    Body? _ownBody;
    Rigidbody2D? _rb;
    /// <summary>
    /// Collider-to-host matrix at the last rebuild, which Refresh compares with the present one.
    /// </summary>
    Matrix4x4 _toHost;
    /// <summary>
    /// Forces a rebuild even when host and pose are unchanged, as after a new size or offset.
    /// </summary>
    bool _rebuild = true;
    Matrix4x4 _shapeMatrix;
    int _heardVersion = -1;
    bool _heard;

    /// <summary>
    /// The atomic increment keeps ids distinct when colliders are constructed on several threads.
    /// </summary>
    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal bool Queued;

    public bool Enabled
    {
        get => enabled;
        set { if (enabled != value) { enabled = value; Requeue(); } }
    }

    /// <summary>A trigger reports overlaps (trigger events) and pushes nothing; switchable while touching.
    /// The fixtures are made afresh so that the broad phase pairs them again as what they now are: trigger
    /// pairs are kept apart from Aether's contacts.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Aether does not update contacts between sleeping bodies, so the host is woken for
            // the switch to take effect.
            if (_host is not null) _host.Awake = true;
            ShapeChanged();
        }
    }

    public Vector2 Offset
    {
        get => offset;
        set { offset = value; ShapeChanged(); }
    }

    public float Friction
    {
        get => friction;
        // Friction does not alter the shape, so it is written straight to the live fixtures
        // without a rebuild; negative values become 0.
        set { friction = MathF.Max(0, value); foreach (var f in _fixtures) f.Friction = friction; }
    }

    /// <summary>Restitution: 0 does not bounce, 1 bounces back fully.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = Math.Clamp(value, 0, 1); foreach (var f in _fixtures) f.Restitution = bounciness; }
    }

    /// <summary>The body this collider moves with; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => _rb is { IsAlive: true } ? _rb : null;

    /// <summary>Whether a behaviour on this collider's object, or on its body's object, hears contacts.</summary>
    internal bool Heard
    {
        get
        {
            // Read before the listeners are looked up: if components change meanwhile, the stored
            // version is already old and the next read looks again.
            int version = Volatile.Read(ref GameObject.ComponentsVersion);
            if (_heardVersion != version)
            {
                _heard = ContactListeners.On(GameObject)
                    || (AttachedRigidbody is { } rb && rb.GameObject != GameObject && ContactListeners.On(rb.GameObject));
                _heardVersion = version;
            }
            return _heard;
        }
    }

    /// <summary>Whether the world point lies inside this collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        PhysicsSystem.Instance.Sync();
        var p = point.ToAether();
        // A disabled collider loses its fixtures in Refresh, so the answer for it is false.
        foreach (var f in _fixtures)
            if (f.TestPoint(ref p)) return true;
        return false;
    }

    /// <summary>Adds the Aether shapes in collider-local coordinates mapped through <see cref="ToBody"/>.</summary>
    private protected abstract void BuildShapes(Body body, List<Fixture> into);

    /// <summary>A point in the collider's own space (offset applied) in the host body's frame.</summary>
    private protected AVector2 ToBody(Vector2 local)
    {
        // The offset is added before the matrix, so it scales and turns with the object: local
        // (0.5, 0) with offset (1, 0) at scale 2 lands at (3, 0) on an unrotated host at the same
        // position.
        var p = Vector3.Transform(new Vector3(local + offset, 0), _shapeMatrix);
        return new AVector2(p.X, p.Y);
    }

    /// <summary>Unity's rule for round shapes: the larger of the two scale axes.</summary>
    private protected float RadiusScale
    {
        get
        {
            // Absolute values keep a mirrored object's radius positive: scale (-3, 2) gives 3.
            var s = Transform.LossyScale;
            return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    private protected void ShapeChanged()
    {
        // Without the flag, Refresh would find the same host and pose and keep the old fixtures.
        _rebuild = true;
        Requeue();
    }

    private protected void AddPolygon(Body body, Vertices vertices, List<Fixture> into)
    {
        // The vertices are already scaled, so an object flattened to zero on one axis ends here
        // too.
        if (MathF.Abs(vertices.GetSignedArea()) < 1e-6f)
        {
            Log.Warning($"{Name}: {GetType().Name} has no area and is left out");
            return;
        }
        // A mirroring scale reverses the winding, while Aether's polygons and the partition below
        // expect counter-clockwise order.
        vertices.ForceCounterClockWise();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            into.Add(body.CreateFixture(new PolygonShape(vertices, 1)));
            return;
        }
        // A polygon shape must be convex and within the vertex limit, so other outlines become
        // several fixtures; slivers left by the split are skipped.
        foreach (var part in nkast.Aether.Physics2D.Common.Decomposition.Triangulate.ConvexPartition(
                     vertices, nkast.Aether.Physics2D.Common.Decomposition.TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) > 1e-6f)
                into.Add(body.CreateFixture(new PolygonShape(part, 1)));
    }

    internal void Requeue()
    {
        // In the else branch the collider is dead or not live, so Refresh only tears down.
        if (IsAlive && GameObject.IsLive) PhysicsSystem.Instance.MarkDirty(this);
        else Refresh();
    }

    /// <summary>Brings the fixtures in line with the collider: host body, pose on it, shape, switches.</summary>
    internal void Refresh()
    {
        Queued = false;
        bool wanted = IsAlive && GameObject.IsLive && enabled && GameObject.ActiveInHierarchy;
        var rb = wanted ? GameObject.GetComponentInParent<Rigidbody2D>() : null;
        // A rigidbody that has no Aether body counts as absent, and the collider stays static
        // until a later Refresh finds one.
        if (rb?.AetherBody is null) rb = null;
        if (!wanted)
        {
            DropFixtures();
            DropOwnBody();
            return;
        }
        var sys = PhysicsSystem.Instance;
        var world = Transform.LocalToWorld;
        Body host;
        if (rb is null)
        {
            var pos = Transform.Position;
            float angle = Transform.Angle * MathUtil.Deg2Rad;
            // A body left from another world, or already removed from its own, cannot be reused.
            if (_ownBody is null || _ownBody.World != sys.World)
            {
                _ownBody = sys.World.CreateBody(new AVector2(pos.X, pos.Y), angle);
                _ownBody.Tag = this;
                _ownBody.IgnoreCCD = true;
            }
            else _ownBody.SetTransform(new AVector2(pos.X, pos.Y), angle);
            host = _ownBody;
        }
        else
        {
            // If the fixtures sat on the own body this clears them and _host as well, so the early
            // return below is not taken.
            DropOwnBody();
            host = rb.AetherBody!;
        }
        // Inverse of the host's pose, applied left to right: for a host at (2, 0) turned 90
        // degrees, world point (2, 3) becomes (0, 3) and then (3, 0).
        var hostPose = Matrix4x4.CreateTranslation(-host.Position.X, -host.Position.Y, 0) * Matrix4x4.CreateRotationZ(-host.Rotation);
        var toHost = world * hostPose;
        // A collider riding rigidly on its body, or a static one moved without rescaling, keeps
        // its fixtures. An empty list never passes, so a failed shape is tried again on the next
        // Refresh.
        if (!_rebuild && host == _host && _fixtures.Count > 0 && Near(toHost, _toHost)) return;
        // Must come before _host and _rb are replaced: it removes the fixtures from the old host
        // and marks the old rigidbody's mass.
        DropFixtures();
        _rebuild = false;
        _host = host;
        _rb = rb;
        // The attached rigidbody may differ now, so the cached Heard answer is discarded.
        _heardVersion = -1;
        _toHost = toHost;
        _shapeMatrix = toHost;
        try
        {
            // Fixtures added before an exception stay in the list and are set up below like the
            // others.
            BuildShapes(host, _fixtures);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Error($"{Name}: {GetType().Name} has a shape the physics cannot use: {e.Message}");
        }
        foreach (var f in _fixtures)
        {
            f.Tag = this;
            f.IsSensor = isTrigger;
            f.Friction = friction;
            f.Restitution = bounciness;
        }
        ApplyLayer();
        rb?.MarkMassDirty();
    }

    static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float e = 1e-4f;
        // Only these six entries affect x and y of a point at z = 0. The comparison is with the
        // last rebuild, so small drifts add up until they exceed the tolerance.
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M41 - b.M41) < e && MathF.Abs(a.M42 - b.M42) < e;
    }

    internal void ApplyLayer()
    {
        if (_fixtures.Count == 0) return;
        int layer = GameObject.Layer;
        // One bit per layer, so layer 3 gives 8; layers must be 0 to 31, as a shift by 32 wraps
        // round to bit 0.
        var category = (Category)(1 << layer);
        var mask = (Category)Physics2D.CollisionMask(layer);
        foreach (var f in _fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
    }

    void DropFixtures()
    {
        // A host already out of its world is left alone, and fixtures that no longer belong to it
        // are not removed twice.
        if (_host is { World: not null } host)
            foreach (var f in _fixtures)
                if (f.Body == host) host.Remove(f);
        _rb?.MarkMassDirty();
        _fixtures.Clear();
        _host = null;
    }

    void DropOwnBody()
    {
        if (_ownBody is null) return;
        // Fixtures go first, so that _host does not keep pointing at a removed body.
        if (_host == _ownBody) DropFixtures();
        if (_ownBody.World is { } w) w.Remove(_ownBody);
        _ownBody = null;
    }

    protected internal override void OnAttachedToWorld() => PhysicsSystem.Instance.AddCollider(this);

    protected internal override void OnDetachedFromWorld()
    {
        PhysicsSystem.Instance.RemoveCollider(this);
        DropFixtures();
        DropOwnBody();
    }

    protected internal override void OnActiveChanged(bool activeInHierarchy) => Requeue();

    protected internal override void OnLayerChanged() => ApplyLayer();

    protected internal override void OnTransformChanged()
    {
        // Moves made while the physics writes poses back do not queue the collider again.
        if (!PhysicsSystem.Instance.WritingBack && GameObject.IsLive) PhysicsSystem.Instance.MarkDirty(this);
    }

    /// <summary>
    /// Loaded values reach the fields without passing the setters, so the rebuild is requested
    /// here.
    /// </summary>
    protected internal override void OnDeserialized() => ShapeChanged();
}
