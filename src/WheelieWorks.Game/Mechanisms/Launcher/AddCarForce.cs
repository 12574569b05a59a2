using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Launcher;

/// <summary>The bow launcher, on its catch collider: catches the car, winds the arm up on its hinge motor,
/// fires the car forward and catches it again where it lands. Any other collider on this object's body
/// (the landing zone) counts as the launcher: the car's second way out of it ends the flight.</summary>
public sealed class AddCarForce : Behaviour
{
    const float HoldDrag = 100;
    const float ArmSpeed = 20;
    const float ArmTorque = 100000;

    public float UpperAngle;
    public float ForceNUmber;
    public float ForceAngle;
    public float FireAngel = 12;
    public HingeJoint2D? LeftJoint;
    public Rigidbody2D? LeftBarrerRigibody;
    public Rigidbody2D?[] CarRigiBody = new Rigidbody2D?[1];
    /// <summary>A car that never finds its way out of the landing zone (it stopped inside on its roof)
    /// is caught anyway this long after the shot, so the child always gets the car back.</summary>
    public float GiveBackAfter = 6;
    [NonSerialized] public JointMotor2D motor;
    public bool IsOut;
    [NonSerialized] public CardFigerMove? car;
    public bool ready = true;

    bool _inFlight;
    bool _manyBodies;
    Routine? _giveBack;
    Collider2D? _catcher;

    /// <summary>Between the shot and the catch: only then does the car leaving the launcher mean anything.</summary>
    public bool InFlight => _inFlight;

    protected override void Start()
    {
        Physics2D.IgnoreLayerCollision(PhysicsLayers.Barrier, PhysicsLayers.Driver);
        _catcher = GetComponent<Collider2D>();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.Collider;
        if (other.CompareTag("Saw"))
        {
            other.IsTrigger = true;
            return;
        }
        if (!ready || !other.CompareTag("Car")) return;
        // The trailing body of a two-body car is a piece of the same car: it is caught just the same.
        var hit = collision.GameObject.GetComponent<CardFigerMove>();
        if (hit is null && CardFigerMove._instance is { } current && current.IsOwnPiece(collision.GameObject)) hit = current;
        if (hit is null) return;
        ready = false;
        car = hit;
        SwitchCar(false);
        _manyBodies = car.CarBodyRigibody.Length > 1;
        if (_manyBodies) CarRigiBody = car.CarBodyRigibody;
        else
        {
            if (CarRigiBody.Length == 0) CarRigiBody = new Rigidbody2D?[1];
            CarRigiBody[0] = collision.Rigidbody;
        }
        Hold();
        StartCoroutine(WindUp());
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Saw"))
        {
            other.IsTrigger = false;
            return;
        }
        // Outside a flight the landing zone is only road: driving through it must not take the car away.
        if (!_inFlight || other.GameObject.Name != "CarBody") return;
        SwitchCar(false);
        if (IsOut) Catch();
        else IsOut = true;
    }

    IEnumerator WindUp()
    {
        SwitchCar(false);
        // Without its arm the launcher still fires, so a broken level never keeps the car.
        if (LeftJoint is null || LeftBarrerRigibody is null) App.LogError($"{GameObject.Name}: the launcher has no arm");
        else
        {
            TurnArm(ArmSpeed);
            while (LeftJoint.JointAngle < FireAngel) yield return WaitForFixedUpdate.Instance;
            LeftBarrerRigibody.Constraints |= RigidbodyConstraints2D.FreezeRotation;
        }
        if (_catcher is not null) _catcher.IsTrigger = true;
        App.Audio.PlayDetached("bow_fire", 1, 1);
        Fire();
        ready = true;
        _inFlight = true;
        _giveBack = StartCoroutine(GiveBackLate());
    }

    void Fire()
    {
        if (_manyBodies)
        {
            ForceAngle = 25;
            ForceNUmber = 55;
            foreach (var body in CarRigiBody)
            {
                if (body is null) continue;
                body.Drag = 0;
                body.AddForce(new Vector2(ForceAngle * ForceNUmber, 0), ForceMode2D.Impulse);
            }
            return;
        }
        if (CarRigiBody[0] is not { } single) return;
        ForceAngle = 55;
        ForceNUmber = single.Transform.Parent?.GameObject.Name == "GolfCar" ? 45 : 40;
        single.Constraints |= RigidbodyConstraints2D.FreezeRotation;
        single.Drag = 0;
        single.AddForce(new Vector2(ForceAngle * ForceNUmber, 0), ForceMode2D.Impulse);
    }

    IEnumerator GiveBackLate()
    {
        yield return new WaitForSeconds(GiveBackAfter);
        _giveBack = null;
        if (_inFlight) Catch();
    }

    void Catch()
    {
        _inFlight = false;
        StopCoroutine(_giveBack);
        _giveBack = null;
        StartCoroutine(CatchCar());
    }

    IEnumerator CatchCar()
    {
        SwitchCar(false);
        Hold();
        StartCoroutine(ReturnArm());
        yield return new WaitForSeconds(0.3f);
        foreach (var body in CarRigiBody)
            if (EngineObject.Exists(body)) body!.Velocity = Vector2.Zero;
        SwitchCar(true);
    }

    IEnumerator ReturnArm()
    {
        yield return new WaitForSeconds(0.1f);
        if (_catcher is not null) _catcher.IsTrigger = false;
        if (LeftJoint is not null && LeftBarrerRigibody is not null) TurnArm(-ArmSpeed);
        IsOut = false;
        SwitchCar(true);
    }

    void TurnArm(float speed)
    {
        motor = new JointMotor2D(speed, ArmTorque);
        LeftJoint!.Motor = motor;
        LeftJoint.UseMotor = true;
        LeftBarrerRigibody!.Constraints &= ~RigidbodyConstraints2D.FreezeRotation;
        StartCoroutine(ArmSound());
    }

    /// <summary>The creak starts once the arm has really moved a degree.</summary>
    IEnumerator ArmSound()
    {
        float start = MathF.Abs(LeftJoint!.JointAngle);
        while (MathF.Abs(start - MathF.Abs(LeftJoint.JointAngle)) < 1) yield return WaitForFixedUpdate.Instance;
        App.Audio.PlayDetached("cannon_rotate", 1, 1);
    }

    /// <summary>The launched bodies stand still, held by a heavy drag.</summary>
    void Hold()
    {
        foreach (var body in CarRigiBody)
        {
            if (!EngineObject.Exists(body)) continue;
            body!.Drag = HoldDrag;
            body.Velocity = Vector2.Zero;
        }
    }

    /// <summary>The car runs again with the fingers that are down now: a finger lifted during the flight
    /// never reached the switched-off car, and one still holding a side drives on at once.</summary>
    void SwitchCar(bool on)
    {
        if (!EngineObject.Exists(car) || car!.Enabled == on) return;
        car.Enabled = on;
        if (!on) return;
        car.Right = false;
        car.Left = false;
        car.ResampleFingers();
        if (!car.IsControl) car.NOwCarMoveState = CarMoveState.NormalMove;
    }
}
