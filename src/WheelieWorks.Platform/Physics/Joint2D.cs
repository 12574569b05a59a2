using System.Numerics;
using WheelieWorks.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace WheelieWorks.Platform.Physics;

/// <summary>Base of the 2D joints. A joint sits on an object with a Rigidbody2D and ties it to
/// <see cref="ConnectedBody"/>, or to a fixed point in the world when that is null. The anchor is in the
/// object's space; the connected anchor in the connected body's space (world space without one).</summary>
public abstract class Joint2D : Component
{
    [SerializeField] bool enabled = true;
    [SerializeField] Rigidbody2D? connectedBody;
    [SerializeField] bool enableCollision;
    [SerializeField] Vector2 anchor;
    [SerializeField] Vector2 connectedAnchor;
    [SerializeField] bool autoConfigureConnectedAnchor = true;

    Joint? _joint;
    bool _warnedNoBody;

    private protected Joint? AetherJoint => _joint;

    public bool Enabled
    {
        get => enabled;
        set { enabled = value; ApplyEnabled(); }
    }

    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; Rebuild(); }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; Rebuild(); }
    }

    public Vector2 Anchor
    {
        get => anchor;
        set { anchor = value; Rebuild(); }
    }

    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; Rebuild(); }
    }

    /// <summary>On: when the joint is made, the connected anchor is placed where the anchor is.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set { autoConfigureConnectedAnchor = value; Rebuild(); }
    }

    public Rigidbody2D? AttachedRigidbody => GetComponent<Rigidbody2D>();

    /// <summary>Makes the Aether joint between the own body and the other (a world point when not connected),
    /// from the two anchors in world space.</summary>
    private protected abstract Joint Create(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor);

    /// <summary>Copies the settings that may change on a live joint.</summary>
    private protected abstract void ApplySettings();

    /// <summary>Shortest distance a distance or spring joint keeps; Aether needs a positive length.</summary>
    private protected const float MinDistance = 0.005f;

    /// <summary>The distance a distance or spring joint is made with: measured from the anchors when automatic.</summary>
    private protected static float MakeDistance(bool automatic, float distance, AVector2 a, AVector2 b)
        => MathF.Max(MinDistance, automatic ? (a - b).Length() : distance);

    private protected void Apply()
    {
        if (_joint is null) return;
        ApplySettings();
        _joint.BodyA.Awake = true;
        _joint.BodyB.Awake = true;
    }

    private protected void Rebuild()
    {
        if (!IsAlive || !GameObject.IsLive) return;
        Drop();
        PhysicsSystem.Instance.Pend(this);
    }

    /// <summary>Makes the joint once both bodies exist; false to try again at the next step.</summary>
    internal bool TryBuild()
    {
        if (_joint is not null) return true;
        if (!IsAlive || !GameObject.IsLive) return true;
        var own = GetComponent<Rigidbody2D>();
        if (own?.AetherBody is null)
        {
            if (!_warnedNoBody) Log.Error($"{Name}: {GetType().Name} needs a Rigidbody2D on its object");
            _warnedNoBody = true;
            return false;
        }
        if (connectedBody is not null && connectedBody.AetherBody is null) return false;
        var sys = PhysicsSystem.Instance;
        var other = connectedBody?.AetherBody ?? sys.Ground;
        var worldAnchor = Transform.TransformPoint(new Vector3(anchor, 0));
        if (autoConfigureConnectedAnchor)
        {
            var local = connectedBody is null ? worldAnchor : connectedBody.Transform.InverseTransformPoint(worldAnchor);
            connectedAnchor = new Vector2(local.X, local.Y);
        }
        var worldConnected = connectedBody is null ? new Vector3(connectedAnchor, 0) : connectedBody.Transform.TransformPoint(new Vector3(connectedAnchor, 0));
        try
        {
            _joint = Create(own.AetherBody, other, worldAnchor.ToAether2(), worldConnected.ToAether2());
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error($"{Name}: {GetType().Name} could not be made: {e.Message}");
            return true;
        }
        _joint.Tag = this;
        _joint.CollideConnected = enableCollision;
        sys.World.Add(_joint);
        ApplySettings();
        ApplyEnabled();
        return true;
    }

    void ApplyEnabled()
    {
        if (_joint is null) return;
        _joint.Enabled = enabled && GameObject.ActiveInHierarchy;
        _joint.BodyA.Awake = true;
        _joint.BodyB.Awake = true;
    }

    internal void OnBodyRemoved(Body body)
    {
        if (_joint is null || (_joint.BodyA != body && _joint.BodyB != body)) return;
        Drop();
        PhysicsSystem.Instance.Pend(this);
    }

    void Drop()
    {
        if (_joint?.World is { } world) world.Remove(_joint);
        _joint = null;
    }

    protected internal override void OnAttachedToWorld() => PhysicsSystem.Instance.AddJoint(this);

    protected internal override void OnDetachedFromWorld()
    {
        Drop();
        PhysicsSystem.Instance.RemoveJoint(this);
    }

    protected internal override void OnActiveChanged(bool activeInHierarchy) => ApplyEnabled();

    protected internal override void OnDeserialized() => Rebuild();
}
