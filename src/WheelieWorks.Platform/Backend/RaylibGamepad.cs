using System.Numerics;
using Raylib_cs;
using WheelieWorks.Platform.Controls;
using WheelieWorks.Platform.Core;
using PadButton = WheelieWorks.Platform.Controls.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace WheelieWorks.Platform.Backend;

/// <summary>Reads the first gamepad raylib sees once per frame and feeds it to <see cref="Input"/>. It looks
/// for a pad every frame, so one plugged in or pulled out mid-game is taken or let go at once. Raylib's
/// stick y points down; the engine's points up.</summary>
sealed class RaylibGamepad
{
    const int MaxPads = 4;

    static readonly (PadButton Button, RaylibButton Raylib)[] Buttons =
    [
        (PadButton.A, RaylibButton.RightFaceDown), (PadButton.B, RaylibButton.RightFaceRight),
        (PadButton.X, RaylibButton.RightFaceLeft), (PadButton.Y, RaylibButton.RightFaceUp),
        (PadButton.Start, RaylibButton.MiddleRight), (PadButton.Select, RaylibButton.MiddleLeft),
        (PadButton.DPadUp, RaylibButton.LeftFaceUp), (PadButton.DPadDown, RaylibButton.LeftFaceDown),
        (PadButton.DPadLeft, RaylibButton.LeftFaceLeft), (PadButton.DPadRight, RaylibButton.LeftFaceRight),
        (PadButton.LeftShoulder, RaylibButton.LeftTrigger1), (PadButton.RightShoulder, RaylibButton.RightTrigger1),
    ];

    int _pad = -1;

    public void Poll()
    {
        int pad = FirstAvailable();
        if (pad != _pad)
        {
            if (_pad >= 0) Log.Info($"gamepad {_pad} pulled out");
            if (pad >= 0) Log.Info($"gamepad {pad} plugged in: {Raylib.GetGamepadName_(pad)}");
            _pad = pad;
            Input.InjectGamepadConnected(pad >= 0);
        }
        if (pad < 0) return;
        foreach (var (button, raylib) in Buttons)
        {
            if (Raylib.IsGamepadButtonPressed(pad, raylib)) Input.InjectButton(button, true);
            if (Raylib.IsGamepadButtonReleased(pad, raylib)) Input.InjectButton(button, false);
        }
        Input.InjectStick(new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)));
    }

    static int FirstAvailable()
    {
        for (int i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }
}
