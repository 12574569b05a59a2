using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>Lets a tipping bridge go as the car arrives: it takes its weight, and tips as slowly as
/// <see cref="Angle"/> (its angular drag) allows.</summary>
public sealed class SingleBridgeAngleControl : Behaviour
{
    public Rigidbody2D? CircleBridge;
    public float Angle;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Car") || CircleBridge is null) return;
        CircleBridge.GravityScale = 1;
        CircleBridge.AngularDrag = Angle;
    }
}
