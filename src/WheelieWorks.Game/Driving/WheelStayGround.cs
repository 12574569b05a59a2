using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

/// <summary>Contact sensor of one wheel of the player's car: whether the wheel touches anything, whether it
/// touches the ground, and whether it has left the ground since the last landing (for the landing thump).
/// Lives on the wheel object; the front and rear wheels carry the two subclasses.</summary>
public abstract class WheelStayGround : Behaviour
{
    public bool StayGround;
    public bool IsOnGround;
    public bool IsOut;
    [NonSerialized] public GameObject? ToughGroundCollider;

    /// <summary>Either wheel of the current car touches something.</summary>
    public static bool AnyStayGround => BeWheelStayGround._instance is { StayGround: true } || BhWheelStayGround._instance is { StayGround: true };

    /// <summary>Both wheels of the current car touch something.</summary>
    public static bool BothStayGround => BeWheelStayGround._instance is { StayGround: true } && BhWheelStayGround._instance is { StayGround: true };

    /// <summary>Both wheels of the current car touch the ground.</summary>
    public static bool BothOnGround => BeWheelStayGround._instance is { IsOnGround: true } && BhWheelStayGround._instance is { IsOnGround: true };

    /// <summary>Takes the sensors of the current car off the ground (pushes that lift the car).</summary>
    public static void ClearStayGround()
    {
        if (BeWheelStayGround._instance is { } front) front.StayGround = false;
        if (BhWheelStayGround._instance is { } rear) rear.StayGround = false;
    }

    protected override void Start()
    {
        if (Resources.Load<GameObject>("toughground") is { } template)
        {
            var touch = Instantiate(template, Transform.Position);
            touch.Transform.Rotation = System.Numerics.Quaternion.Identity;
            touch.Transform.SetParent(Transform.Parent, worldPositionStays: true);
            touch.Transform.LocalScale = System.Numerics.Vector3.One;
            ToughGroundCollider = touch;
            Collider2DEvent.Get(touch).Event_TriggerExit2D.Add(OnTouchGroundExit);
        }
        else App.LogError("There is no prefab : toughground");
        var relay = Collider2DEvent.Get(GameObject);
        relay.Event_ColliderEnter2D.Add(OnLanding);
        relay.Event_ColliderStay2D.Add(OnContact);
        relay.Event_ColliderExit2D.Add(OnContactEnd);
    }

    void OnLanding(GameObject wheel, Collision2D collision)
    {
        if (AnyStayGround || !IsOut) return;
        App.Audio.Play("car_falldown_hit", false, 1, 1);
        IsOut = false;
    }

    void OnContact(GameObject wheel, Collision2D collision)
    {
        IsOut = false;
        StayGround = true;
        if (collision.Collider.CompareTag("Ground")) IsOnGround = true;
    }

    void OnContactEnd(GameObject wheel, Collision2D collision)
    {
        StayGround = false;
        IsOnGround = false;
    }

    void OnTouchGroundExit(GameObject touch, Collider2D other) => IsOut = true;
}
