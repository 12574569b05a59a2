/*
 * Translates raylib's polled device state into the engine's input events, once per call to Poll.
 * The left mouse button becomes a touch that begins, moves and ends; keys go through a fixed table
 * of code pairs, and the gamepad is polled last. The button state and last position carried
 * between polls decide which touch event is due. Screen's height must already be current, because
 * the pointer is flipped against it.
 */
using System.Numerics;
using Raylib_cs;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Backend;

/// <summary>Reads raylib's mouse, keyboard and gamepad once per frame and feeds them to <see cref="Input"/> through
/// the same injection path tests use. Raylib's y axis points down; the engine's points up.</summary>
sealed class RaylibInput
{
    static readonly (KeyCode Code, KeyboardKey Key)[] Keys = BuildKeyMap();

    /// <summary>
    /// True from Began until Ended, so neither a move nor an end is sent without a touch having
    /// begun.
    /// </summary>
    bool _mouseDown;
    Vector2 _lastMouse;
    readonly HashSet<KeyboardKey> _pressedThisFrame = new();
    readonly RaylibGamepad _gamepad = new();

    public void Poll()
    {
        var raw = Raylib.GetMousePosition();
        // With a height of 600, raylib's y of 100 becomes 500.
        var pos = new Vector2(raw.X, Screen.Height - raw.Y);
        Input.InjectPointer(pos);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            _mouseDown = true;
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Began, pos);
        }
        else if (_mouseDown && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _mouseDown = false;
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Ended, pos);
        }
        else if (_mouseDown && pos != _lastMouse)
            Input.InjectTouch(Input.MouseFinger, TouchPhase.Moved, pos);
        _lastMouse = pos;

        // A tap quicker than a frame is already up again when raylib is asked, so only its queue of
        // pressed keys remembers it.
        _pressedThisFrame.Clear();
        // GetKeyPressed takes one key off the queue per call and returns 0 once it is empty.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _pressedThisFrame.Add((KeyboardKey)k);
        foreach (var (code, key) in Keys)
        {
            bool pressed = _pressedThisFrame.Contains(key) || Raylib.IsKeyPressed(key);
            if (pressed) Input.InjectKey(code, true);
            // A key pressed but no longer down gets its release in the same poll, straight after
            // its press; otherwise it could stay held in the engine. A key still down gets only
            // the press.
            if (Raylib.IsKeyReleased(key) || (pressed && !Raylib.IsKeyDown(key))) Input.InjectKey(code, false);
        }
        _gamepad.Poll();
    }

    static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        };
        // These loops count both enums up in step, so digits, letters and function keys must stay
        // consecutive in each: i = 3 pairs Alpha3 with Three.
        for (int i = 0; i <= 9; i++) map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 26; i++) map.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 12; i++) map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return map.ToArray();
    }
}
