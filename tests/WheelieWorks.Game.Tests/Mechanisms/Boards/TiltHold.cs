using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Tests.Mechanisms.Boards;

/// <summary>A hand holding a body at one tilt, step after step, until it is switched off.</summary>
sealed class TiltHold : Behaviour
{
    public float Angle;

    protected override void FixedUpdate() => GetComponent<Rigidbody2D>()?.MoveRotation(Angle);
}
