namespace WheelieWorks.Platform.Core;

/// <summary>Size of the drawing surface in pixels; the window backend keeps it current.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static float Aspect => Height == 0 ? 1 : (float)Width / Height;

    /// <summary>The operating system the game runs on, as the game branches on it.</summary>
    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "OSX" : "Linux";
    public static bool IsMobile => false;

    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>Whether the picture fills the monitor; the window follows a change at its next frame.</summary>
    public static bool FullScreen
    {
        get => _fullScreen;
        set
        {
            if (_fullScreen == value) return;
            _fullScreen = value;
            FullScreenChanged?.Invoke(value);
        }
    }

    static bool _fullScreen;

    /// <summary>Raised when <see cref="FullScreen"/> changes, from the game or the window.</summary>
    public static event Action<bool>? FullScreenChanged;

    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    internal static void Reset(int width, int height)
    {
        SetSize(width, height);
        TargetFrameRate = -1;
        _fullScreen = false;
        FullScreenChanged = null;
    }
}
