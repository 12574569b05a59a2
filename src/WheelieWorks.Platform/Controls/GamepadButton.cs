namespace WheelieWorks.Platform.Controls;

/// <summary>The buttons of a gamepad the game reads, named by their place on an Xbox-style pad.</summary>
public enum GamepadButton
{
    None,
    A, B, X, Y,
    Start, Select,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftShoulder, RightShoulder,
}
