using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Base of the per-scene controllers; registers itself with the root as it wakes.</summary>
public class MgrScene : Behaviour
{
    protected override void Awake() => App.SetScene(this);
}
