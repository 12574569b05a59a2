using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherSettings = nkast.Aether.Physics2D.Settings;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace WheelieWorks.Platform.Physics;

/// <summary>Trigger contacts, kept here instead of in Aether. Aether tests a sensor contact every step with
/// shape proxies it makes afresh, which is most of a level's garbage; here each pair keeps its proxies. The
/// rules are Aether's own: a pair starts when the broad phase finds it, is tested against the poses the step
/// starts from unless both bodies rest, and ends when the fat bounds part, a filter or joint forbids it, or a
/// fixture goes. Whether it touches, and when, is what Aether would have said.</summary>
sealed class TriggerOverlaps
{
    sealed class Overlap
    {
        public Fixture A = null!, B = null!;
        public int ChildA, ChildB, ProxyA, ProxyB;
        public long Born;
        public bool Touching;
        public DistanceInput Input;
    }

    readonly ContactTracker _tracker;
    readonly Dictionary<(int, int), Overlap> _byProxies = new(256);
    readonly List<Overlap> _overlaps = new(256);
    readonly Stack<Overlap> _pool = new(ContactTracker.PairsMadeAhead);
    // A fixture's shape never changes, so its proxies are made once; the table lets go of removed fixtures.
    readonly ConditionalWeakTable<Fixture, DistanceProxy?[]> _proxies = new();
    AetherWorld? _world;

    public TriggerOverlaps(ContactTracker tracker)
    {
        _tracker = tracker;
        // Made up front, as the tracker's pairs are, so that meeting new triggers takes from the pool.
        for (int i = 0; i < ContactTracker.PairsMadeAhead; i++) _pool.Push(new Overlap());
    }

    /// <summary>True while Aether steps: a pair found before the step locks the world is tested at once, as
    /// Aether's own contact would be tested in that step.</summary>
    public bool Stepping { get; set; }

    public void Attach(AetherWorld world)
    {
        _world = world;
        _byProxies.Clear();
        foreach (var o in _overlaps) Release(o);
        _overlaps.Clear();
        world.ContactManager.ContactFilter = static (a, b) => !a.IsSensor && !b.IsSensor;
    }

    /// <summary>A pair the broad phase found that Aether did not take; kept when a side is a trigger.</summary>
    public void Offer(int proxyIdA, int proxyIdB)
    {
        var broadPhase = _world!.ContactManager.BroadPhase;
        var pa = broadPhase.GetProxy(proxyIdA);
        var pb = broadPhase.GetProxy(proxyIdB);
        if (!pa.Fixture.IsSensor && !pb.Fixture.IsSensor || pa.Fixture.Body == pb.Fixture.Body) return;
        var key = Key(proxyIdA, proxyIdB);
        if (_byProxies.TryGetValue(key, out var known))
        {
            if (Holds(known)) return;
            End(known);
        }
        if (!MayTouch(pa.Fixture, pb.Fixture)) return;
        var o = _pool.Count > 0 ? _pool.Pop() : new Overlap();
        (o.A, o.ChildA, o.ProxyA) = (pa.Fixture, pa.ChildIndex, proxyIdA);
        (o.B, o.ChildB, o.ProxyB) = (pb.Fixture, pb.ChildIndex, proxyIdB);
        o.Born = _tracker.NextBirth();
        o.Touching = false;
        o.Input = new DistanceInput
        {
            ProxyA = ProxyOf(pa.Fixture, pa.ChildIndex),
            ProxyB = ProxyOf(pb.Fixture, pb.ChildIndex),
            UseRadii = true,
        };
        _byProxies.Add(key, o);
        _overlaps.Add(o);
        if (Stepping && !_world.IsLocked) Test(o);
    }

    /// <summary>Brings every pair up to the poses the coming step starts from.</summary>
    public void Update()
    {
        for (int i = _overlaps.Count - 1; i >= 0; i--)
        {
            var o = _overlaps[i];
            if (!Holds(o) || !o.A.IsSensor && !o.B.IsSensor || !MayTouch(o.A, o.B)) End(o);
            else Test(o);
        }
    }

    DistanceProxy ProxyOf(Fixture f, int child)
    {
        if (!_proxies.TryGetValue(f, out var proxies))
        {
            proxies = new DistanceProxy?[f.Shape.ChildCount];
            _proxies.Add(f, proxies);
        }
        return proxies[child] ??= new DistanceProxy(f.Shape, child);
    }

    void Test(Overlap o)
    {
        var bodyA = o.A.Body;
        var bodyB = o.B.Body;
        bool activeA = bodyA.Awake && bodyA.BodyType != BodyType.Static;
        bool activeB = bodyB.Awake && bodyB.BodyType != BodyType.Static;
        if (!activeA && !activeB) return;
        if (!_world!.ContactManager.BroadPhase.TestOverlap(o.ProxyA, o.ProxyB))
        {
            End(o);
            return;
        }
        bodyA.GetTransform(out o.Input.TransformA);
        bodyB.GetTransform(out o.Input.TransformB);
        Distance.ComputeDistance(out var output, out _, o.Input);
        bool touching = output.Distance < 10 * AetherSettings.Epsilon;
        if (touching == o.Touching) return;
        o.Touching = touching;
        if (touching) _tracker.Began(o.Born, null, o.A.Tag as Collider2D, o.B.Tag as Collider2D);
        else _tracker.Ended(o.Born);
    }

    void End(Overlap o)
    {
        if (o.Touching) _tracker.Ended(o.Born);
        _byProxies.Remove(Key(o.ProxyA, o.ProxyB));
        int i = _overlaps.LastIndexOf(o);
        _overlaps[i] = _overlaps[^1];
        _overlaps.RemoveAt(_overlaps.Count - 1);
        Release(o);
    }

    void Release(Overlap o)
    {
        o.A = o.B = null!;
        o.Input = default;
        _pool.Push(o);
    }

    /// <summary>Both fixtures are still in the world with the proxies the pair was found with.</summary>
    static bool Holds(Overlap o) => Holds(o.A, o.ChildA, o.ProxyA) && Holds(o.B, o.ChildB, o.ProxyB);

    static bool Holds(Fixture f, int child, int proxy)
        => f.Body is { Enabled: true, World: not null } && child < f.ProxyCount && f.Proxies[child].ProxyId == proxy;

    /// <summary>Aether's rules for a pair: a dynamic body on one side, no joint that keeps them apart, the
    /// fixtures' groups and layers.</summary>
    static bool MayTouch(Fixture a, Fixture b)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA.BodyType != BodyType.Dynamic && bodyB.BodyType != BodyType.Dynamic) return false;
        for (var edge = bodyB.JointList; edge is not null; edge = edge.Next)
            if (edge.Other == bodyA && !edge.Joint.CollideConnected) return false;
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (b.CollidesWith & a.CollisionCategories) != 0;
    }

    static (int, int) Key(int a, int b) => a < b ? (a, b) : (b, a);
}
