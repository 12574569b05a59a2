using System.Numerics;
using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>The player's car: turns touches into wheel torque and runs the move state (what the child asks)
/// and the move type (what the level does to the car). Lives on the main body, "CarBody".</summary>
public sealed class CardFigerMove : Behaviour
{
    const float TapCooldown = 1.5f;
    const float BoostBrakeLock = 0.3f;
    const float UprightLimit = 0.6f;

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
    public float speed = 3;
    public float DrivePower = 50;
    public float RingSpeed = 20;
    public float CarAddSpeedDraf = 1;
    public float SkySpeed = 5;
    public float Maxspeed = 30;
    public float velocitySpeed;
    public float RingForce;
    public float AddSpeedTime = 2;
    public Rigidbody2D[] CarBodyRigibody = [];
    [NonSerialized] public float[] WheelRadii = [];
    public bool IsCameraBorder;
    public bool Right;
    public bool Left;
    public bool IsControl;
    public bool IsPointCar = true;
    public bool RingForward = true;
    public bool IsRing;
    public float BoostBrakeTimer;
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
    public bool IskeepSound;
    public float RockingTimer;
    public float DrafCarTime = 0.3f;

    // Looked up once: the step work touches every wheel and joint each step.
    Rigidbody2D?[] _wheelBodies = [];
    CircleCollider2D?[] _wheelCircles = [];
    WheelJoint2D[] _wheelJoints = [];
    Rigidbody2D? _ownBody;
    Rigidbody2D? _playerBody;

    static readonly Vector3 FlameRest = new(0, 0.5f, 1);

