using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Rings;

/// <summary>Holds a handrail still, or lets it swing, as the car body passes.</summary>
public sealed class RoadControl : Behaviour
{
    public Rigidbody2D? Handrail;
    public bool IsFixed;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name != "CarBody" || Handrail is null) return;
        Handrail.Constraints = IsFixed
            ? Handrail.Constraints | RigidbodyConstraints2D.FreezeRotation
            : Handrail.Constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }
}
