using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>A bridge sound that may play only while the bridge is on screen: it follows its object's
/// visibility through the object's <see cref="VisibleEvent"/>.</summary>
public abstract class BridgeAudio : Behaviour
{
    public bool IsVisible;

    protected override void Awake()
    {
        var relay = VisibleEvent.Get(GameObject);
        relay.Event_BecameVisible.Add(() => IsVisible = true);
        relay.Event_BecameInvisible.Add(OnHidden);
    }

    protected virtual void OnHidden() => IsVisible = false;

    /// <summary>What rings a bridge when it runs into it: the car and the tools of the vehicle shows.</summary>
    protected static bool IsHitTag(GameObject go)
        => go.CompareTag("Car") || go.CompareTag("Saw") || go.CompareTag("Tool") || go.CompareTag("C1");
}
