using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Physics;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>Sets a turning bridge straight again as the car passes, and makes its listed colliders solid, or
/// lets things through them when <see cref="IsIgnoreCollide"/> is set.</summary>
public sealed class xuanzhuanBridgeColliderController : Behaviour
{
    public Transform? xuanzhuanCenter;
    public Collider2D[] ChangeTriggerCollider = [];
    public bool IsIgnoreCollide;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Car")) return;
        foreach (var collider in ChangeTriggerCollider)
        {
            if (Exists(collider)) collider.IsTrigger = IsIgnoreCollide;
        }
        if (xuanzhuanCenter is not null) xuanzhuanCenter.LocalAngle = 0;
    }
}
