using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Game.Mechanisms.Props;

/// <summary>Starts the test scene over: a press on this object, or three fingers on the screen.</summary>
public sealed class Restart : Behaviour
{
    const int FingersToRestart = 3;

    void OnPress(bool pressed)
    {
        if (pressed) Reload();
    }

    protected override void Update()
    {
        if (Input.TouchCount >= FingersToRestart) Reload();
    }

    static void Reload() => App.Level.LoadScene(SceneManager.ActiveScene.Name);
}
