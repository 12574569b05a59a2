using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Driving;

/// <summary>The seated driver answers the child: a giggle and a wave on a hop, a "wheee" with the arm up when
/// the car is long in the air, a cheer with a waving arm at the finish. Only the head and the arm move: the
/// driver's body is a body of its own in the car.</summary>
public sealed class DriverMood : Behaviour
{
    public const string GiggleClip = "driver_giggle";
    public const string WheeeClip = "driver_wheee";
    public const string CheerClip = "driver_cheer";
    /// <summary>Time in the air before a flight is a "wheee"...</summary>
    public const float WheeeAirTime = 0.6f;
    /// <summary>...and after a hop, which is in the air for about 1.3 s and has its giggle.</summary>
    public const float WheeeAfterHop = 2;

    /// <summary>A raised arm draws over the car's cabin and lamps, as if waved out of the window.</summary>
    public const int RaisedArmOrder = 21;

    public static DriverMood? _instance;

    enum Pose { Still, Wave, ArmUp, Cheer }

    CardFigerMove? _car;
    Transform? _arm;
    SpriteRenderer? _armPicture;
    int _armOrder;
    Transform? _head;
    Quaternion _armRest;
    Vector3 _headRest;
    int _hopsSeen;
    float _airTime;
    bool _saidWheee;
    bool _hopped;
    bool _cheered;
    Pose _pose;
    float _poseTime;
    float _poseLength;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The car comes into the level after this behaviour: it is taken up when it is there.</summary>
    bool Bound()
    {
        var car = CardFigerMove._instance;
        if (car == _car) return car is not null;
        Rest();
        _car = car;
        _arm = car?.Player?.Transform.Find("arm");
        _head = car?.Player?.Transform.Find("head");
        if (_arm is not null) _armRest = _arm.LocalRotation;
        _armPicture = _arm?.GetComponent<SpriteRenderer>();
        if (_armPicture is not null) _armOrder = _armPicture.SortingOrder;
        if (_head is not null) _headRest = _head.LocalPosition;
        _hopsSeen = car?.Hops ?? 0;
        return car is not null;
    }

    protected override void FixedUpdate()
    {
        if (!Bound()) return;
        var car = _car!;
        if (car.Hops != _hopsSeen)
        {
            _hopsSeen = car.Hops;
            _hopped = true;
            React(GiggleClip, Pose.Wave, 1f);
        }
        if (WheelStayGround.AnyStayGround)
        {
            // the hop's own step may still touch the ground
            if (_airTime > 0) _hopped = false;
            _airTime = 0;
            _saidWheee = false;
        }
        else if ((_airTime += Time.FixedDeltaTime) > (_hopped ? WheeeAfterHop : WheeeAirTime) && !_saidWheee)
        {
            _saidWheee = true;
            React(WheeeClip, Pose.ArmUp, 1.2f);
        }
    }

    /// <summary>The car crossed the finish.</summary>
    public void Cheer()
    {
        if (_cheered || !Bound()) return;
        _cheered = true;
        React(CheerClip, Pose.Cheer, 1.6f);
    }

    void React(string clip, Pose pose, float seconds)
    {
        App.Audio.Play(clip, false, 1, 1);
        _pose = pose;
        _poseTime = 0;
        if (_armPicture is not null) _armPicture.SortingOrder = RaisedArmOrder;
        _poseLength = seconds;
    }

    protected override void Update()
    {
        if (_pose == Pose.Still) return;
        _poseTime += Time.DeltaTime;
        if (_poseTime >= _poseLength || !EngineObject.Exists(_car))
        {
            Rest();
            return;
        }
        // up in the first quarter, down in the last, eased so the arm never jumps
        float progress = _poseTime / _poseLength;
        float reach = MathF.Min(1, 4 * MathF.Min(progress, 1 - progress));
        reach *= reach * (3 - 2 * reach);
        float t = _poseTime * MathF.Tau;
        // The arm rests on the wheel, down in the car: it waves raised, where it shows over the rim.
        var (armDegrees, headLift) = _pose switch
        {
            Pose.Wave => (100 + 25 * MathF.Sin(t * 3), 0.08f * MathF.Abs(MathF.Sin(t * 4))),
            Pose.ArmUp => (135 + 10 * MathF.Sin(t * 2), 0.06f),
            _ => (110 + 35 * MathF.Sin(t * 4), 0.1f * MathF.Abs(MathF.Sin(t * 3))),
        };
        if (_arm is not null) _arm.LocalRotation = _armRest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, armDegrees * reach * MathUtil.Deg2Rad);
        if (_head is not null) _head.LocalPosition = _headRest + new Vector3(0, headLift * reach, 0);
    }

    void Rest()
    {
        _pose = Pose.Still;
        if (EngineObject.Exists(_arm)) _arm!.LocalRotation = _armRest;
        if (EngineObject.Exists(_head)) _head!.LocalPosition = _headRest;
        if (EngineObject.Exists(_armPicture)) _armPicture!.SortingOrder = _armOrder;
    }
}
