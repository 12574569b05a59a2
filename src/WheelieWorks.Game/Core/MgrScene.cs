using WheelieWorks.Platform;

namespace WheelieWorks.Game;

/// <summary>Base of the per-scene controllers; registers itself with the root as it wakes.</summary>
public class MgrScene : Behaviour
{
    protected override void Awake() => App.SetScene(this);
}
