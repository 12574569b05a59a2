namespace WheelieWorks.Platform.Backend;

/// <summary>The size a window opens at on a given screen: the largest 16:9 picture within 90 % of it, so
/// the window and its title bar fit on a small laptop screen and a big monitor is not wasted.</summary>
public static class WindowFit
{
    public const float ScreenShare = 0.9f;
    public const int MinWidth = 320, MinHeight = 180;
    public const int FallbackWidth = 1280, FallbackHeight = 720;

    /// <summary>The window size for a screen of the given pixels; the fallback when the screen is unknown (0).</summary>
    public static (int Width, int Height) For(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (FallbackWidth, FallbackHeight);
        float width = MathF.Min(screenWidth * ScreenShare, screenHeight * ScreenShare * 16f / 9f);
        int w = Math.Max(MinWidth, (int)width), h = Math.Max(MinHeight, (int)(width * 9f / 16f));
        return (Math.Min(w, screenWidth), Math.Min(h, screenHeight));
    }
}
