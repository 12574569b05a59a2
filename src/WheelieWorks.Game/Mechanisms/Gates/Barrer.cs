using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;
using WheelieWorks.Platform.Tweens;

namespace WheelieWorks.Game.Mechanisms.Gates;

/// <summary>A gate of two swinging leaves: it catches the car at either stop, takes control away, swings open,
/// fires the car through at <see cref="Speed"/>, catches it again behind the far stop, swings shut and gives
/// control back. A car that is fired but has not left after <see cref="HandBackTime"/> gets control back
/// inside the open gate, so it can always drive out. A caught car waits <see cref="OpenWait"/> for the gate's
/// switch, which a finger taps to open the gate at once; a tap before the car comes opens it on arrival.</summary>
public sealed class Barrer : Behaviour
{
    const string FrontBody = "CarBody";
    const string RearBody = "CarBodyBehing";
    const float ExitWait = 0.01f;
    const float ResampleDelay = 0.1f;
    // a wait is only read when yielded, so the fixed ones are made once
    static readonly WaitForSeconds ExitPause = new(ExitWait);
    static readonly WaitForSeconds ResamplePause = new(ResampleDelay);

    public float Speed = 60;
    public BarrerDirection barrerstate = BarrerDirection.inBarrer;
    [NonSerialized] public Rigidbody2D[] CarRigiBodys = [];
    public TweenRotation? LeftBarrerTr;
    public TweenRotation? RightBarrerTr;
    public GameObject? LeftBarrerRightCollider;
    public GameObject? RightBarrerLeftCollider;
    public float HandBackTime = 1.5f;
    public float OpenWait = 1;
    /// <summary>The picture of the big switch on the gatehouse: it pulses while the caught car waits.</summary>
    public GameObject? Switch;

    CardFigerMove? _car;
    Rigidbody2D[] _wholeCar = [];
    string _trailingBodyName = FrontBody;
    Collider2D? _leftStop;
    Collider2D? _rightStop;
    bool _leftToRightBusy;
    bool _rightToLeftBusy;
    bool _openNow;

    protected override void Start()
    {
        _car = CardFigerMove._instance;
        _leftStop = LeftBarrerRightCollider?.GetComponent<Collider2D>();
        _rightStop = RightBarrerLeftCollider?.GetComponent<Collider2D>();
        if (_leftStop is null || _rightStop is null || LeftBarrerTr is null || RightBarrerTr is null)
        {
            App.LogError($"{Name}: a gate needs both stops with colliders and both leaf swings");
            Enabled = false;
            return;
        }
        // Outside a level (a template looked at on its own) there is no car to carry.
        if (_car is null)
        {
            Enabled = false;
            return;
        }
        CarRigiBodys = _car.CarBodyRigibody;
        _wholeCar = (_car.Transform.Parent ?? _car.Transform).GameObject.GetComponentsInChildren<Rigidbody2D>();
        _trailingBodyName = _car.Carboody.Length > 1 ? RearBody : FrontBody;
        Physics2D.IgnoreLayerCollision(PhysicsLayers.Barrier, PhysicsLayers.Driver);
        // The stops must meet the car's bodies: a wheel reaching past its body would hold the car off them.
        Physics2D.IgnoreLayerCollision(PhysicsLayers.GateStop, PhysicsLayers.Wheel);
        Physics2D.IgnoreLayerCollision(PhysicsLayers.GateStop, PhysicsLayers.Driver);
        var left = Collider2DEvent.Get(_leftStop.GameObject);
        left.Event_ColliderEnter2D.Add(OnLeftStopHit);
        left.Event_TriggerExit2D.Add(OnLeftStopLeft);
        var right = Collider2DEvent.Get(_rightStop.GameObject);
        right.Event_ColliderEnter2D.Add(OnRightStopHit);
        right.Event_TriggerExit2D.Add(OnRightStopLeft);
    }

    void OnLeftStopHit(GameObject stop, Collision2D hit)
    {
        if (!Enabled || _leftToRightBusy || hit.GameObject.Name != FrontBody) return;
        _leftToRightBusy = true;
        Catch(BarrerDirection.LeftToRight);
    }

    void OnRightStopHit(GameObject stop, Collision2D hit)
    {
        if (!Enabled || _rightToLeftBusy || !(hit.GameObject.Name == _trailingBodyName || hit.Transform.CompareTag("Car"))) return;
        _rightToLeftBusy = true;
        Catch(BarrerDirection.RightToLeft);
    }

