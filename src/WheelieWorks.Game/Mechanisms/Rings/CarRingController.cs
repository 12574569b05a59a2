using System.Numerics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>The trigger of a ring run to the right.</summary>
public sealed class CarRingController : RingPass
{
    /// <summary>Where the trigger goes once the car is out, in its parent's frame: a place of the level's ring.</summary>
    public Vector3 AsidePosition = new(1.28f, 2.86f, 0);
    public float AsideAngle = -30;

    protected override bool RunsRight => true;

    protected override void MoveAside()
    {
        Transform.LocalPosition = AsidePosition;
        Transform.LocalAngle = AsideAngle;
    }
}
