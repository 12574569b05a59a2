using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Gates;

/// <summary>Readies a gate for a car coming from this side: the leaf that swings past the car lets it be,
/// the far leaf stays a door.</summary>
public sealed class LeftToBarrer : Behaviour
{
    public Collider2D? RightBarrerCollider;
    public Collider2D? LeftBarrerCollider;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != "CarBody") return;
        if (RightBarrerCollider is not null) RightBarrerCollider.IsTrigger = false;
        if (LeftBarrerCollider is not null) LeftBarrerCollider.IsTrigger = true;
    }
}
