using WheelieWorks.Game.Driving;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Switches;

/// <summary>Lets the driver's head pass through the level's chains.</summary>
public sealed class IgnoreLayerCollider : Behaviour
{
    protected override void Start() => Physics2D.IgnoreLayerCollision(PhysicsLayers.Driver, PhysicsLayers.Chain);
}
