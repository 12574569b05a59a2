using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Water;

/// <summary>One surface segment's trigger: a body crossing it, in or out, stirs the surface right there.</summary>
public sealed class WaterDetector : Behaviour
{
    [NonSerialized] public Water? OwnerWater;

    protected override void Start() => OwnerWater = Transform.Parent?.GameObject.GetComponent<Water>();

    protected override void OnTriggerEnter2D(Collider2D other) => Stir(other);

    protected override void OnTriggerExit2D(Collider2D other) => Stir(other);

    void Stir(Collider2D other)
    {
        if (OwnerWater is not null && other.AttachedRigidbody is { } body)
            OwnerWater.Splash(Transform.LocalPosition.X, body.Velocity);
    }
}
