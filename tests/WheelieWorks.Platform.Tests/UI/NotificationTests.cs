/*
 * Feeds injected touches to a button on a fresh UI root and checks what comes out by three routes:
 * messages to methods on the object, events of a listener, and a component that moves the object.
 * Each test builds its scene, steps the host once before the first touch, then injects touches and
 * steps again so that they are handled. Points are written in UI units and pass through
 * UITestScene.Screen on their way in.
 */
using System.Numerics;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.UI;

namespace WheelieWorks.Platform.Tests.UI;

public class NotificationTests
{
    /// <summary>
    /// The first point of a path is where the finger goes down and the last is where it lifts. A
    /// move of 5,5 still ends in a click, while 20 units start a drag and rule the click out. In
    /// the last row the 5 units already travelled are not lost: the first drag reports 400, not
    /// 395.
    /// </summary>
    public static TheoryData<string, Vector2[], string[]> Gestures => new()
    {
        { "tap", [Vector2.Zero], ["press", "release", "click"] },
        { "small wobble still clicks", [Vector2.Zero, new(5, 5)], ["press", "release", "click"] },
        { "drag", [Vector2.Zero, new(20, 0), new(30, 10)], ["press", "dragstart", "drag 20,0", "drag 10,10", "release", "dragend"] },
        { "released elsewhere", [Vector2.Zero, new(5, 0), new(400, 0)], ["press", "dragstart", "drag 400,0", "release", "dragend"] },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void Touches_become_press_click_and_drag_messages(string gesture, Vector2[] path, string[] expected)
    {
        using var host = new EngineHost();
        var root = UIRoot.Create();
        var recorder = UITestScene.Button(root, "button", Vector2.Zero).GameObject.AddComponent<UIRecorder>();
        host.Step();
        Input.InjectTouch(7, TouchPhase.Began, UITestScene.Screen(path[0]));
        host.Step();
        foreach (var p in path[1..])
        {
            Input.InjectTouch(7, TouchPhase.Moved, UITestScene.Screen(p));
            host.Step();
        }
        Input.InjectTouch(7, TouchPhase.Ended, UITestScene.Screen(path[^1]));
        host.Step();
        Assert.True(expected.SequenceEqual(recorder.Calls), $"{gesture}: {string.Join(", ", recorder.Calls)}");
    }

    [Fact]
    public void Listeners_hear_the_same_notifications()
    {
        using var host = new EngineHost();
        var root = UIRoot.Create();
        var button = UITestScene.Button(root, "button", Vector2.Zero).GameObject;
        var heard = new List<string>();
        UIEventListener.Get(button).onClick += go => heard.Add("click " + go.Name);
        UIEventListener.Get(button).onPress += (go, down) => heard.Add("press " + down);
        host.Step();
        Input.InjectTap(0, UITestScene.Screen(Vector2.Zero));
        host.Step(3);
        Assert.Equal(["press True", "press False", "click button"], heard);
    }

    [Theory]
    [InlineData(1, 1, 0, 40, 30)]
    [InlineData(1, 0, 0, 40, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    public void Dragging_moves_the_target_by_the_finger_times_the_movement_scale(float sx, float sy, float sz, float endX, float endY)
    {
        using var host = new EngineHost();
        var root = UIRoot.Create();
        var part = UITestScene.Button(root, "part", Vector2.Zero).GameObject;
        part.AddComponent<UIDragObject>().DragMovement = new Vector3(sx, sy, sz);
        host.Step();
        // The whole gesture is queued before a step runs, so its events must be taken in order.
        // The finger ends at 40,30, and a scale of (1, 0, 0) leaves 40,0 of that.
        Input.InjectTouch(0, TouchPhase.Began, UITestScene.Screen(Vector2.Zero));
        Input.InjectTouch(0, TouchPhase.Moved, UITestScene.Screen(new Vector2(25, 10)));
        Input.InjectTouch(0, TouchPhase.Moved, UITestScene.Screen(new Vector2(40, 30)));
        Input.InjectTouch(0, TouchPhase.Ended, UITestScene.Screen(new Vector2(40, 30)));
        host.Step(5);
        Assert.Equal(new Vector3(endX, endY, 0), part.Transform.LocalPosition);
    }
}
