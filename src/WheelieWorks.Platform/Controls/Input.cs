using System.Numerics;

namespace WheelieWorks.Platform.Controls;

/// <summary>Touches and keys as the game reads them in a frame. Every source goes through the same two
/// entries, <see cref="InjectTouch"/> and <see cref="InjectKey"/>: the window's mouse and keyboard, tests
/// and the autoplay bot. Injected events are taken at the start of the next frame, at most one change of
/// state per finger or key per frame (a tap injected at once is a press in one frame and a release in the next).
/// The mouse is finger 0. Held Left and Right arrows are fingers <see cref="LeftArrowFinger"/> and
/// <see cref="RightArrowFinger"/> in the middle of the left and right halves of the screen. Space is the
/// key a player presses to tap the car; Escape is the back key.
/// A gamepad is one more source through the same path (<see cref="InjectButton"/>, <see cref="InjectStick"/>):
/// its d-pad and left stick are the arrows, A is Space and Enter, B the back key, Start (or P) asks for a pause.
/// A game that moves a focus with the directions switches <see cref="DirectionsAreFingers"/> off.</summary>
public static class Input
{
    public const int MouseFinger = 0;
    public const int LeftArrowFinger = 1;
    public const int RightArrowFinger = 2;

    public static int TouchCount => InputSystem.Instance.Touches.Count;
    public static TouchList Touches => new(InputSystem.Instance.Touches);
    public static Touch GetTouch(int index) => InputSystem.Instance.Touches[index];

    /// <summary>The finger's touch this frame, if it is down or has just been lifted.</summary>
    public static bool TryGetFinger(int fingerId, out Touch touch) => InputSystem.Instance.TryGetFinger(fingerId, out touch);

    public static bool GetKey(KeyCode key) => InputSystem.Instance.KeyHeld(key);
    public static bool GetKeyDown(KeyCode key) => InputSystem.Instance.KeyChanged(key, down: true);
    public static bool GetKeyUp(KeyCode key) => InputSystem.Instance.KeyChanged(key, down: false);

    /// <summary>The back key (Escape, or B on a gamepad) went down this frame.</summary>
    public static bool BackKeyDown => GetKeyDown(KeyCode.Escape) || GetButtonDown(GamepadButton.B);

    /// <summary>Enter, Space or A went down this frame: tap the car, or the focused thing.</summary>
    /// <summary>Enter, Space or A; Alt+Enter is the full-screen key, not a tap.</summary>
    public static bool SubmitDown => (GetKeyDown(KeyCode.Return) && !GetKey(KeyCode.LeftAlt) && !GetKey(KeyCode.RightAlt))
        || GetKeyDown(KeyCode.Space) || GetButtonDown(GamepadButton.A);

    public static bool GetButton(GamepadButton button) => InputSystem.Instance.ButtonHeld(button);
    public static bool GetButtonDown(GamepadButton button) => InputSystem.Instance.ButtonChanged(button, down: true);

    /// <summary>An arrow key, the d-pad or the stick holds the direction this frame.</summary>
    public static bool GetDirection(Direction direction) => InputSystem.Instance.DirectionHeld(direction);

    /// <summary>The direction began to be held this frame.</summary>
    public static bool GetDirectionDown(Direction direction) => InputSystem.Instance.DirectionDown(direction);

    public static bool GamepadConnected => InputSystem.Instance.GamepadConnected;

    /// <summary>Held left and right are fingers on the halves of the screen (the default: driving); off, they
    /// are only directions, and a finger they hold is lifted.</summary>
    public static bool DirectionsAreFingers
    {
        get => InputSystem.Instance.DirectionsAreFingers;
        set => InputSystem.Instance.DirectionsAreFingers = value;
    }

    /// <summary>Start on a gamepad, or P, went down: raised in the input phase of the frame.</summary>
    public static event Action? PauseRequested
    {
        add => InputSystem.Instance.PauseRequested += value;
        remove => InputSystem.Instance.PauseRequested -= value;
    }

    /// <summary>Button 0 is finger 0; other buttons are never down.</summary>
    public static bool GetMouseButton(int button) => button == 0 && TryGetFinger(MouseFinger, out var t) && t.IsDown;
    public static bool GetMouseButtonDown(int button) => button == 0 && TryGetFinger(MouseFinger, out var t) && t.Phase == TouchPhase.Began;
    public static bool GetMouseButtonUp(int button) => button == 0 && TryGetFinger(MouseFinger, out var t) && t.Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>Where the pointer is (screen pixels, z 0): finger 0 while down, else the last hover point.</summary>
    public static Vector3 MousePosition => new(InputSystem.Instance.PointerPosition, 0);

    public static void InjectTouch(int fingerId, TouchPhase phase, Vector2 screenPosition) =>
        InputSystem.Instance.Enqueue(new InputSystem.Event(fingerId, phase, screenPosition, KeyCode.None, false));

    public static void InjectKey(KeyCode key, bool down) =>
        InputSystem.Instance.Enqueue(new InputSystem.Event(-1, TouchPhase.Stationary, default, key, down));

    public static void InjectButton(GamepadButton button, bool down) =>
        InputSystem.Instance.Enqueue(new InputSystem.Event(-1, TouchPhase.Stationary, default, KeyCode.None, down, button));

    /// <summary>The left stick's position now, each axis from −1 to 1, y up.</summary>
    public static void InjectStick(Vector2 stick) => InputSystem.Instance.Stick = Vector2.Clamp(stick, -Vector2.One, Vector2.One);

    /// <summary>A gamepad was plugged in or pulled out (pulled out, what it held is let go).</summary>
    public static void InjectGamepadConnected(bool connected) => InputSystem.Instance.SetGamepadConnected(connected);

    /// <summary>A press of a gamepad button and, a frame later, its release.</summary>
    public static void InjectButtonPress(GamepadButton button)
    {
        InjectButton(button, true);
        InjectButton(button, false);
    }

    /// <summary>The pointer moved without a press (hovering mouse).</summary>
    public static void InjectPointer(Vector2 screenPosition) => InputSystem.Instance.PointerPosition = screenPosition;

    /// <summary>A press and, a frame later, a release at one point: a tap.</summary>
    public static void InjectTap(int fingerId, Vector2 screenPosition)
    {
        InjectTouch(fingerId, TouchPhase.Began, screenPosition);
        InjectTouch(fingerId, TouchPhase.Ended, screenPosition);
    }
}
