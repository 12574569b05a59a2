using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Core;

/// <summary>Analytics hook for scene entry and exit; the event names are formed and nothing is sent.</summary>
public sealed class FireBaseLog : Behaviour
{
    [NonSerialized] public string lastEvent = "";

    protected override void OnEnable() => lastEvent = "Enter_" + SceneManager.ActiveScene.Name;
    protected override void OnDestroy() => lastEvent = "Exit_" + SceneManager.ActiveScene.Name;
}
