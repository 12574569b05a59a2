/*
 * Pushes and tilts the car while a collider tagged Car stays in this trigger. Start caches the
 * car's bodies and picks force and speed from the body count and the parent's name; without a car
 * at that moment MainBody stays null and the zone does nothing. OnTriggerStay2D then reads the
 * car's watermovestate, pushes each body sideways and turns the main body. The torque methods also
 * switch the car's angle controller, so that it is off while the graded torque acts.
 */
using System.Numerics;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>A current zone: while the car is in it, it is pushed the way the child's finger last pointed and
/// tilted so that it swims nose first, harder the faster it already goes. Heavy cars get a stronger current.</summary>
public sealed class WateStateMove : Behaviour
{
    public static WateStateMove? _instance;

    public float ForceNumber = 150;
    public float Speed = 6;
    [NonSerialized] public int BodyCount;
    [NonSerialized] public Rigidbody2D[] CarBodies = [];
    [NonSerialized] public Rigidbody2D? MainBody;
    [NonSerialized] public SingleaBodyCarAngleController? AngleController;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        // Another zone's Awake may have taken the slot since, so only the current holder empties
        // it.
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        if (CardFigerMove._instance is not { } car) return;
        CarBodies = car.CarBodyRigibody;
        BodyCount = CarBodies.Length;
        // Push applies Speed to each body, so the default 6 becomes 3 apiece and a two-body car
        // still gets 6 in all.
        if (BodyCount > 1) Speed /= 2;
        else ForceNumber = 60;
        MainBody = car.GetComponent<Rigidbody2D>();
        var parent = MainBody?.Transform.Parent?.GameObject.Name ?? "";
        // Comes after the body-count choice and replaces both values, so these cars get 10 per
        // body, not halved.
        if (parent.Contains("StoneCar") || parent.Contains("WoodCar"))
        {
            ForceNumber = 100;
            Speed = 10;
        }
        AngleController = (car.Transform.Parent ?? car.Transform).GameObject.GetComponentInChildren<SingleaBodyCarAngleController>();
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag("Car") || CardFigerMove._instance is not { } car || MainBody is null) return;
        switch (car.watermovestate)
        {
            case WaterMoveState.Idel:
                SetAngleController(true);
                return;
            case WaterMoveState.LeftMove:
                car.Right = false;
                Push(-Speed);
                car.NOwCarMoveState = CarMoveState.LeftMove;
                MainBody.AddTorque(LeftTorque(CarAngle.Tilt(MainBody.Transform), MainBody.Velocity.X));
                return;
            case WaterMoveState.RightMove:
                car.Left = false;
                Push(Speed);
                car.NOwCarMoveState = CarMoveState.RightMove;
                MainBody.AddTorque(RightTorque(CarAngle.Tilt(MainBody.Transform), MainBody.Velocity.X));
                return;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other) => SetAngleController(true);

    void Push(float speed)
    {
        foreach (var body in CarBodies) body.AddForce(new Vector2(speed, 0));
    }

    /// <summary>Nose down to the left while the car swims left, level again once it leans too far.</summary>
    float LeftTorque(float a, float vx)
    {
        if (a is >= -20 and <= 0 && vx <= 0)
        {
            SetAngleController(false);
            // With ForceNumber 150 this gives -50 at vx -1, -100 at -3 and -150 from -4 on.
            return vx > -2 ? -ForceNumber / 3 : vx > -4 ? -ForceNumber * 2 / 3 : -ForceNumber;
        }
        // Leaning the other way gets the full turn at any speed and leaves the controller as it
        // was.
        if (a > 0) return -ForceNumber;
        SetAngleController(true);
        return ForceNumber / 3;
    }

    float RightTorque(float a, float vx)
    {
        // There is no lower bound, so negative tilts also get the graded torque.
        if (a <= 20 && vx >= 0)
        {
            SetAngleController(false);
            return vx < 2 ? ForceNumber / 3 : vx < 4 ? ForceNumber * 2 / 3 : ForceNumber;
        }
        SetAngleController(true);
        return -ForceNumber / 3;
    }

    void SetAngleController(bool on)
    {
        if (AngleController is not null) AngleController.Enabled = on;
    }
}
