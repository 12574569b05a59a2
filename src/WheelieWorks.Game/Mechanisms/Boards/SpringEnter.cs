using System.Collections;
using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;
using WheelieWorks.Platform.Routines;

namespace WheelieWorks.Game.Mechanisms.Boards;

/// <summary>A spring board on a real spring: a car arriving at a good speed finds it soft and sinks in,
/// and a second later the spring stiffens and throws it. Too fast or too slow finds it firm.</summary>
public sealed class SpringEnter : Behaviour
{
    const float Soft = 0.5f;
    const float Recovered = 6;

    public SpringType springType;
    public float MaxSpeed = 12;
    public float MinSpeed = 5;
    public GameObject? SpringBoardDown;
    public bool IsUp;
    public bool Upd;

    SpringJoint2D? _spring;
    Routine? _reset;

    protected override void Start()
    {
        _spring = SpringBoardDown?.GetComponent<SpringJoint2D>();
        if (_spring is null) Log.Error($"{Name}: SpringEnter needs SpringBoardDown with a SpringJoint2D");
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (springType != SpringType.normal || IsUp || other.GameObject.Name != "CarBody") return;
        if (WheelStayGround.BothStayGround)
        {
            float speed = MathF.Abs(other.AttachedRigidbody?.Velocity.X ?? 0);
            if (speed < MinSpeed || speed > MaxSpeed) return;
            IsUp = true;
            Soften(Soft);
        }
        else Soften(3);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (springType != SpringType.RoomSpring || IsUp || other.GameObject.Name != "CarBody") return;
        float speed = other.AttachedRigidbody?.Velocity.X ?? 0;
        if (speed >= MinSpeed && speed <= MaxSpeed)
        {
            IsUp = true;
            Soften(Soft);
        }
        else Soften(4);
    }

    // One reset at a time: a car staying in the trigger in the air would otherwise start one every step.
    void Soften(float frequency)
    {
        if (_spring is not null) _spring.Frequency = frequency;
        StopCoroutine(_reset);
        _reset = StartCoroutine(ResetSpring());
    }

    IEnumerator ResetSpring()
    {
        yield return new WaitForSeconds(1);
        IsUp = false;
        if (_spring is not null) _spring.Frequency = Recovered;
        _reset = null;
    }
}
