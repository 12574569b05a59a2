/*
 * Holds the car's shared state and its life cycle. Awake looks up the wheel, joint and body
 * components and scales the top speed and the hop; Start sets up sounds, mass centres and locked
 * wheels. FixedUpdate then runs the tap cooldown, move state, input flags, move type and engine
 * pitch, in that order. The wheel arrays share one index, and CarBodyRigibody[0] is the body whose
 * speed stands for the car. The setters at the end write constraints, drag and gravity for the
 * states and move types.
 */
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>The player's car: turns touches into wheel torque and runs the move state (what the child asks)
/// and the move type (what the level does to the car). Lives on the main body, "CarBody".</summary>
public sealed partial class CardFigerMove : Behaviour
{
    public WaterMoveState watermovestate = WaterMoveState.Idel;
    public int id;
    public string CarMoveMusicName = "engine_loop";
    public bool BrakeSoundReady = true;
    public GameObject? ForwardFireAnimation;
    public GameObject? BackFireAnimation;
    public static CardFigerMove? _instance;
    public CarMoveType NowCardSate = CarMoveType.Normal;
    public CarMoveState NOwCarMoveState = CarMoveState.NormalMove;
    public GameObject[] Carboody = [];
    public GameObject? RubbishCarHover;
    public GameObject? Player;
    public GameObject[] wheels = [];
    public Transform[] MassCenter = [];
    public float UpDistance = 2;
    public float MinUpForceNumber;
    public ParticleSystem? SmokePar;
    public bool UsingSmoke;
    /// <summary>
    /// A factor on the drive torque, not a velocity; Maxspeed is the limit on velocity.
    /// </summary>
    public float speed = 3;
    public float DrivePower = 50;
    public float RingSpeed = 20;
    public float CarAddSpeedDraf = 1;
    public float SkySpeed = 5;
    public float Maxspeed = 30;
    /// <summary>
    /// Written by Drive and read again by RingDrive, which has no power calculation of its own.
    /// </summary>
    public float velocitySpeed;
    public float RingForce;
    /// <summary>
    /// Length of the running boost in seconds: UpdateMoveType stretches it while the car is too
    /// fast and leaves 3 for the next one.
    /// </summary>
    public float AddSpeedTime = 2;
    public Rigidbody2D[] CarBodyRigibody = [];
    /// <summary>
    /// Same index as wheels. The entries start at 0 and are filled by PrepareWheels, which
    /// therefore has to run before a torque is worked out.
    /// </summary>
    [NonSerialized] public float[] WheelRadii = [];
    public bool IsCameraBorder;
    /// <summary>
    /// Right and Left are set by touches and also by rolling out, so one flag can be a finger and
    /// the other the car's own motion.
    /// </summary>
    public bool Right;
    public bool Left;
    public bool IsControl;
    public bool IsPointCar = true;
    public bool RingForward = true;
    public bool IsRing;
    public float BoostBrakeTimer;
    /// <summary>
    /// Shared by the AddSpeed and CanMoveSky types, so whatever starts one of them from another
    /// type than Normal has to zero it.
    /// </summary>
    public float timer;
    public float TapCooldownTimer;
    public ParticleSystem? DragCarParticBehind;
    public ParticleSystem? DragCarParticleBefore;
    public float BrakeTimer;
    public float CarSpeed;
    [NonSerialized] public JointSuspension2D m_DefultWheelJointData;
    [NonSerialized] public JointSuspension2D WorkingSuspension;
    [NonSerialized] public AudioSource? EngineSource;
    [NonSerialized] public AudioSource? BrakeSource;
    /// <summary>
    /// Keeps the engine sound at its starting volume: neither QuietEngine nor driving changes it
    /// when this is set.
    /// </summary>
    public bool IskeepSound;
    public float RockingTimer;
    public float DrafCarTime = 0.3f;
    /// <summary>Tap boosts given so far: the driver giggles at each.</summary>
    [NonSerialized] public int Hops;

    // Looked up once: the step work touches every wheel and joint each step.
    Rigidbody2D?[] _wheelBodies = [];
    CircleCollider2D?[] _wheelCircles = [];
    WheelJoint2D[] _wheelJoints = [];
    Rigidbody2D? _ownBody;
    Rigidbody2D? _playerBody;
    string _horn = VehicleHorn.Fallback;

    protected override void Awake()
    {
        WheelRadii = new float[wheels.Length];
        _wheelBodies = new Rigidbody2D?[wheels.Length];
        _wheelCircles = new CircleCollider2D?[wheels.Length];
        // A missing wheel or component leaves null at its index, and the loops over the wheels
        // skip it, so the indexes stay matched.
        for (int i = 0; i < wheels.Length; i++)
        {
            _wheelBodies[i] = wheels[i]?.GetComponent<Rigidbody2D>();
            _wheelCircles[i] = wheels[i]?.GetComponent<CircleCollider2D>();
        }
        _instance = this;
        // Scaled in place, so this must run once per car, and a value read before Awake is still
        // the unscaled one.
        Maxspeed *= GentleMode.Share(GentleMode.TopSpeed);
        MinUpForceNumber *= GentleMode.Share(GentleMode.Hop);
        _wheelJoints = GameObject.GetComponents<WheelJoint2D>();
        // The first joint's suspension stands for all of them: RestoreSuspension writes this one
        // value to each joint.
        if (_wheelJoints.Length > 0) m_DefultWheelJointData = _wheelJoints[0].Suspension;
        _ownBody = GetComponent<Rigidbody2D>();
        _playerBody = Player?.GetComponent<Rigidbody2D>();
    }

