using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Driving;

/// <summary>The star collector on the driver: it goes away by itself after 300 s.</summary>
public sealed class StartCollider : Behaviour
{
    protected override void OnEnable() => Destroy(GameObject, 300);
}
