using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

/// <summary>Turns a one-body car back towards level while it flies, harder the more it leans.</summary>
public sealed class SingleaBodyCarAngleController : Behaviour
{
    [NonSerialized] public Rigidbody2D? Body;

    protected override void Start() => Body = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (Body is null || !CarAngle.InFreeFlight) return;
        float a = CarAngle.Tilt(Transform);
        if (MathF.Abs(a) > 45) Body.AddTorque(a * -10);
        else if (MathF.Abs(a) > 25) Body.AddTorque(a * -5);
    }
}