    void OnRightStopLeft(GameObject stop, Collider2D other)
    {
        if (other.GameObject.Name == _trailingBodyName) StartCoroutine(Close(BarrerDirection.LeftToRight));
    }

    void OnLeftStopLeft(GameObject stop, Collider2D other)
    {
        if (other.GameObject.Name == FrontBody) StartCoroutine(Close(BarrerDirection.RightToLeft));
    }

    void Catch(BarrerDirection run)
    {
        FarStop(run).IsTrigger = true;
        StopCar();
        barrerstate = run;
        _car!.NOwCarMoveState = CarMoveState.LoseControl;
        StartCoroutine(Fire(run));
    }

    /// <summary>The switch was tapped: the gate opens for the car now, or as soon as it is caught.</summary>
    public void OpenNow() => _openNow = true;

    IEnumerator Fire(BarrerDirection run)
    {
        var button = Switch?.Transform;
        var rest = button?.LocalScale ?? Vector3.One;
        for (float waited = 0; waited < OpenWait && !_openNow; waited += Time.FixedDeltaTime)
        {
            // two beats a second, made here: the press effects allocate their waits
            float beat = 1 + 0.08f * MathF.Sin(waited * 4 * MathF.PI);
            if (button is not null) button.LocalScale = new Vector3(rest.X * beat, rest.Y * beat, rest.Z);
            yield return WaitForFixedUpdate.Instance;
        }
        if (button is not null) button.LocalScale = rest;
        _openNow = false;
        App.Audio.PlayDetached("cannon_rotate", 1, 1);
        LeftBarrerTr!.PlayForward();
        RightBarrerTr!.PlayForward();
        yield return new WaitForSeconds(NearLeaf(run).duration);
        NearStop(run).IsTrigger = true;
        var car = _car!;
        car.NOwCarMoveState = CarMoveState.BarrerState;
        car.NowCardSate = CarMoveType.Barrer;
        App.Audio.PlayDetached("bow_fire", 1, 1);
        SetCarSpeed(run == BarrerDirection.LeftToRight ? Speed : -Speed);
        yield return new WaitForSeconds(HandBackTime);
        // Fired but still inside (stopped short, turned over): hand the car back in the open gate; leaving
        // by the far stop still closes the gate behind it.
        if (barrerstate == run && car.NowCardSate == CarMoveType.Barrer && car.NOwCarMoveState != CarMoveState.LoseControl)
        {
            car.NOwCarMoveState = CarMoveState.NormalMove;
            car.NowCardSate = CarMoveType.Normal;
            car.ResampleFingers();
        }
    }

    IEnumerator Close(BarrerDirection run)
    {
        if (barrerstate != run) yield break;
        yield return ExitPause;
        var car = _car!;
        StopCar();
        car.NOwCarMoveState = CarMoveState.LoseControl;
        RightBarrerTr!.PlayReverse();
        LeftBarrerTr!.PlayReverse();
        App.Audio.PlayDetached("cannon_rotate", 1, 1);
        yield return new WaitForSeconds(RightBarrerTr.duration);
        _leftStop!.IsTrigger = false;
        _rightStop!.IsTrigger = false;
        car.NOwCarMoveState = CarMoveState.NormalMove;
        car.NowCardSate = CarMoveType.Normal;
        barrerstate = BarrerDirection.inBarrer;
        if (run == BarrerDirection.LeftToRight) _leftToRightBusy = false;
        else _rightToLeftBusy = false;
        yield return ResamplePause;
        car.ResampleFingers();
    }

    Collider2D NearStop(BarrerDirection run) => run == BarrerDirection.LeftToRight ? _leftStop! : _rightStop!;

    Collider2D FarStop(BarrerDirection run) => run == BarrerDirection.LeftToRight ? _rightStop! : _leftStop!;

    TweenRotation NearLeaf(BarrerDirection run) => run == BarrerDirection.LeftToRight ? LeftBarrerTr! : RightBarrerTr!;

    void StopCar() => SetCarSpeed(0);

    /// <summary>The wheels and the driver are bodies of their own: left at their speed while the car bodies
    /// stop or fly, they would tip a tall car over its nose or onto its tail.</summary>
    void SetCarSpeed(float x)
    {
        foreach (var body in _wholeCar)
            if (EngineObject.Exists(body)) body.Velocity = new Vector2(x, body.Velocity.Y);
    }
}
