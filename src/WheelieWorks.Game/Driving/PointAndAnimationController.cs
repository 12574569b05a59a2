/*
 * Holds two shared flags off while a collider tagged Car is inside the trigger, and sets them on
 * when one leaves.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

/// <summary>A zone where the car may not hop and the vehicle animations pause.</summary>
public sealed class PointAndAnimationController : Behaviour
{
    /// <summary>
    /// Repeating this while inside undoes the exit of one car collider when another is still in the
    /// zone.
    /// </summary>
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag("Car")) return;
        Switch(false);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.CompareTag("Car")) return;
        Switch(true);
    }

    static void Switch(bool on)
    {
        if (CardFigerMove._instance is { } car) car.IsPointCar = on;
        App.Data.IsAnimation = on;
    }
}
