using System.Collections;
using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Documents;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>A plate on springs: a car that presses it onto its base while standing level in the launch zone
/// is thrown up for half a second and then flies, steered by a touch on either half. Level is the attitude
/// the body stands in on level ground: a car built leaning on its own wheels (the double car's big back
/// wheel holds its nose 12 degrees down) stands level on a level plate.</summary>
public sealed class NewSpringBoard : Behaviour
{
    const float MaxTilt = 4;
    const float PushSeconds = 0.5f;

    public float DownOffset = 0.16f;
    public float RotateSmooth = 20;
    public Transform? Bridge;
    public Transform? Bottom;
    public Transform[] leftSprings = [];
    public Transform[] RightSprings = [];
    public Vector2 AddForce;
    public float YForce = 550;
    public float PowerForce = -0.27f;
    /// <summary>The launch zone in world x; a board put elsewhere takes its zone along.</summary>
    [WorldCoordinate] public float Left;
    [WorldCoordinate] public float Right;
    public float xishu = 1;

    bool _armed;
    bool _forceReady;
    bool _wheelOnPlate;
    bool _onBase;
    int _forceFactor = 1;
    float _leftSpringX;
    float _rightSpringX;
    float _restHeight;
    GameObject? _carBody;
    Transform? _leanOf;
    float _restAngle;
    SpringJoint2D? _baseSpring;
    Collider2D? _baseCollider;

    protected override void Start()
    {
        if (CardFigerMove._instance is { } car && car.Carboody.Length <= 1) _forceFactor = 2;
        YForce *= _forceFactor;
        _carBody = GameObject.Find("CarBody");
        if (Bridge is null || Bottom is null || leftSprings.Length < 4 || RightSprings.Length < 4)
        {
            Log.Error($"{Name}: NewSpringBoard needs its plate, its base and four spring segments a side");
            Enabled = false;
            return;
        }
        _leftSpringX = leftSprings[0].Position.X;
        _rightSpringX = RightSprings[0].Position.X;
        _restHeight = Bridge.LocalPosition.Y;
        WarnWhenTheZoneMissesThePlate();
        _baseSpring = Bottom.GetComponent<SpringJoint2D>();
        _baseCollider = Bottom.GetComponent<Collider2D>();
        var plate = Collider2DEvent.Get(Bridge.GameObject);
        plate.Event_ColliderEnter2D.Add(OnPlateEnter);
        plate.Event_ColliderExit2D.Add(OnPlateExit);
        plate.Event_ColliderStay2D.Add(OnPlateStay);
    }

    /// <summary>A zone given in world x for a board somewhere else would never throw a car: say so once.</summary>
    void WarnWhenTheZoneMissesThePlate()
    {
        if (Bridge!.GetComponent<BoxCollider2D>() is not { } plate) return;
        float middle = Bridge.TransformPoint(new Vector3(plate.Offset, 0)).X, half = plate.Size.X * MathF.Abs(Bridge.LossyScale.X) / 2;
        if (Right > middle - half && Left < middle + half && Left < Right) return;
        App.LogWarning($"{Name}: the launch zone {Left}..{Right} misses the plate ({middle - half}..{middle + half}); no car will be thrown");
    }

    // Only a wheel sets the flag and only a leaving wheel clears it: the plate's own contact with its
    // base must not hide a wheel that still rests on it.
    void OnPlateStay(GameObject plate, Collision2D contact)
    {
        if (contact.GameObject.CompareTag("Wheel")) _wheelOnPlate = true;
    }

    // The contacts of one step come in no fixed order: a wheel that slams the plate onto the base in the
    // step it lands arms the board whichever of the two is heard first.
    void OnPlateEnter(GameObject plate, Collision2D contact)
    {
        if (contact.GameObject.Name == "SpringBoardDown")
        {
            _onBase = true;
            if (_wheelOnPlate) Arm();
        }
        else if (contact.GameObject.CompareTag("Wheel"))
        {
            _wheelOnPlate = true;
            if (_onBase) Arm();
        }
    }

    void OnPlateExit(GameObject plate, Collision2D contact)
    {
        if (contact.GameObject.Name == "SpringBoardDown") _onBase = false;
        else if (contact.GameObject.CompareTag("Wheel"))
        {
            _armed = false;
            _wheelOnPlate = false;
        }
    }

    /// <summary>Not while the base is switched off: the plate is throwing a car, and a wheel bouncing on it
    /// must not start a second throw.</summary>
    void Arm()
    {
        if (_baseCollider is { Enabled: false }) return;
        _forceReady = ComputeLaunchForce();
        _armed = true;
    }

