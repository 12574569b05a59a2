using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>Switches the car's gravity off on one pass and on again on the next.</summary>
public sealed class RingGravityControl : Behaviour
{
    public bool IsGonging = true;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != "CarBody" || CardFigerMove._instance is not { } car) return;
        if (IsGonging) car.DisableGravity();
        else car.EnableGravity();
        IsGonging = !IsGonging;
    }
}
