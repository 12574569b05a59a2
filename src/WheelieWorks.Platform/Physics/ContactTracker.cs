using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using nkast.Aether.Physics2D.Collision;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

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

    /// <summary>A touching contact, with the order of its making and the colliders it joins; a trigger
    /// overlap has no Aether contact.</summary>
    readonly record struct Touch(long Born, Contact? Contact, Collider2D? A, Collider2D? B);

    readonly Dictionary<long, Pair> _pairs = new(256);
    readonly List<Pair> _active = new(256);
    readonly Stack<Pair> _pool = new(PairsMadeAhead);
    int _stamp;

    // More pairs than the busiest level hears at once, made up front so that a drive meeting new parts of a
    // level takes them from the pool instead of allocating.
    internal const int PairsMadeAhead = 64;

    static long _changes;

    /// <summary>Enters and exits told so far: what behaviours do as a contact begins or ends (a sound, a spray,
    /// a look-up) belongs to that moment, not to a steady frame.</summary>
    public static long ChangeCount => Interlocked.Read(ref _changes);

    // Aether's begin and end callbacks keep the touching contacts, newest first as Aether's own list runs, so
    // that a step visits those instead of every contact of the broad phase.
    readonly Dictionary<Contact, long> _born = new(256, ReferenceEqualityComparer.Instance);
    readonly List<Touch> _touching = new(256);
    long _births;

    /// <summary>Starts following a new world's contacts; pairs the broad phase finds that Aether does not
    /// take go to <paramref name="refused"/>.</summary>
    public void Attach(AetherWorld world, BroadphaseDelegate refused)
    {
        _pairs.Clear();
        foreach (var p in _active) Release(p);
        _active.Clear();
        while (_pool.Count < PairsMadeAhead) _pool.Push(new Pair());
        _born.Clear();
        _touching.Clear();
        var manager = world.ContactManager;
        var addPair = manager.OnBroadphaseCollision;
        manager.OnBroadphaseCollision = (proxyA, proxyB) =>
        {
            var newest = manager.ContactList.Next;
            addPair(proxyA, proxyB);
            if (manager.ContactList.Next != newest) _born[manager.ContactList.Next] = NextBirth();
            else refused(proxyA, proxyB);
        };
        manager.BeginContact = OnBegin;
        manager.EndContact = OnEnd;
    }

    void Release(Pair p)
    {
        p.A = p.B = p.ForA.Collider = p.ForA.OtherCollider = p.ForB.Collider = p.ForB.OtherCollider = null!;
        _pool.Push(p);
    }

    /// <summary>The next number in the order contacts and trigger overlaps are made in.</summary>
    public long NextBirth() => ++_births;

    public void Began(long born, Contact? c, Collider2D? a, Collider2D? b) => _touching.Insert(IndexOf(born), new Touch(born, c, a, b));

    public void Ended(long born)
    {
        int i = IndexOf(born);
        if (i < _touching.Count && _touching[i].Born == born) _touching.RemoveAt(i);
    }

    bool OnBegin(Contact c)
    {
        Began(_born.GetValueOrDefault(c), c, c.FixtureA.Tag as Collider2D, c.FixtureB.Tag as Collider2D);
        return true;
    }

    void OnEnd(Contact c) => Ended(_born.GetValueOrDefault(c));

    /// <summary>Where a contact born at that count sits in the newest-first list.</summary>
    int IndexOf(long born)
    {
        int lo = 0, hi = _touching.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_touching[mid].Born > born) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    public void Dispatch()
    {
        _stamp++;
        for (int i = 0; i < _touching.Count; i++)
        {
            var t = _touching[i];
            if (t.A is null || t.B is null || t.A == t.B || !t.A.Heard && !t.B.Heard) continue;
            Collect(t.Contact, t.A, t.B);
        }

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
                Release(p);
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

    void Collect(Contact? c, Collider2D ca, Collider2D cb)
    {
        if (c is { Enabled: false }) return;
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
        bool trigger = c is null || c.FixtureA.IsSensor || c.FixtureB.IsSensor;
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
        if (c is null || trigger) return;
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
        if (kind != Kind.Stay) Interlocked.Increment(ref _changes);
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

    static string CallOf(Kind kind, bool trigger) => (kind, trigger) switch
    {
        (Kind.Enter, false) => nameof(Behaviour.OnCollisionEnter2D),
        (Kind.Stay, false) => nameof(Behaviour.OnCollisionStay2D),
        (Kind.Exit, false) => nameof(Behaviour.OnCollisionExit2D),
        (Kind.Enter, true) => nameof(Behaviour.OnTriggerEnter2D),
        (Kind.Stay, true) => nameof(Behaviour.OnTriggerStay2D),
        _ => nameof(Behaviour.OnTriggerExit2D),
    };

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
                BehaviourFaults.Report(b, CallOf(kind, trigger), e);
            }
        }
    }
}
