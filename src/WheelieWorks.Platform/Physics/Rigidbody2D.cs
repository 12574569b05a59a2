using System.Numerics;
using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherSettings = nkast.Aether.Physics2D.Settings;

namespace WheelieWorks.Platform.Physics;

/// <summary>A 2D body that moves its object. The transform follows the body after every physics step;
/// setting the transform from game code teleports the body. Colliders on this object and on children
/// without a body of their own belong to it.</summary>
/// <remarks>
/// Gravity scale: bodies with scale 1 take Aether's world gravity (and may sleep); any other scale opts out of
/// it and gets mass × gravity × scale as a force each step while awake, so 0 floats and −1 rises.
/// <para>Speed cap: Aether moves no body more than <c>Settings.MaxTranslation</c> (2 m, a compile-time constant
/// that cannot be changed) in one step, which at the 0.02 s step caps every speed at 100 m/s whatever the mass.
/// An impulse J on mass m gives J/m; anything that would exceed the cap is lost, so a light body hit hard, or a
/// heavy body pushed with a huge impulse, moves slower than momentum says. The first time a body hits the cap a
/// warning is logged.</para>
/// <para>Mass is what <see cref="Mass"/> says: it is spread over the colliders by area, which sets the inertia
/// and the centre of mass unless <see cref="CenterOfMass"/> was set.</para>
/// </remarks>
[DisallowMultipleComponent]
public sealed class Rigidbody2D : Component
{
    [SerializeField] RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    [SerializeField] bool simulated = true;
    [SerializeField] float mass = 1;
    [SerializeField] float drag;
    [SerializeField] float angularDrag = 0.05f;
    [SerializeField] float gravityScale = 1;
    [SerializeField] RigidbodyConstraints2D constraints;
    [SerializeField] CollisionDetectionMode2D collisionDetectionMode;
    [SerializeField] bool useCustomCenterOfMass;
    [SerializeField] Vector2 centerOfMass;

    // How much of its thinnest shape's half-thickness a body may travel in a step before it is swept.
    const float DiscreteShare = 0.75f, ContinuousShare = 0.5f;

    Body? _body;
    bool _massDirty = true;
    bool _warnedSpeedCap;
    Vector2 _frozenPosition;
    bool _moving, _turning;
    Vector2 _moveTarget, _velocityBeforeMove;
    float _turnTarget, _spinBeforeMove;
    float _thinnest = float.PositiveInfinity, _reach;

    internal Body? AetherBody => _body;