    protected override void OnDestroy()
    {
        // When a new car has already registered itself, the old one must not clear the new
        // reference.
        if (_instance == this) _instance = null;
    }

    protected override void Start()
    {
        BrakeSource = App.Audio.Play("car_brake", false, 1, 1);
        BrakeSource?.Stop();
        var root = Transform.Parent?.GameObject.Name ?? "";
        _horn = VehicleHorn.Of(root);
        if (root.Contains("ambulance") || root.Contains("policecar"))
        {
            EngineSource = App.Audio.Play(CarMoveMusicName, true, 1, 1);
            EngineSource?.Stop();
            IskeepSound = true;
            EngineSource = App.Audio.Play(CarMoveMusicName, true, 1, 1);
        }
        else EngineSource = App.Audio.Play(CarMoveMusicName, true, 0.5f, 1);
        if (EngineSource is not null) EngineSource.Pitch = EngineIdlePitch;
        // Bodies and mass centres pair up by index, and the shorter array ends the loop.
        // LocalPosition is relative to the marker's parent, so the marker has to hang directly
        // under its body.
        for (int i = 0; i < CarBodyRigibody.Length && i < MassCenter.Length; i++)
        {
            var local = MassCenter[i].LocalPosition;
            CarBodyRigibody[i].CenterOfMass = new Vector2(local.X, local.Y);
        }
        // The pattern also matches when no controller is found, so the floating parts stay only in
        // a level known to be the water level.
        if (FindObjectOfType<CarGameStartController>() is not { Sceneid: CarGameStartController.WaterLevel }) RemoveWaterParts();
        DustOff();
        // The car stands on locked wheels until Drive or a ring boost frees them.
        FreezeWheelRotation();
        timer = 0;
    }

    protected override void FixedUpdate()
    {
        // In a ring the player has no say, but the move type below must still run, since it is
        // what moves the car there.
        if (!IsRing)
        {
            UpdateTapCooldown();
            UpdateMoveState();
            ApplyInputFlags();
        }
        if (!WheelStayGround.AnyStayGround) DustOff();
        UpdateMoveType();
        CarSpeed = CarBodyRigibody.Length > 0 ? CarBodyRigibody[0].Velocity.X : 0;
        FollowSpeedWithEngine();
    }

    /// <summary>Every body of the car drops its floating parts; a trailer is a body of its own, not a child of this one.</summary>
    void RemoveWaterParts()
    {
        foreach (var body in Carboody)
        {
            if (body is null) continue;
            // The search is by interface, so each part is cast to Component before it can be
            // destroyed; inactive parts are included.
            foreach (var part in body.GetComponentsInChildren<IWaterLevelOnly>(includeInactive: true))
                if (part is Component component) DestroyImmediate(component);
        }
    }

    /// <summary>
    /// Zero without bodies, so the states then treat the car as standing.
    /// </summary>
    Vector2 MainVelocity => CarBodyRigibody.Length > 0 ? CarBodyRigibody[0].Velocity : Vector2.Zero;

    public void FreezeWheelRotation() => SetWheelConstraints(RigidbodyConstraints2D.FreezeRotation);

    public void UnfreezeBodies()
    {
        foreach (var body in CarBodyRigibody) Constrain(body, RigidbodyConstraints2D.None);
    }

    public void DisableGravity() => SetGravity(0);

    /// <summary>
    /// Sets a scale of 1, whatever the scale was before DisableGravity.
    /// </summary>
    public void EnableGravity() => SetGravity(1);

    public void RestoreSuspension()
    {
        WorkingSuspension = m_DefultWheelJointData;
        foreach (var joint in _wheelJoints) joint.Suspension = WorkingSuspension;
    }

    void SetGravity(float scale)
    {
        foreach (var body in CarBodyRigibody) body.GravityScale = scale;
        // The driver is a separate body and would fall or float away from the car if left out.
        if (_playerBody is not null) _playerBody.GravityScale = scale;
    }

    /// <summary>Caches each wheel's radius and sets its spin damping: 0 to drive, 40 to roll out.</summary>
    void PrepareWheels(float angularDrag)
    {
        for (int i = 0; i < _wheelBodies.Length; i++)
        {
            if (_wheelCircles[i] is { } circle) WheelRadii[i] = circle.Radius;
            if (_wheelBodies[i] is { } wheel) wheel.AngularDrag = angularDrag;
        }
    }

    void SetWheelConstraints(RigidbodyConstraints2D constraints)
    {
        foreach (var wheel in _wheelBodies)
            if (wheel is not null) Constrain(wheel, constraints);
    }

    /// <summary>Only real changes reach the body: a constraint write recomputes its mass and wakes it.</summary>
    static void Constrain(Rigidbody2D body, RigidbodyConstraints2D constraints)
    {
        if (body.Constraints != constraints) body.Constraints = constraints;
    }

    /// <summary>
    /// This is the drag on the wheel's movement, used for braking; the damping of its spin is set
    /// by PrepareWheels.
    /// </summary>
    void SetWheelDrag(float drag)
    {
        foreach (var wheel in _wheelBodies)
            if (wheel is not null) wheel.Drag = drag;
    }
}
