using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>Pulls a "candy" or a "tack" about on a spring held by the finger. A tack without a body is carried
/// straight. Let go, a candy keeps falling and rolling; anything else stops where it was left.</summary>
public sealed class Drag : Behaviour
{
    /// <summary>The finger drags; otherwise the right mouse button (the desktop reports none).</summary>
    public bool forTouchScreen = true;
    public GameObject? dragger;
    /// <summary>The level's backdrop takes touches behind everything: a pick must look past it.</summary>
    public int layerMask = Physics2D.DefaultRaycastLayers & ~(1 << PhysicsLayers.Backdrop);
    SpringJoint2D? Spring;
    [NonSerialized] public Rigidbody2D? DraggedBody;
    [NonSerialized] public bool IsHolding;
    [NonSerialized] public Transform? HitTransform;
    [NonSerialized] public bool TackMoved;

    protected override void Awake()
    {
        dragger ??= new GameObject("Dragger");
        Spring = dragger.GetComponent<SpringJoint2D>() ?? MakeSpring(dragger);
        Spring.Enabled = false;
    }

    static SpringJoint2D MakeSpring(GameObject holder)
    {
        var body = holder.GetComponent<Rigidbody2D>() ?? holder.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var spring = holder.AddComponent<SpringJoint2D>();
        spring.AutoConfigureConnectedAnchor = false;
        spring.AutoConfigureDistance = false;
        spring.Distance = 0;
        spring.Frequency = 4;
        spring.DampingRatio = 0.6f;
        return spring;
    }

    protected override void Update()
    {
        if (!FingerDown(out var screen) || Camera.Main is not { } camera || Spring is null || dragger is null)
        {
            LetGo();
            return;
        }
        var point = camera.ScreenToWorldPoint(new Vector3(screen, 0)) with { Z = -1 };
        dragger.Transform.Position = point;
        var hit = Physics2D.Raycast(new Vector2(point.X, point.Y), Vector2.Zero, float.PositiveInfinity, layerMask);
        if (HitTransform is null && hit.Collider is { } first) HitTransform = first.Transform;
        if (IsHolding) return;
        if (!TackMoved && hit.Collider is { } collider && (collider.CompareTag("tack") || collider.CompareTag("candy"))
            && collider.AttachedRigidbody is { } body)
        {
            Spring.Anchor = ToVector2(dragger.Transform.InverseTransformPoint(new Vector3(hit.Point, 0)));
            Spring.ConnectedAnchor = ToVector2(body.Transform.InverseTransformPoint(new Vector3(hit.Point, 0)));
            Spring.ConnectedBody = body;
            Spring.Enabled = true;
            DraggedBody = body;
            body.BodyType = RigidbodyType2D.Dynamic;
            IsHolding = true;
        }
        else if (HitTransform is { } tack && tack.CompareTag("tack"))
        {
            tack.Position = point;
            TackMoved = true;
        }
    }

    void LetGo()
    {
        // nothing picked: leave the spring be, since touching it makes the physics rebuild the joint
        if (!IsHolding && HitTransform is null) return;
        if (Spring is not null)
        {
            Spring.Enabled = false;
            Spring.ConnectedBody = null;
        }
        // Kinematic, it would keep the speed the spring gave it and sail off.
        if (DraggedBody is { } body && body.IsAlive && !body.CompareTag("candy"))
        {
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0;
        }
        DraggedBody = null;
        IsHolding = false;
        TackMoved = false;
        HitTransform = null;
    }

    bool FingerDown(out Vector2 screen)
    {
        bool down = forTouchScreen ? Input.TouchCount > 0 : Input.GetMouseButton(1);
        screen = !down ? default : forTouchScreen ? Input.GetTouch(0).Position : new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        return down;
    }

    static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
