namespace WheelieWorks.Platform.Backend;

/// <summary>A window's place on the desktop and its size, in pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);
