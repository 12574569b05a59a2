using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Switches;

/// <summary>A switch on the road: the car running over it makes its colliders and terrains passable
/// (<see cref="IsIgnoreCollide"/>) or solid again.</summary>
public sealed class IgnoreCarTough : Behaviour
{
    public Collider2D[] ChangeTriggerCollider = [];
    public bool IsIgnoreCollide;
    public GameObject[] Terrains = [];

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Car")) return;
        foreach (var collider in ChangeTriggerCollider)
            if (collider is not null) collider.IsTrigger = IsIgnoreCollide;
        foreach (var terrain in Terrains)
            if (terrain?.GetComponent<PolygonCollider2D>() is { } outline) outline.IsTrigger = IsIgnoreCollide;
    }
}
