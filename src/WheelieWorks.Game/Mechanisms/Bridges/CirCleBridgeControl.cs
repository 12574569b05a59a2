using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>Turns a bridge to a set angle as the car arrives, so it meets the car the same way every time.</summary>
public sealed class CirCleBridgeControl : Behaviour
{
    public Transform? CircleBridge;
    public float Angle = 18;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Car") && CircleBridge is not null) CircleBridge.LocalAngle = Angle;
    }
}