    protected override void Awake()
    {
        WheelRadii = new float[wheels.Length];
        _wheelBodies = new Rigidbody2D?[wheels.Length];
        _wheelCircles = new CircleCollider2D?[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
        {
            _wheelBodies[i] = wheels[i]?.GetComponent<Rigidbody2D>();
            _wheelCircles[i] = wheels[i]?.GetComponent<CircleCollider2D>();
        }
        _instance = this;
        _wheelJoints = GameObject.GetComponents<WheelJoint2D>();
        if (_wheelJoints.Length > 0) m_DefultWheelJointData = _wheelJoints[0].Suspension;
        _ownBody = GetComponent<Rigidbody2D>();
        _playerBody = Player?.GetComponent<Rigidbody2D>();
    }

    protected override void Start()
    {
        BrakeSource = App.Audio.Play("car_brake", false, 1, 1);
        BrakeSource?.Stop();
        var root = Transform.Parent?.GameObject.Name ?? "";
        if (root.Contains("ambulance") || root.Contains("policecar"))
        {
            EngineSource = App.Audio.Play(CarMoveMusicName, true, 1, 1);
            EngineSource?.Stop();
            IskeepSound = true;
            EngineSource = App.Audio.Play(CarMoveMusicName, true, 1, 1);
        }
        else EngineSource = App.Audio.Play(CarMoveMusicName, true, 0.5f, 1);
        for (int i = 0; i < CarBodyRigibody.Length && i < MassCenter.Length; i++)
        {
            var local = MassCenter[i].LocalPosition;
            CarBodyRigibody[i].CenterOfMass = new Vector2(local.X, local.Y);
        }
        DustOff();
        FreezeWheelRotation();
        timer = 0;
    }

    protected override void FixedUpdate()
    {
        if (!IsRing)
        {
            UpdateTapCooldown();
            UpdateMoveState();
            ApplyInputFlags();
        }
        if (!WheelStayGround.AnyStayGround) DustOff();
        UpdateMoveType();
        CarSpeed = CarBodyRigibody.Length > 0 ? CarBodyRigibody[0].Velocity.X : 0;
    }

    void UpdateTapCooldown()
    {
        if (IsPointCar) return;
        TapCooldownTimer += Time.FixedDeltaTime;
        if (TapCooldownTimer > TapCooldown)
        {
            IsPointCar = true;
            TapCooldownTimer = 0;
        }
    }

    void UpdateMoveState()
    {
        float dt = Time.FixedDeltaTime;
        switch (NOwCarMoveState)
        {
            case CarMoveState.RightMove:
            case CarMoveState.LeftMove:
                if (EngineSource is { } engine && engine.Volume < 1 && !IskeepSound) engine.Volume += dt;
                PrepareWheels(0);
                Drive(NOwCarMoveState == CarMoveState.RightMove ? -10 : 10);
                break;
            case CarMoveState.DrafCar:
                QuietEngine();
                PrepareWheels(0);
                Brake();
                break;
            case CarMoveState.NormalMove:
                if (EngineObject.Exists(BrakeSource)) Destroy(BrakeSource);
                BrakeSource = null;
                BrakeSoundReady = true;
                QuietEngine();
                foreach (var body in CarBodyRigibody)
                {
                    Constrain(body, RigidbodyConstraints2D.None);
                    body.Drag = 0;
                }
                PrepareWheels(40);
                float v = MainVelocity.X;
                if (v > 1) Right = true;
                else if (v < -1) Left = true;
                else if (WheelStayGround.AnyStayGround && NowCardSate != CarMoveType.CanMoveSky)
                {
                    Right = false;
                    Left = false;
                    NOwCarMoveState = CarMoveState.Idel;
                }
                break;
            case CarMoveState.Idel:
                BrakeSoundReady = true;
                QuietEngine();
                if (UsingSmoke) SetSmoke(2, 1.5f, 10);
                break;
            case CarMoveState.LoseControl:
                SetWheelConstraints(RigidbodyConstraints2D.FreezeRotation);
                ReleaseControl();
                break;
            case CarMoveState.BarrerState:
                SetWheelConstraints(RigidbodyConstraints2D.None);
                ReleaseControl();
                break;
        }
    }

    void ApplyInputFlags()
    {
        if (!WheelStayGround.AnyStayGround || NowCardSate == CarMoveType.AutoMove || !IsControl) return;
        if (Right && Left) NOwCarMoveState = CarMoveState.DrafCar;
        else if (Right) NOwCarMoveState = CarMoveState.RightMove;
        else if (Left) NOwCarMoveState = CarMoveState.LeftMove;
        if (UsingSmoke && NOwCarMoveState is CarMoveState.RightMove or CarMoveState.LeftMove) SetSmoke(1, 0.5f, 60);
    }

    /// <summary>Drive torque, −10 rolling right (clockwise) and +10 rolling left.</summary>
    void Drive(float direction)
    {
        SetWheelConstraints(RigidbodyConstraints2D.None);
        velocitySpeed = Math.Clamp(DrivePower * Time.FixedDeltaTime * 10, -Maxspeed, Maxspeed);
        if (!WheelStayGround.BothStayGround) return;
        for (int i = 0; i < _wheelBodies.Length; i++)
        {
            if (_wheelBodies[i] is not { } wheel) continue;
            Constrain(wheel, RigidbodyConstraints2D.None);
            wheel.AddTorque(speed * (velocitySpeed / WheelRadii[i]) * direction);
        }
    }

    void Brake()
    {
        float dt = Time.FixedDeltaTime;
        var front = BeWheelStayGround._instance;
        var rear = BhWheelStayGround._instance;
        var velocity = MainVelocity;
        if (NowCardSate == CarMoveType.AddSpeed)
        {
            if (WheelStayGround.BothOnGround)
            {
                BoostBrakeTimer += dt;
                bool fast = MathF.Abs(velocity.X) > 10;
                if (rear is { StayGround: true } && fast) SetDust(DragCarParticBehind, true);
                if (front is { StayGround: true } && fast) SetDust(DragCarParticleBefore, true);
                StartBrakeSound();
                SetWheelDrag(10);
                if (BoostBrakeTimer >= BoostBrakeLock) LockWheels();
            }
            else DustOff();
        }
        else if (WheelStayGround.AnyStayGround)
        {
            BrakeTimer += dt;
            bool skid = MathF.Abs(velocity.X) > 5 && MathF.Abs(velocity.Y) < 10;
            if (rear is { StayGround: true } && skid) SetDust(DragCarParticBehind, true);
            if (front is { StayGround: true } && skid) SetDust(DragCarParticleBefore, true);
            StartBrakeSound();
            SetWheelDrag(10);
            if (BrakeTimer >= DrafCarTime) LockWheels();
        }
        Right = false;
        Left = false;
    }

    void LockWheels()
    {
        DustOff();
        SetWheelConstraints(RigidbodyConstraints2D.FreezeRotation);
        SetWheelDrag(0);
    }

    void StartBrakeSound()
    {
        if (!BrakeSoundReady) return;
        BrakeSource = App.Audio.Play("car_brake", false, 1, 1);
        BrakeSource?.Play();
        BrakeSoundReady = false;
    }

    void StopBrakeSound()
    {
        if (EngineObject.Exists(BrakeSource)) BrakeSource!.Stop();
    }

    void UpdateMoveType()
    {
        float dt = Time.FixedDeltaTime;
        switch (NowCardSate)
        {
            case CarMoveType.Normal:
                LimitFallSpeed();
                RockingTimer = 0;
                timer = 0;
                foreach (var body in CarBodyRigibody)
                    if (body.Velocity.X < Maxspeed + 10) body.Drag = 0;
                if (IsActive(ForwardFireAnimation) || IsActive(BackFireAnimation))
                {
                    MoveFlameScales(FlameRest, 10 * dt);
                    if (FlameScaleX(ForwardFireAnimation) <= 0.5f || FlameScaleX(BackFireAnimation) <= 0.5f) FlamesOff();
                }
                ClampSpeed(Maxspeed);
                break;
            case CarMoveType.Rocking:
                Rocking(dt);
                break;
            case CarMoveType.AddSpeed:
                foreach (var body in CarBodyRigibody)
                    if (body.Velocity.X > Maxspeed || body.Velocity.X < -Maxspeed) body.Drag = CarAddSpeedDraf;
                timer += dt;
                if (timer > AddSpeedTime)
                {
                    foreach (var body in CarBodyRigibody)
                    {
                        if (MathF.Abs(body.Velocity.X) > Maxspeed) AddSpeedTime += 0.1f;
                        else
                        {
                            AddSpeedTime = 3;
                            body.Drag = 0;
                            timer = 0;
                            NowCardSate = CarMoveType.Normal;
                        }
                    }
                }
                break;
            case CarMoveType.Ring:
                StopBrakeSound();
                PrepareWheels(0);
                WorkingSuspension = m_DefultWheelJointData;
                WorkingSuspension.Frequency = 10;
                foreach (var joint in _wheelJoints) joint.Suspension = WorkingSuspension;
                RingDrive();
                ClampSpeed(RingSpeed);
                break;
            case CarMoveType.CanMoveSky:
                StopBrakeSound();
                timer += dt;
                DustOff();
                SetActive(ForwardFireAnimation, false);
                if (timer >= 2)
                {
                    timer = 0;
                    NowCardSate = CarMoveType.Normal;
                }
                break;
            case CarMoveType.AutoMove:
                StopBrakeSound();
                DustOff();
                SetActive(ForwardFireAnimation, false);
                foreach (var body in CarBodyRigibody) body.Velocity = new Vector2(Maxspeed, body.Velocity.Y);
                NOwCarMoveState = CarMoveState.RightMove;
                break;
            case CarMoveType.AddRightRingSpeed:
                RingBoost(ForwardFireAnimation, BackFireAnimation, RingSpeed);
                break;
            case CarMoveType.AddLeftRingSpeed:
                RingBoost(BackFireAnimation, ForwardFireAnimation, -RingSpeed);
                break;
        }
    }

    void Rocking(float dt)
    {
        RockingTimer += dt;
        if (RockingTimer <= 2)
        {
            WheelStayGround.ClearStayGround();
            Vector3 aim;
            if (RockingTimer < 1.7f)
            {
                bool forward = MainVelocity.X >= 0;
                SetActive(ForwardFireAnimation, forward);
                SetActive(BackFireAnimation, !forward);
                aim = Vector3.One;
            }
            else aim = FlameRest;
            MoveFlameScales(aim, 10 * dt);
        }
        else
        {
            RockingTimer = 0;
            FlamesOff();
            NowCardSate = CarMoveType.Normal;
        }
        bool grounded = BeWheelStayGround._instance is { IsOnGround: true } || BhWheelStayGround._instance is { IsOnGround: true };
        float drag = grounded ? 1.2f : 0.5f;
        if (CarBodyRigibody.Length == 2)
        {
            foreach (var body in CarBodyRigibody)
                if (MathF.Abs(body.Velocity.X) > Maxspeed) body.Drag = drag;
        }
        else if (CarBodyRigibody.Length > 0)
        {
            var main = CarBodyRigibody[0];
            main.Drag = main.Velocity.X > Maxspeed ? drag : 0;
        }
    }

    void RingBoost(GameObject? shown, GameObject? hidden, float velocityX)
    {
        StopBrakeSound();
        IsRing = true;
        PrepareWheels(0);
        SetActive(shown, true);
        SetActive(hidden, false);
        SetScale(shown, Vector3.One);
        SetScale(hidden, Vector3.One);
        SetWheelConstraints(RigidbodyConstraints2D.None);
        foreach (var body in CarBodyRigibody) body.Velocity = new Vector2(velocityX, body.Velocity.Y);
    }

    void ClampSpeed(float limit)
    {
        foreach (var body in CarBodyRigibody)
        {
            if (timer > 1) body.Drag = 0;
            Constrain(body, RigidbodyConstraints2D.None);
            var v = body.Velocity;
            if (v.X >= limit) body.Velocity = new Vector2(limit, v.Y);
            else if (v.X <= -limit) body.Velocity = new Vector2(-limit, _ownBody?.Velocity.Y ?? v.Y);
        }
    }

    void LimitFallSpeed()
    {
        foreach (var body in CarBodyRigibody)
        {
            var v = body.Velocity;
            if (v.Y < -15) body.Velocity = new Vector2(v.X, -12);
        }
    }

    void RingDrive()
    {
        foreach (var body in CarBodyRigibody)
        {
            var down = body.Transform.TransformDirection(-Vector3.UnitY);
            body.AddForce(new Vector2(down.X, down.Y) * RingForce);
        }
        if (!WheelStayGround.BothStayGround) return;
        float direction = RingForward ? -10 : 10;
        for (int i = 0; i < _wheelBodies.Length; i++)
        {
            if (_wheelBodies[i] is not { } wheel) continue;
            Constrain(wheel, RigidbodyConstraints2D.None);
            wheel.AddTorque(velocitySpeed / WheelRadii[i] * direction);
        }
    }

    bool TakesTouches => !(NOwCarMoveState is CarMoveState.LoseControl or CarMoveState.DrafCar || IsRing || NowCardSate == CarMoveType.AutoMove);

    /// <summary>On the keyboard, Space is a tap on the car.</summary>
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space) && TakesTouches) TouchCar();
    }

    /// <summary>Finger down from the gesture package: a drive command, a hop, or a righting.</summary>
    void OnFingerDown(FingerDownEvent e)
    {
        if (!TakesTouches) return;
        var hit = UICamera.Raycast(e.Position);
        if (hit is null || hit.Name == "Home") return;
        if (!hit.CompareTag("ToughCollider")) DriveTouch(e.Position.X);
        else TouchCar();
    }

    void DriveTouch(float x)
    {
        float line = IsCameraBorder ? CarScreenX : Screen.Width * 0.5f;
        if (line > x)
        {
            watermovestate = WaterMoveState.LeftMove;
            Left = true;
            IsControl = true;
            if (NowCardSate == CarMoveType.CanMoveSky) PushInSky(-SkySpeed, ref Right);
        }
        else if (line < x)
        {
            watermovestate = WaterMoveState.RightMove;
            Right = true;
            IsControl = true;
            if (NowCardSate == CarMoveType.CanMoveSky) PushInSky(SkySpeed, ref Left);
        }
    }

    void PushInSky(float velocityX, ref bool otherSide)
    {
        DustOff();
        otherSide = false;
        WheelStayGround.ClearStayGround();
        foreach (var body in CarBodyRigibody)
        {
            body.Velocity = new Vector2(velocityX, body.Velocity.Y);
            Constrain(body, RigidbodyConstraints2D.None);
        }
        timer = 0;
        NowCardSate = CarMoveType.Normal;
    }

    void TouchCar()
    {
        var tilt = Transform.Rotation.Z;
        if (tilt < -UprightLimit || tilt > UprightLimit)
        {
            foreach (var body in Carboody)
            {
                body.Transform.Position += new Vector3(0, UpDistance, 0);
                body.Transform.LocalRotation = Quaternion.Identity;
            }
            if (Player is not null) Player.Transform.LocalRotation = Quaternion.Identity;
            if (RubbishCarHover is not null)
            {
                if (RubbishCarHover.GetComponent<Collider2D>() is { } hover) hover.IsTrigger = true;
                RubbishCarHover.Transform.LocalRotation = Quaternion.Identity;
            }
        }
        else if (IsPointCar)
        {
            App.Audio.Play("button_press", false, 1, 1);
            for (int i = 0; i < Carboody.Length && i < CarBodyRigibody.Length && i < MassCenter.Length; i++)
            {
                var at = MassCenter[i].Position;
                var point = new Vector2(at.X, at.Y);
                CarBodyRigibody[i].AddForceAtPosition(new Vector2(0, MinUpForceNumber), point, ForceMode2D.Impulse);
                CarBodyRigibody[i].AddForceAtPosition(new Vector2(MinUpForceNumber, 0), point, ForceMode2D.Impulse);
            }
            IsPointCar = false;
        }
    }

    void OnFingerUp(FingerUpEvent e)
    {
        if (NOwCarMoveState == CarMoveState.LoseControl) return;
        watermovestate = WaterMoveState.Idel;
        BrakeTimer = 0;
        BoostBrakeTimer = 0;
        DustOff();
        if (RubbishCarHover?.GetComponent<Collider2D>() is { } hover) hover.IsTrigger = false;
        if (!(NowCardSate == CarMoveType.AutoMove && NOwCarMoveState == CarMoveState.Idel)) NOwCarMoveState = CarMoveState.NormalMove;
        IsControl = false;
    }

    /// <summary>The car body's x on the screen, where touches divide while the camera holds the left edge.</summary>
    float CarScreenX => Camera.Main is { } main ? main.WorldToScreenPoint(Transform.Position).X : Screen.Width * 0.5f;

    Vector2 MainVelocity => CarBodyRigibody.Length > 0 ? CarBodyRigibody[0].Velocity : Vector2.Zero;

    public void FreezeWheelRotation() => SetWheelConstraints(RigidbodyConstraints2D.FreezeRotation);

    public void UnfreezeBodies()
    {
        foreach (var body in CarBodyRigibody) Constrain(body, RigidbodyConstraints2D.None);
    }

    public void DisableGravity() => SetGravity(0);

    public void EnableGravity() => SetGravity(1);

    public void RestoreSuspension()
    {
        WorkingSuspension = m_DefultWheelJointData;
        foreach (var joint in _wheelJoints) joint.Suspension = WorkingSuspension;
    }

    void SetGravity(float scale)
    {
        foreach (var body in CarBodyRigibody) body.GravityScale = scale;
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

    void SetWheelDrag(float drag)
    {
        foreach (var wheel in _wheelBodies)
            if (wheel is not null) wheel.Drag = drag;
    }

    void ReleaseControl()
    {
        IsControl = false;
        Right = false;
        Left = false;
    }

    void QuietEngine()
    {
        if (!IskeepSound && EngineSource is not null) EngineSource.Volume = 0.5f;
    }

    void SetSmoke(float startSpeed, float lifetime, float rate)
    {
        if (SmokePar is null) return;
        SmokePar.StartSpeed = startSpeed;
        SmokePar.StartLifetime = lifetime;
        SmokePar.EmissionRate = rate;
    }

    void DustOff()
    {
        SetDust(DragCarParticBehind, false);
        SetDust(DragCarParticleBefore, false);
    }

    static void SetDust(ParticleSystem? dust, bool on)
    {
        if (dust is not null && dust.GameObject.ActiveSelf != on) dust.GameObject.SetActive(on);
    }

    void FlamesOff()
    {
        SetActive(ForwardFireAnimation, false);
        SetActive(BackFireAnimation, false);
    }

    void MoveFlameScales(Vector3 aim, float maxStep)
    {
        MoveScale(ForwardFireAnimation, aim, maxStep);
        MoveScale(BackFireAnimation, aim, maxStep);
    }

    static void MoveScale(GameObject? flame, Vector3 aim, float maxStep)
    {
        if (flame is null) return;
        var scale = flame.Transform.LocalScale;
        var delta = aim - scale;
        float length = delta.Length();
        flame.Transform.LocalScale = length <= maxStep || length == 0 ? aim : scale + delta / length * maxStep;
    }

    static float FlameScaleX(GameObject? flame) => flame?.Transform.LocalScale.X ?? float.MaxValue;

    static bool IsActive(GameObject? o) => o is { ActiveSelf: true };

    static void SetActive(GameObject? o, bool on)
    {
        if (o is not null && o.ActiveSelf != on) o.SetActive(on);
    }

    static void SetScale(GameObject? o, Vector3 scale)
    {
        if (o is not null) o.Transform.LocalScale = scale;
    }
}
