using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>Lets a held bridge go as the car body arrives: it swings under its own weight from then on.</summary>
public sealed class BridgeBeCome : Behaviour
{
    public Rigidbody2D? BridgeBody;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != "CarBody" || BridgeBody is null) return;
        BridgeBody.AngularDrag = 0;
        BridgeBody.GravityScale = 1;
    }
}
