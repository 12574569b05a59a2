using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>Brings out the rocket pad as the car arrives.</summary>
public sealed class RightRocketShow : Behaviour
{
    public GameObject? RightRocket;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Car")) RightRocket?.SetActive(true);
    }
}
