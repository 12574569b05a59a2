/*
 * Checks the path from injected touches through FingerGestures and its detectors to handler
 * methods on a listening object. Build sets up one recogniser and one listener that carries the
 * detectors and a GestureLog, which writes down each event as text. The tests inject touches, step
 * the host so they are processed, and compare the log, whose order matters.
 */
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Controls.Gestures;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests.Controls;

public class GestureTests
{
    sealed class GestureLog : Behaviour
    {
        /// <summary>
        /// Nothing in this class calls the handlers: they are reached because the log sits on the
        /// same object as the detectors.
        /// </summary>
        public readonly List<string> Calls = new();
        void OnFingerDown(FingerDownEvent e) => Calls.Add($"down {e.FingerIndex} {e.Position.X},{e.Position.Y}");
        void OnFingerUp(FingerUpEvent e) => Calls.Add($"up {e.FingerIndex} {e.Position.X},{e.Position.Y}");
        void OnDrag(DragGesture e) => Calls.Add($"drag {e.Phase} {e.DeltaMove.X},{e.DeltaMove.Y}");
    }

    static (FingerGestures Recogniser, GestureLog Log) Build()
    {
        var recogniser = new GameObject("FingerGesture").AddComponent<FingerGestures>();
        var listener = new GameObject("CameraTroller");
        listener.AddComponent<FingerDownDetector>();
        listener.AddComponent<FingerUpDetector>();
        listener.AddComponent<DragRecognizer>();
        return (recogniser, listener.AddComponent<GestureLog>());
    }

    [Fact]
    public void Fingers_down_up_and_drags_reach_the_detectors_objects()
    {
        using var host = new EngineHost();
        var (_, log) = Build();
        Input.InjectTouch(0, TouchPhase.Began, new Vector2(100, 50));
        Input.InjectTouch(1, TouchPhase.Began, new Vector2(900, 50));
        host.Step();
        Assert.Equal([0, 1], FingerGestures.Touches.Select(f => f.Index));
        // Five units are too few to start a drag. The next move starts it, and its delta of 30,10
        // is measured from the touch-down point 100,50, not from 105,50.
        Input.InjectTouch(0, TouchPhase.Moved, new Vector2(105, 50));
        host.Step();
        Input.InjectTouch(0, TouchPhase.Moved, new Vector2(130, 60));
        host.Step();
        Input.InjectTouch(0, TouchPhase.Moved, new Vector2(120, 60));
        host.Step();
        Input.InjectTouch(0, TouchPhase.Ended, new Vector2(120, 60));
        host.Step();
        Assert.Equal([1], FingerGestures.Touches.Select(f => f.Index));
        // A drag is told as ended before its finger is told as up. Finger 1 stays down and still,
        // so it adds one line.
        Assert.Equal([
            "down 0 100,50", "down 1 900,50",
            "drag Started 30,10", "drag Updated -10,0", "drag Ended 0,0", "up 0 120,60",
        ], log.Calls);
    }

    [Theory]
    [InlineData("recogniser")]
    [InlineData("detector")]
    public void Switched_off_nothing_is_told(string switchedOff)
    {
        using var host = new EngineHost();
        var (recogniser, log) = Build();
        if (switchedOff == "recogniser") recogniser.Enabled = false;
        else
        {
            log.GetComponent<FingerDownDetector>()!.Enabled = false;
            log.GetComponent<FingerUpDetector>()!.Enabled = false;
        }
        // The drag recogniser stays on in the 'detector' case, but a tap does not move, so the log
        // remains empty.
        Input.InjectTap(0, new Vector2(10, 10));
        host.Step(3);
        Assert.Empty(log.Calls);
        if (switchedOff == "recogniser") Assert.Empty(FingerGestures.Touches);

        recogniser.Enabled = true;
        log.GetComponent<FingerDownDetector>()!.Enabled = true;
        Input.InjectTap(0, new Vector2(10, 10));
        host.Step(3);
        // The up detector is still off in the 'detector' case, so the check asks for the down line
        // and not for the whole log.
        Assert.Contains("down 0 10,10", log.Calls);
    }
}
