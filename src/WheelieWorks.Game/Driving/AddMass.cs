using System.Numerics;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Driving;

/// <summary>A weight on the car: keeps the backdrop layer out of the car's contacts and sits at its height on the car.</summary>
public sealed class AddMass : Behaviour
{
    protected override void Start()
    {
        Physics2D.IgnoreLayerCollision(PhysicsLayers.Car, PhysicsLayers.Backdrop);
        Physics2D.IgnoreLayerCollision(PhysicsLayers.Wheel, PhysicsLayers.Backdrop);
        Physics2D.IgnoreLayerCollision(PhysicsLayers.Driver, PhysicsLayers.Backdrop);
    }

    protected override void OnEnable() => Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, 0.82f, 0);
}
