using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Selection;

/// <summary>Hides the home object when the stage opens in the driver area.</summary>
public sealed class HomeShow : Behaviour
{
    const float DriverAreaFrom = 20f;

    protected override void Start()
    {
        if (GameObject.FindWithTag(Camera.MainCameraTag) is { } camera && camera.Transform.Position.X >= DriverAreaFrom)
            GameObject.SetActive(false);
    }
}
