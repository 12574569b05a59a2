using System.Numerics;
using WheelieWorks.Game.Core;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Game.Selection;

/// <summary>On a selectable vehicle: a drag that starts on it still scrolls the stage, and a pick plays
/// its sound.</summary>
public sealed class CarDrag : Behaviour
{
    public string SoundName = "";
    public UIDragObject? DragWidget;

    void OnDrag(Vector2 delta)
    {
        if (DragWidget is not null) DragWidget.Enabled = true;
        if (CameraController._instance is not { } controller) return;
        controller.CameraBackModel = BackModel.normal;
        controller.IsDrag = true;
        controller.ClampCamera();
    }

    void OnDragEnd()
    {
        if (DragWidget is not null)
        {
            DragWidget.Target = null;
            DragWidget.Enabled = false;
        }
        if (CameraController._instance is not { } controller) return;
        controller.IsDrag = false;
        controller.ChooseBackModel();
    }

    public void PlayPickSound() => App.Audio.Play(SoundName, false, 1f, 1f);
}