    /// <summary>Velocity when the last step began; contacts report relative velocities from it.</summary>
    internal Vector2 PreStepVelocity { get; private set; }

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set { bodyType = value; ApplyAll(); }
    }

    /// <summary>Off: the body neither moves nor touches anything, and its contacts end.</summary>
    public bool Simulated
    {
        get => simulated;
        set { simulated = value; ApplyEnabled(); }
    }

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || float.IsInfinity(value)) { Log.Error($"{Name}: Rigidbody2D mass must be positive, not {value}"); return; }
            mass = value;
            _massDirty = true;
        }
    }

    /// <summary>Linear damping: velocity shrinks by 1 / (1 + dt × drag) each step.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0, value); if (_body is not null) _body.LinearDamping = drag; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0, value); if (_body is not null) _body.AngularDamping = angularDrag; }
    }

    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; ApplyGravityScale(); }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set { constraints = value; ApplyConstraints(); }
    }

    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => collisionDetectionMode;
        set => collisionDetectionMode = value;
    }

    /// <summary>Centre of mass in the body's own (unscaled) frame. Setting it keeps it there until
    /// <see cref="ResetCenterOfMass"/>.</summary>
    public Vector2 CenterOfMass
    {
        get => _body is { BodyType: nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic } b ? b.LocalCenter.ToNumerics() : centerOfMass;
        set { centerOfMass = value; useCustomCenterOfMass = true; _massDirty = true; }
    }

    public void ResetCenterOfMass()
    {
        useCustomCenterOfMass = false;
        _massDirty = true;
    }

    public Vector2 WorldCenterOfMass => _body?.WorldCenter.ToNumerics() ?? Position;

    public float Inertia => _body?.Inertia ?? 0;

    public Vector2 Velocity
    {
        get => _body?.LinearVelocity.ToNumerics() ?? Vector2.Zero;
        set { if (_body is not null) _body.LinearVelocity = value.ToAether(); }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => (_body?.AngularVelocity ?? 0) * MathUtil.Rad2Deg;
        set { if (_body is not null) _body.AngularVelocity = value * MathUtil.Deg2Rad; }
    }

    public Vector2 Position
    {
        get => _body?.Position.ToNumerics() ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => _body is not null ? _body.Rotation * MathUtil.Rad2Deg : Transform.Angle;
        set => Transform.Angle = value;
    }

    public bool IsAwake => _body?.Awake ?? false;
    public void WakeUp() { if (_body is not null) _body.Awake = true; }
    public void Sleep() { if (_body is not null) _body.Awake = false; }

    // ---- forces ------------------------------------------------------------------------

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || !Valid(force)) return;
        if (mode == ForceMode2D.Impulse) _body.ApplyLinearImpulse(force.ToAether());
        else _body.ApplyForce(force.ToAether());
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || !Valid(force)) return;
        AddForce(_body.GetWorldVector(force.ToAether()).ToNumerics(), mode);
    }

    /// <summary>A force at a world point: it pushes and, off the centre of mass, turns.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || !Valid(force) || !Valid(position)) return;
        if (mode == ForceMode2D.Impulse) _body.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        else _body.ApplyForce(force.ToAether(), position.ToAether());
    }

    /// <summary>Torque in newton-metres (impulse in newton-metre-seconds), counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_body is null || !float.IsFinite(torque)) return;
        if (mode == ForceMode2D.Impulse) _body.ApplyAngularImpulse(torque);
        else _body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to the point over the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector2 position)
    {
        if (!Valid(position)) return;
        _moveTarget = position;
        _moving = true;
    }

    /// <summary>Turns the body to the angle (degrees) over the next step.</summary>
    public void MoveRotation(float angle)
    {
        if (!float.IsFinite(angle)) return;
        _turnTarget = angle * MathUtil.Deg2Rad;
        _turning = true;
    }

    bool Valid(Vector2 v)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y)) return true;
        Log.Error($"{Name}: Rigidbody2D got a non-finite vector {v}");
        return false;
    }

    // ---- world hooks -------------------------------------------------------------------

    protected internal override void OnAttachedToWorld()
    {
        var sys = PhysicsSystem.Instance;
        var pos = Transform.Position;
        _body = sys.World.CreateBody(new(pos.X, pos.Y), Transform.Angle * MathUtil.Deg2Rad);
        _body.Tag = this;
        ApplyAll();
        sys.AddBody(this);
        RequeueColliders();
    }

    protected internal override void OnDetachedFromWorld()
    {
        if (_body is null) return;
        PhysicsSystem.Instance.RemoveBody(this, _body);
        _body = null;
        RequeueColliders();
    }

    protected internal override void OnActiveChanged(bool activeInHierarchy) => ApplyEnabled();

    protected internal override void OnTransformChanged()
    {
        if (_body is null || PhysicsSystem.Instance.WritingBack) return;
        var pos = Transform.Position;
        // The transform's angle comes back wrapped: keep the body's own count of turns, or a hinge's angle
        // would jump a whole turn when the car is moved and its limits would spin the part right round.
        float turn = Transform.Angle * MathUtil.Deg2Rad - _body.Rotation;
        turn -= MathF.Round(turn / MathF.Tau) * MathF.Tau;
        _body.SetTransform(new(pos.X, pos.Y), _body.Rotation + turn);
        _frozenPosition = new Vector2(pos.X, pos.Y);
    }

    protected internal override void OnDeserialized() => ApplyAll();

    void RequeueColliders()
    {
        var list = new List<Collider2D>();
        GameObject.GetComponentsInChildren(list, includeInactive: true);
        foreach (var c in list) c.Requeue();
    }

    internal void MarkMassDirty() => _massDirty = true;

    void ApplyAll()
    {
        if (_body is null) return;
        _body.BodyType = bodyType switch
        {
            RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
            RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
            _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
        };
        _body.LinearDamping = drag;
        _body.AngularDamping = angularDrag;
        // Still bodies are swept against only by bodies that need it; see BeforeStep.
        _body.IgnoreCCD = bodyType == RigidbodyType2D.Static;
        ApplyGravityScale();
        ApplyConstraints();
        ApplyEnabled();
        _massDirty = true;
    }

    void ApplyEnabled()
    {
        if (_body is null) return;
        _body.Enabled = simulated && GameObject.ActiveInHierarchy;
    }

    void ApplyGravityScale()
    {
        if (_body is null) return;
        _body.IgnoreGravity = gravityScale != 1;
        _body.Awake = true;
    }

    void ApplyConstraints()
    {
        if (_body is null) return;
        _body.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        _frozenPosition = _body.Position.ToNumerics();
        _massDirty = true;
        _body.Awake = true;
    }

    void RefreshMass()
    {
        _massDirty = false;
        var body = _body!;
        (_thinnest, _reach) = BodyExtent.Of(body);
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        float area = 0;
        foreach (var f in body.FixtureList) area += f.Shape.MassData.Area;
        if (area > 1e-9f)
        {
            float density = mass / area;
            foreach (var f in body.FixtureList) f.Shape.Density = density;
            body.ResetMassData();
        }
        else
        {
            body.ResetMassData();
            body.Mass = mass;
        }
        if (useCustomCenterOfMass) body.LocalCenter = centerOfMass.ToAether();
    }

    // ---- step --------------------------------------------------------------------------

    internal void BeforeStep(float dt)
    {
        var body = _body!;
        if (!body.Enabled) return;
        if (_massDirty) RefreshMass();
        PreStepVelocity = body.LinearVelocity.ToNumerics();
        if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
        if (gravityScale != 1 && gravityScale != 0 && body.Awake && body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic)
            body.ApplyForce((Physics2D.Gravity * (gravityScale * body.Mass)).ToAether());
        if (_moving)
        {
            _velocityBeforeMove = body.LinearVelocity.ToNumerics();
            body.LinearVelocity = ((_moveTarget - body.Position.ToNumerics()) / dt).ToAether();
        }
        if (_turning)
        {
            _spinBeforeMove = body.AngularVelocity;
            body.AngularVelocity = (_turnTarget - body.Rotation) / dt;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0) body.LinearVelocity = Frozen(body.LinearVelocity.ToNumerics()).ToAether();
        // Aether sweeps a dynamic body against still ones and a bullet against every body, building shape proxies
        // for each contact each step: only a body whose step could carry it through a wall is swept, and a
        // continuous one also while it is near another moving body, as continuous bodies always were.
        bool sweep = NeedsSweep(dt);
        if (body.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) body.IgnoreCCD = !sweep;
        else body.IsBullet = sweep || (collisionDetectionMode == CollisionDetectionMode2D.Continuous && NearMovingBody(body));
    }

    /// <summary>Whether the broad phase has paired the body with a dynamic or kinematic one: the only bodies a
    /// sweep against moving bodies can meet in the coming step.</summary>
    static bool NearMovingBody(Body body)
    {
        for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            if (edge.Other.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) return true;
        return false;
    }

    /// <summary>Whether the coming step could carry the body through a thin wall. Going through takes a step's
    /// travel of its thinnest shape's half-thickness (a ball's radius); a sweep is asked for from half of that for
    /// a continuous body and three quarters for a discrete one, reckoned from its speed with a step of gravity
    /// added, leaving room for what contacts and joints add during the step. Slower bodies are held by the
    /// discrete solver.</summary>
    bool NeedsSweep(float dt)
    {
        var body = _body!;
        if (!body.Awake) return false;
        float speed = body.LinearVelocity.Length() + Physics2D.Gravity.Length() * MathF.Abs(gravityScale) * dt;
        float travel = (speed + MathF.Abs(body.AngularVelocity) * _reach) * dt;
        float share = collisionDetectionMode == CollisionDetectionMode2D.Continuous ? ContinuousShare : DiscreteShare;
        return travel > share * _thinnest;
    }

    Vector2 Frozen(Vector2 v) => new(
        (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? 0 : v.X,
        (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? 0 : v.Y);

    internal void AfterStep(float dt)
    {
        var body = _body!;
        if (!body.Enabled || body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return;
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = body.Position.ToNumerics();
            var held = new Vector2(
                (constraints & RigidbodyConstraints2D.FreezePositionX) != 0 ? _frozenPosition.X : p.X,
                (constraints & RigidbodyConstraints2D.FreezePositionY) != 0 ? _frozenPosition.Y : p.Y);
            if (held != p) body.SetTransform(held.ToAether(), body.Rotation);
            body.LinearVelocity = Frozen(body.LinearVelocity.ToNumerics()).ToAether();
        }
        if (_moving) { body.LinearVelocity = _velocityBeforeMove.ToAether(); _moving = false; }
        if (_turning) { body.AngularVelocity = _spinBeforeMove; _turning = false; }
        if (!_warnedSpeedCap && body.LinearVelocity.LengthSquared() * dt * dt >= AetherSettings.MaxTranslationSquared * 0.99f)
        {
            _warnedSpeedCap = true;
            Log.Warning($"{Name}: Rigidbody2D reached the physics speed cap of {AetherSettings.MaxTranslation / dt} m/s");
        }
        if (!body.Awake) return;
        Transform.SetPose(body.Position.ToNumerics(), body.Rotation * MathUtil.Rad2Deg);
    }
}
