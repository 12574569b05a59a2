using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Mechanisms.Bridges;

/// <summary>Fades its object's sprite away once told the bridge is going.</summary>
public sealed class BridgeShow : Behaviour
{
    public bool IsBeCantSee;
    public float ElapsedTime;

    SpriteRenderer? _sprite;

    protected override void Awake() => _sprite = GetComponentInChildren<SpriteRenderer>();

    protected override void Update()
    {
        if (!IsBeCantSee) return;
        ElapsedTime += Time.DeltaTime;
        BridgeFade.Apply(_sprite, ElapsedTime);
    }
}
