using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Backend;

/// <summary>How <see cref="RaylibWindow.Run"/> opens and ends the window.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "WheelieWorks";
    /// <summary>The window's size; null fits it to the screen it opens on (<see cref="WindowFit"/>).</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Where the window's top-left corner goes on the desktop; null centres it on its monitor.</summary>
    public (int X, int Y)? Position { get; init; }

    /// <summary>The picture shown for the window by the desktop (task bar, title bar); null keeps raylib's.</summary>
    public Texture2D? Icon { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Write the last frame drawn (at the frame count, or when the game quits) to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Called once the window is open, before the first frame: what needs a window to be worth
    /// starting (the sound device) starts here.</summary>
    public Action? Opened { get; init; }

    /// <summary>Called as the window closes with its last place and size out of full screen, to remember them.</summary>
    public Action<WindowPlacement>? Closing { get; init; }
}
