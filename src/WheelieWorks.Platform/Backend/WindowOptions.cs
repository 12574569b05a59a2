namespace WheelieWorks.Platform.Backend;

/// <summary>How <see cref="RaylibWindow.Run"/> opens and ends the window.</summary>
public sealed class WindowOptions
{
    public string Title { get; init; } = "WheelieWorks";
    /// <summary>The window's size; null fits it to the screen it opens on (<see cref="WindowFit"/>).</summary>
    public (int Width, int Height)? Size { get; init; }
    public bool Fullscreen { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Write the last frame drawn (at the frame count, or when the game quits) to this PNG file.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Called once the window is open, before the first frame: what needs a window to be worth
    /// starting (the sound device) starts here.</summary>
    public Action? Opened { get; init; }
}