    /// <summary>The launch force from how hard the car came down: a harder landing gives a weaker throw.</summary>
    public bool ComputeLaunchForce()
    {
        if (CardFigerMove._instance is not { } car) return false;
        bool any = false;
        foreach (var wheel in car.wheels)
        {
            if (wheel?.GetComponent<Rigidbody2D>() is not { } body) continue;
            float v = body.Velocity.Y;
            float y = YForce;
            if (v <= -4) y -= xishu * _forceFactor * (v > -6 ? 100 : 150);
            else if (v < -1) y -= xishu * _forceFactor * 50;
            AddForce = new Vector2(0, y);
            any = true;
        }
        return any;
    }

    protected override void FixedUpdate()
    {
        DrawSprings();
        if (!_armed || _carBody is null || MathF.Abs(Tilt(_carBody.Transform)) > MaxTilt) return;
        if (CardFigerMove._instance is { } car && InLaunchZone(car) && _forceReady) Launch(car);
        _armed = false;
    }

    /// <summary>How far the body leans from the attitude it stands in on level ground, in signed degrees.</summary>
    float Tilt(Transform body)
    {
        if (body != _leanOf) (_leanOf, _restAngle) = (body, RestAngle(body));
        return MathUtil.DeltaAngle(_restAngle, body.Angle);
    }

    /// <summary>The body's angle standing on level ground: the line under its rear-most and front-most wheel,
    /// where their circles reach down, lies level. Wheels of one size on one height give 0; a body with fewer
    /// than two wheel joints stands at 0.</summary>
    public static float RestAngle(Transform body)
    {
        Vector2 rear = default, front = default;
        bool any = false;
        float scale = MathF.Max(MathF.Abs(body.LossyScale.X), 1e-6f);
        foreach (var joint in body.GameObject.GetComponents<WheelJoint2D>())
        {
            if (joint.ConnectedBody?.GetComponent<CircleCollider2D>() is not { } circle) continue;
            var wheelScale = circle.Transform.LossyScale;
            float radius = circle.Radius * MathF.Max(MathF.Abs(wheelScale.X), MathF.Abs(wheelScale.Y)) / scale;
            var under = joint.Anchor - new Vector2(0, radius);
            if (!any || under.X < rear.X) rear = under;
            if (!any || under.X > front.X) front = under;
            any = true;
        }
        if (!any || front.X - rear.X <= 1e-3f) return 0;
        return -MathF.Atan2(front.Y - rear.Y, front.X - rear.X) * (180f / MathF.PI);
    }

    bool InLaunchZone(CardFigerMove car)
    {
        if (car.wheels.Length == 0 || car.wheels[^1] is not { } last) return false;
        float x = last.Transform.Position.X;
        return x > Left && x < Right;
    }

    void Launch(CardFigerMove car)
    {
        car.FreezeWheelRotation();
        if (_baseSpring is not null) _baseSpring.Frequency = 8;
        if (_baseCollider is not null) _baseCollider.Enabled = false;
        _onBase = false;
        App.Audio.Play("spring_boing", false, 1, 1);
        Invoke(nameof(RestoreSpring), 1);
        StartCoroutine(Push(car));
    }

    IEnumerator Push(CardFigerMove car)
    {
        foreach (var body in car.CarBodyRigibody) body.Velocity = new Vector2(body.Velocity.X, 0);
        float elapsed = 0;
        while (true)
        {
            elapsed += Time.FixedDeltaTime;
            foreach (var body in car.CarBodyRigibody) body.AddRelativeForce(AddForce);
            if (elapsed > PushSeconds) break;
            yield return WaitForFixedUpdate.Instance;
        }
        car.UnfreezeBodies();
        car.NowCardSate = CarMoveType.CanMoveSky;
    }

    public void RestoreSpring()
    {
        if (_baseSpring is not null) _baseSpring.Frequency = 2;
        if (_baseCollider is not null) _baseCollider.Enabled = true;
    }

    /// <summary>Two scissor crosses a side, squeezed flatter as the plate sinks.</summary>
    void DrawSprings()
    {
        float plateY = Bridge!.Position.Y;
        float q = (plateY - Bottom!.Position.Y) * 0.25f;
        float k = (Bridge.LocalPosition.Y - _restHeight) * RotateSmooth;
        PlaceSide(leftSprings, _leftSpringX, plateY, q, k);
        PlaceSide(RightSprings, _rightSpringX, plateY, q, k);
    }

    void PlaceSide(Transform[] segments, float x, float plateY, float q, float k)
    {
        float upper = plateY - q - DownOffset;
        float lower = plateY - 3 * q + DownOffset;
        Place(segments[0], x, upper, k);
        Place(segments[1], x, upper, -k);
        Place(segments[2], x, lower, -180 - k);
        Place(segments[3], x, lower, k);
    }

    static void Place(Transform segment, float x, float y, float degrees)
    {
        segment.Position = new Vector3(x, y, 0);
        segment.Angle = degrees;
    }
}
