/*
 * Checks that gamepad buttons and the stick arrive through Input as directions, taps, back and
 * pause requests, as keys do. Each test injects raw input, which takes effect when EngineHost
 * steps a frame, and then reads the state for that frame. Values ending in Down hold for one
 * frame, so the tests step again to see them cleared.
 */
using System.Numerics;
using WheelieWorks.Platform.Controls;

namespace WheelieWorks.Platform.Tests.Controls;

/// <summary>The gamepad as a source of the same input the keyboard and the fingers give.</summary>
public class GamepadTests
{
    [Fact]
    public void Directions_that_are_not_fingers_lift_the_finger_they_held_and_still_report_themselves()
    {
        using var host = new EngineHost();
        Input.InjectKey(KeyCode.RightArrow, true);
        host.Step();
        Input.DirectionsAreFingers = false;
        host.Step();
        // The key is still held here; turning the setting off is what ends its finger. The touch
        // shows Ended for one frame and is gone in the next.
        Assert.True(Input.TryGetFinger(Input.RightArrowFinger, out var up) && up.Phase == TouchPhase.Ended);
        host.Step();
        Assert.Equal(0, Input.TouchCount);
        Assert.True(Input.GetDirection(Direction.Right));
        Input.InjectButton(GamepadButton.DPadUp, true);
        host.Step();
        Assert.Equal((true, 0), (Input.GetDirectionDown(Direction.Up), Input.TouchCount));
        host.Step();
        Assert.Equal((false, true), (Input.GetDirectionDown(Direction.Up), Input.GetDirection(Direction.Up)));
    }

    [Fact]
    public void A_wobbling_stick_presses_once_and_lets_go_only_when_it_comes_back()
    {
        using var host = new EngineHost();
        var downs = new List<bool>();
        // 0.6 is the first press. Dipping to 0.4 and rising to 0.55 is no second one, but 0.2 lets
        // go, so 0.7 presses again.
        foreach (var x in new[] { 0.45f, 0.6f, 0.4f, 0.55f, 0.2f, 0.7f })
        {
            Input.InjectStick(new Vector2(x, 0));
            host.Step();
            downs.Add(Input.GetDirectionDown(Direction.Right));
        }
        Assert.Equal([false, true, false, false, false, true], downs);
    }

    [Theory]
    [InlineData(GamepadButton.A, true, false, false)]
    [InlineData(GamepadButton.B, false, true, false)]
    [InlineData(GamepadButton.Start, false, false, true)]
    [InlineData(GamepadButton.Y, false, false, false)]
    public void Pad_buttons_tap_go_back_and_ask_for_a_pause_for_one_frame(GamepadButton button, bool submit, bool back, bool pause)
    {
        using var host = new EngineHost();
        int pauses = 0;
        Input.PauseRequested += () => pauses++;
        Input.InjectButtonPress(button);
        host.Step();
        Assert.Equal((submit, back, pause ? 1 : 0, true), (Input.SubmitDown, Input.BackKeyDown, pauses, Input.GetButtonDown(button)));
        host.Step(2);
        // The pause count stays at one while the two flags fall back to false.
        Assert.Equal((false, false, pause ? 1 : 0), (Input.SubmitDown, Input.BackKeyDown, pauses));
    }

    [Fact]
    public void P_on_the_keyboard_asks_for_a_pause_too()
    {
        using var host = new EngineHost();
        int pauses = 0;
        Input.PauseRequested += () => pauses++;
        Input.InjectKey(KeyCode.P, true);
        // Press and release arrive before the same frame, and the request must still be raised
        // exactly once.
        Input.InjectKey(KeyCode.P, false);
        host.Step(3);
        Assert.Equal(1, pauses);
    }
}
