using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace WheelieWorks.Platform.Physics;

/// <summary>Turns Aether's fixture contacts into enter, stay and exit per collider pair. A chain touching a
/// wheel on two edges is one pair. Only pairs that a behaviour on either side can hear are tracked; a listener
/// added mid-contact hears it begin. Pairs and their Collision2D objects are pooled. Each side's enabled
/// behaviours hear it on the collider's object and, for a collider on a child of its body, on the body's
/// object too. A destroyed or switched-off collider's pairs end with an exit at the next step.</summary>
sealed class ContactTracker
{
    enum Kind { Enter, Stay, Exit }

    sealed class Pair
    {
        public Collider2D A = null!, B = null!;
        public long Key;
        public int Stamp;
        public bool Fresh, WasTrigger, IsTrigger;
        public readonly Collision2D ForA = new(), ForB = new();
    }

    readonly Dictionary<long, Pair> _pairs = new(256);
    readonly List<Pair> _active = new(256);
    readonly Stack<Pair> _pool = new();
    int _stamp;

    public void Clear()
    {
        _pairs.Clear();
        _active.Clear();
    }

    public void Dispatch(AetherWorld world)
    {
        _stamp++;
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
            if (c.IsTouching) Collect(c);

        for (int i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.Stamp != _stamp)
            {
                Send(p, Kind.Exit, p.WasTrigger);
                _pairs.Remove(p.Key);
                _active[i] = _active[^1];
                _active.RemoveAt(_active.Count - 1);
                i--;
                p.A = p.B = p.ForA.Collider = p.ForA.OtherCollider = p.ForB.Collider = p.ForB.OtherCollider = null!;
                _pool.Push(p);
                continue;
            }
            if (p.Fresh) Send(p, Kind.Enter, p.IsTrigger);
            else if (p.WasTrigger != p.IsTrigger)
            {
                // The collider switched between trigger and solid: the old contact ends, the new one begins.
                Send(p, Kind.Exit, p.WasTrigger);
                Send(p, Kind.Enter, p.IsTrigger);
            }
            else Send(p, Kind.Stay, p.IsTrigger);
            p.Fresh = false;
            p.WasTrigger = p.IsTrigger;
        }
    }

    void Collect(nkast.Aether.Physics2D.Dynamics.Contacts.Contact c)
    {
        if (c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb) return;
        if (!ca.Heard && !cb.Heard || !c.Enabled || ca == cb) return;
        bool aFirst = ca.Id < cb.Id;
        var a = aFirst ? ca : cb;
        var b = aFirst ? cb : ca;
        long key = ((long)a.Id << 32) | (uint)b.Id;
        if (!_pairs.TryGetValue(key, out var p))
        {
            p = _pool.Count > 0 ? _pool.Pop() : new Pair();
            p.A = a;
            p.B = b;
            p.Key = key;
            p.Fresh = true;
            p.ForA.Collider = p.ForB.OtherCollider = b;
            p.ForA.OtherCollider = p.ForB.Collider = a;
            _pairs.Add(key, p);
            _active.Add(p);
        }
        bool trigger = c.FixtureA.IsSensor || c.FixtureB.IsSensor;
        if (p.Stamp != _stamp)
        {
            p.Stamp = _stamp;
            p.IsTrigger = trigger;
            p.ForA.ContactList.Clear();
            p.ForB.ContactList.Clear();
            var rel = VelocityOf(b) - VelocityOf(a);
            p.ForA.RelativeVelocity = rel;
            p.ForB.RelativeVelocity = -rel;
        }
        if (trigger) return;
        c.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
        // Aether's normal points from fixture A to fixture B; ours points towards the receiving side.
        var towardA = (c.FixtureA.Tag == a ? -normal : normal).ToNumerics();
        for (int i = 0; i < c.Manifold.PointCount; i++)
        {
            var point = points[i].ToNumerics();
            float impulse = c.Manifold.Points[i].NormalImpulse;
            p.ForA.ContactList.Add(new ContactPoint2D(point, towardA, impulse));
            p.ForB.ContactList.Add(new ContactPoint2D(point, -towardA, impulse));
        }
    }

    static Vector2 VelocityOf(Collider2D c) => c.AttachedRigidbody?.PreStepVelocity ?? Vector2.Zero;

    static void Send(Pair p, Kind kind, bool trigger)
    {
        Deliver(p.A, p.ForA, kind, trigger);
        Deliver(p.B, p.ForB, kind, trigger);
    }

    /// <summary>To the collider's own object and, when the collider sits on a child of its body, to the body's object.</summary>
    static void Deliver(Collider2D own, Collision2D collision, Kind kind, bool trigger)
    {
        var go = own.GameObject;
        DeliverTo(go, collision, kind, trigger);
        if (own.AttachedRigidbody is { IsAlive: true } rb && rb.GameObject != go) DeliverTo(rb.GameObject, collision, kind, trigger);
    }

    static void DeliverTo(GameObject go, Collision2D collision, Kind kind, bool trigger)
    {
        if (!go.IsAlive) return;
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (kind, trigger)
                {
                    case (Kind.Enter, false): b.OnCollisionEnter2D(collision); break;
                    case (Kind.Stay, false): b.OnCollisionStay2D(collision); break;
                    case (Kind.Exit, false): b.OnCollisionExit2D(collision); break;
                    case (Kind.Enter, true): b.OnTriggerEnter2D(collision.Collider); break;
                    case (Kind.Stay, true): b.OnTriggerStay2D(collision.Collider); break;
                    case (Kind.Exit, true): b.OnTriggerExit2D(collision.Collider); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
