/*
 * Keeps one press per finger, from the touch that lands on an object until that finger lifts or is
 * cancelled, and reports to that same object throughout. BeforeFrame walks the frame's touches,
 * updates the stored press and notifies through Send. Handlers such as UIDragObject read
 * UICamera.CurrentTouch and CurrentCamera, so both are set before a message goes out.
 */
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.UI;

/// <summary>Turns the frame's touches into press, click and drag notifications on the touched objects, in
/// the input phase at the start of the frame. A press that moves further than the drag threshold becomes
/// a drag and no longer clicks; a click needs the release over the pressed object.</summary>
sealed class UIEventSystem : IFrameSystem
{
    public static readonly UIEventSystem Instance = new();

    /// <summary>
    /// Boxed once, so that passing a bool as an object allocates nothing per press.
    /// </summary>
    static readonly object True = true, False = false;

    struct Press
    {
        public GameObject Target;
        public Camera? Camera;
        public Vector2 Start;
        public bool Dragging;
    }

    readonly Dictionary<int, Press> _presses = new();

    public void Boot() => _presses.Clear();

    public void BeforeFrame()
    {
        foreach (var touch in InputSystem.Instance.Touches)
        {
            UICamera.CurrentTouch = touch;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // A touch that hits nothing stores no press, so its later moves and release
                    // match no case below.
                    if (UICamera.Raycast(touch.Position) is not { } hit) break;
                    _presses[touch.FingerId] = new Press { Target = hit, Camera = UICamera.LastHitCamera, Start = touch.Position };
                    Send(hit, UICamera.LastHitCamera, "OnPress", True);
                    break;
                case TouchPhase.Moved when _presses.TryGetValue(touch.FingerId, out var press):
                    if (!press.Dragging)
                    {
                        if (Vector2.Distance(touch.Position, press.Start) <= UICamera.DragThreshold) break;
                        press.Dragging = true;
                        // TryGetValue gave a copy of the struct; without this store the next move
                        // would start the drag again.
                        _presses[touch.FingerId] = press;
                        Send(press.Target, press.Camera, "OnDragStart", null);
                        // The first delta covers the whole way from the start: with a threshold of
                        // 10, a move from x 100 to 112 sends 12.
                        Send(press.Target, press.Camera, "OnDrag", touch.Position - press.Start);
                    }
                    else Send(press.Target, press.Camera, "OnDrag", touch.DeltaPosition);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when _presses.Remove(touch.FingerId, out var released):
                    Send(released.Target, released.Camera, "OnPress", False);
                    // A cancelled touch still gets its release and drag end, but no click.
                    if (released.Dragging) Send(released.Target, released.Camera, "OnDragEnd", null);
                    else if (touch.Phase == TouchPhase.Ended && UICamera.Raycast(touch.Position) == released.Target)
                        Send(released.Target, released.Camera, "OnClick", null);
                    break;
            }
        }
        UICamera.CurrentCamera = null;
    }

    static void Send(GameObject target, Camera? camera, string message, object? argument)
    {
        UICamera.CurrentCamera = camera;
        BehaviourMessages.Send(target, message, argument);
    }
}
