/*
 * Checks how Input turns injected touches, keys, buttons and stick positions into per-frame state.
 * Injected events wait until EngineHost steps, and a finger shows one phase per frame, so a quick
 * series is spread over several frames. The tests inject first, step, and then read Input, whose
 * state is static and shared with the host.
 */
using System.Numerics;
using WheelieWorks.Platform.Controls;

namespace WheelieWorks.Platform.Tests.Controls;

public class InputTests
{
    /// <summary>
    /// Writes each touch as id:phase@x,y, so a frame without touches gives an empty string.
    /// </summary>
    static string Describe()
    {
        var parts = new List<string>();
        foreach (var t in Input.Touches) parts.Add($"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}");
        return string.Join(" ", parts);
    }

    [Fact]
    public void Injected_events_become_one_change_per_finger_per_frame()
    {
        using var host = new EngineHost();
        Input.InjectTouch(0, TouchPhase.Began, new Vector2(10, 10));
        Input.InjectTouch(0, TouchPhase.Moved, new Vector2(20, 10));
        Input.InjectTouch(0, TouchPhase.Moved, new Vector2(30, 15));
        Input.InjectTouch(0, TouchPhase.Ended, new Vector2(30, 15));
        Input.InjectTap(3, new Vector2(5, 5));
        var frames = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            frames.Add(Describe());
        }
        // Finger 0 began in frame one, so its two moves merge into the last position in frame two
        // and its end waits for frame three. Finger 3 is independent and has already ended in
        // frame two.
        Assert.Equal([
            "0:Began@10,10 3:Began@5,5",
            "0:Moved@30,15 3:Ended@5,5",
            "0:Ended@30,15",
            "",
            "",
        ], frames);
    }

    [Fact]
    public void Moves_in_one_frame_add_up_to_the_frame_delta()
    {
        using var host = new EngineHost();
        Input.InjectTouch(0, TouchPhase.Began, new Vector2(10, 10));
        host.Step();
        Input.InjectTouch(0, TouchPhase.Moved, new Vector2(20, 10));
        Input.InjectTouch(0, TouchPhase.Moved, new Vector2(25, 30));
        host.Step();
        // The delta spans the whole frame: from 10,10 to 25,30 is 15,20, not just the last move of
        // 5,20.
        Assert.Equal(new Vector2(15, 20), Input.GetTouch(0).DeltaPosition);
        host.Step();
        // Without a new event the finger stays down as Stationary, and the mouse button and
        // position follow it.
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        Assert.True(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(25, 30, 0), Input.MousePosition);
    }

    /// <summary>
    /// The presses are wrapped in actions because they must run after the test has created its
    /// host. 320 and 960 are the middles of the two halves of a width of 1280. The sticks lean
    /// slightly up or down to show that the sideways part decides, and the last row lets go by
    /// disconnecting the pad while its button is still held.
    /// </summary>
    public static TheoryData<string, Action, Action, int, float> Halves => new()
    {
        { "left arrow", () => Input.InjectKey(KeyCode.LeftArrow, true), () => Input.InjectKey(KeyCode.LeftArrow, false), Input.LeftArrowFinger, 320 },
        { "right arrow", () => Input.InjectKey(KeyCode.RightArrow, true), () => Input.InjectKey(KeyCode.RightArrow, false), Input.RightArrowFinger, 960 },
        { "d-pad left", () => Input.InjectButton(GamepadButton.DPadLeft, true), () => Input.InjectButton(GamepadButton.DPadLeft, false), Input.LeftArrowFinger, 320 },
        { "d-pad right", () => Input.InjectButton(GamepadButton.DPadRight, true), () => Input.InjectButton(GamepadButton.DPadRight, false), Input.RightArrowFinger, 960 },
        { "stick left", () => Input.InjectStick(new Vector2(-0.9f, 0.1f)), () => Input.InjectStick(Vector2.Zero), Input.LeftArrowFinger, 320 },
        { "stick right", () => Input.InjectStick(new Vector2(1, -0.2f)), () => Input.InjectStick(Vector2.Zero), Input.RightArrowFinger, 960 },
        { "pad pulled out", () => Input.InjectButton(GamepadButton.DPadRight, true), () => Input.InjectGamepadConnected(false), Input.RightArrowFinger, 960 },
    };

    [Theory]
    [MemberData(nameof(Halves))]
    public void Held_arrow_keys_d_pad_and_stick_are_fingers_on_their_half_of_the_screen_until_let_go(string _, Action press, Action letGo, int finger, float x)
    {
        using var host = new EngineHost();
        Input.InjectGamepadConnected(true);
        press();
        host.Step();
        Assert.True(Input.TryGetFinger(finger, out var down));
        Assert.Equal((TouchPhase.Began, new Vector2(x, 360)), (down.Phase, down.Position));
        host.Step(3);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);
        letGo();
        host.Step();
        // The finger must be seen as Ended for one frame before it disappears, as a real touch
        // would be.
        Assert.True(Input.TryGetFinger(finger, out var up) && up.Phase == TouchPhase.Ended);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Keys_report_down_and_up_for_one_frame_each()
    {
        using var host = new EngineHost();
        Input.InjectKey(KeyCode.Escape, true);
        Input.InjectKey(KeyCode.Escape, false);
        host.Step();
        // Both events were injected before this frame, yet the key counts as held here and its
        // release is put off to the next frame, so a fast press is not lost.
        Assert.Equal((true, true, false), (Input.BackKeyDown, Input.GetKey(KeyCode.Escape), Input.GetKeyUp(KeyCode.Escape)));
        host.Step();
        Assert.Equal((false, false, true), (Input.BackKeyDown, Input.GetKey(KeyCode.Escape), Input.GetKeyUp(KeyCode.Escape)));
        host.Step();
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }
}
