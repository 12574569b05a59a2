/*
 * Turns a drag gesture into sideways movement of the camera it sits on, reading the bounds from
 * the shared CameraController at each event. Start only repositions the two corner buttons on wide
 * screens; the scrolling keeps no state here.
 */
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Game.Selection;

/// <summary>On the main camera: scrolls the stage with the finger, slower near the ends of the row.</summary>
public sealed class CameraDrag : Behaviour
{
    const float FastScroll = 0.03f;
    const float SlowScroll = 0.01f;
    const float WideAspect = 2f;
    const float WideBackX = 90f;
    const float WideGoX = -120f;

    public GameObject? BackButton;
    public GameObject? GoButton;

    protected override void Start()
    {
        if (GetComponent<Camera>() is { } camera && camera.Aspect > WideAspect) PlaceButtonsWide();
    }

    /// <summary>Wide screens bring the corner buttons a little closer to the middle.</summary>
    void PlaceButtonsWide()
    {
        if (BackButton is not null) BackButton.Transform.LocalPosition = BackButton.Transform.LocalPosition with { X = WideBackX };
        if (GoButton is not null) GoButton.Transform.LocalPosition = GoButton.Transform.LocalPosition with { X = WideGoX };
    }

    void OnDrag(DragGesture gesture)
    {
        if (CameraController._instance is not { IsCanDrag: true } row) return;
        var position = Transform.Position;
        float x = position.X;
        float factor;
        // The soft bounds are tested first, so the slow factor applies only where that test fails
        // but the hard bounds still hold; beyond those the drag is ignored. A DeltaMove.X of 10
        // moves the camera by -0.3 or -0.1, against the finger.
        if (x > row.LeftBound(CameraController.SoftLeft) && x < row.RightBound(CameraController.SoftRight)) factor = FastScroll;
        else if (x >= row.LeftBound(CameraController.HardLeft) && x <= row.RightBound(CameraController.HardRight)) factor = SlowScroll;
        else return;
        Transform.Position = position with { X = x - gesture.DeltaMove.X * factor };
    }
}
