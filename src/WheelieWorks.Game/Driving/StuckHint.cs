using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Family;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>A small child holding a side while the car won't move doesn't know about the hop: after
/// <see cref="Wait"/> seconds of that, a pulsing hand points at the car with a soft chime. It goes as soon
/// as the car moves on, it is tapped, or no finger is down.</summary>
public sealed class StuckHint : Behaviour
{
    /// <summary>The hand, kept inactive until it is needed.</summary>
    public GameObject? Hand;
    public float Wait = 2;
    /// <summary>How far the car must get from where it stood to count as moving.</summary>
    public float MoveOn = 0.6f;
    public Vector3 Above = new(0, 2.3f, 0);
    public float PulseSpeed = 7;
    public float Pulse = 0.12f;
    public string Sound = "touch_blinking";

    [NonSerialized] public float StillFor;
    Vector3 _from;
    bool _hopReady;
    Vector3 _handScale = Vector3.One;

    public bool Showing => Hand is { ActiveSelf: true };

    protected override void Awake()
    {
        if (Hand is null) return;
        _handScale = Hand.Transform.LocalScale;
    }

    protected override void Update()
    {
        if (CardFigerMove._instance is not { } car)
        {
            Hide();
            return;
        }
        var at = car.Transform.Position;
        bool tapped = _hopReady && !car.IsPointCar;
        _hopReady = car.IsPointCar;
        if (tapped || !AFingerIsDown() || Vector3.DistanceSquared(at, _from) > MoveOn * MoveOn)
        {
            _from = at;
            StillFor = 0;
            Hide();
            return;
        }
        StillFor += Time.DeltaTime;
        if (StillFor >= Wait * GentleMode.Share(GentleMode.HintWait) && Hand is { ActiveSelf: false })
        {
            Hand.SetActive(true);
            App.Audio.Play(Sound, false, 0.6f, 1);
        }
    }

    protected override void LateUpdate()
    {
        if (!Showing || CardFigerMove._instance is not { } car) return;
        // it swells and bobs down toward the car, like a finger tapping
        float wave = MathF.Sin(Time.GameTime * PulseSpeed);
        Hand!.Transform.Position = car.Transform.Position + Above - new Vector3(0, 0.15f * wave, 0);
        Hand.Transform.LocalScale = _handScale * (1 + Pulse * wave);
    }

    void Hide()
    {
        if (Showing) Hand!.SetActive(false);
    }

    static bool AFingerIsDown()
    {
        for (int i = 0; i < Input.TouchCount; i++)
            if (Input.GetTouch(i).IsDown) return true;
        return false;
    }
}
