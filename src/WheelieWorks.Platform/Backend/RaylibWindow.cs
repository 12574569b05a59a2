using Raylib_cs;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Backend;

/// <summary>The desktop window: the program boots the engine, loads its first scene and calls
/// <see cref="Run"/>, which returns when the window is closed, the game quits or the frame count is
/// reached. The window follows <see cref="Screen.FullScreen"/>, which the game sets (F11, Alt+Enter, a
/// parent's setting); losing focus or being minimised is told to <see cref="WindowFocus"/>. Each frame: read the mouse and keyboard, keep <see cref="Screen"/> at
/// the window's size, run <see cref="Engine.Frame"/> with the real frame time, and show the picture
/// (world and UI cameras in the drawing phase, then the immediate-mode GUI on top).</summary>
public static class RaylibWindow
{
    /// <summary>How long a start waits for an X server that is resetting (its last client has just left).</summary>
    static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(3);

    /// <summary>False on a Linux machine without a reachable X or Wayland display (headless CI without
    /// Xvfb, or a display that has gone away).</summary>
    public static bool HasDisplay
    {
        get
        {
            if (!OpenDisplay(out var held)) return false;
            held?.Dispose();
            return true;
        }
    }

    /// <summary>Whether raylib can open a window; on X11, <paramref name="held"/> is a connection to keep
    /// until raylib has made its own.</summary>
    static bool OpenDisplay(out X11Connection? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() || WaylandReachable()) return true;
        held = X11Connection.Open(DisplayPatience);
        return held is not null;
    }

    static bool WaylandReachable()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(name)) return false;
        var dir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        return File.Exists(Path.IsPathRooted(name) ? name : Path.Combine(dir, name));
    }

    /// <summary>Runs the game in a window; returns the number of frames shown, or -1 when no window
    /// could be opened.</summary>
    public static int Run(WindowOptions options)
    {
        // raylib goes on after a display it could not open and crashes, so it is only asked when one is there.
        if (!OpenDisplay(out var held)) return -1;
        using (held)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            var (w, h) = options.Size ?? (WindowFit.FallbackWidth, WindowFit.FallbackHeight);
            Raylib.InitWindow(w, h, options.Title);
        }
        if (!Raylib.IsWindowReady()) return -1;
        Raylib.SetWindowMinSize(WindowFit.MinWidth, WindowFit.MinHeight);
        if (options.Size is null) FitToMonitor();
        else if (options.Position is { } at && OnSomeMonitor(at, options.Size.Value)) Raylib.SetWindowPosition(at.X, at.Y);
        if (options.Icon is { } icon) SetIcon(icon);
        options.Opened?.Invoke();
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        var placement = Placement();

        var target = new RaylibDrawTarget();
        var input = new RaylibInput();
        void BeginPicture()
        {
            Raylib.BeginDrawing();
            target.BeginFrame();
            RenderSystem.Instance.Draw(target);
            GuiSystem.Instance.Target = target;
        }
        Engine.Drawing += BeginPicture;
        int frames = 0;
        try
        {
            while (!Raylib.WindowShouldClose() && !Engine.QuitRequested && (options.MaxFrames is not { } max || frames < max))
            {
                FollowFullScreen();
                if (!FillsMonitor) placement = Placement();
                WindowFocus.Report(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
                Raylib.SetTargetFPS(Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : 60);
                Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                input.Poll();
                Engine.Frame(Raylib.GetFrameTime());
                GuiSystem.Instance.Target = null;
                frames++;
                Rlgl.DrawRenderBatchActive();
                bool last = (options.MaxFrames is { } m && frames >= m) || Engine.QuitRequested;
                if (last && options.ScreenshotPath is { } path) SaveScreenshot(path);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            options.Closing?.Invoke(placement);
            Engine.Drawing -= BeginPicture;
            GuiSystem.Instance.Target = null;
            target.Dispose();
            Raylib.CloseWindow();
        }
        return frames;
    }

    /// <summary>Brings the window to what <see cref="Screen.FullScreen"/> asks. Full screen is a borderless window
    /// over the whole monitor: the monitor keeps its own resolution, and leaving gives the window back its place.</summary>
    static void FollowFullScreen()
    {
        if (FillsMonitor != Screen.FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    static bool FillsMonitor => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    static WindowPlacement Placement()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>A remembered place is used only while a monitor still shows the window's middle: a monitor
    /// unplugged since must not leave the window out of sight.</summary>
    static bool OnSomeMonitor((int X, int Y) at, (int Width, int Height) size)
    {
        int cx = at.X + size.Width / 2, cy = at.Y + size.Height / 2;
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            if (cx >= origin.X && cy >= origin.Y && cx < origin.X + Raylib.GetMonitorWidth(m) && cy < origin.Y + Raylib.GetMonitorHeight(m))
                return true;
        }
        return false;
    }

    static unsafe void SetIcon(Rendering.Texture2D icon)
    {
        fixed (byte* pixels = icon.Pixels)
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Sizes the window for the monitor it opened on and centres it there; the monitor is only
    /// known once the window exists.</summary>
    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        var (w, h) = WindowFit.For(mw, mh);
        Raylib.SetWindowSize(w, h);
        if (mw <= 0 || mh <= 0) return;
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + (mh - h) / 2);
    }

    /// <summary>Writes the picture on screen as a PNG; throws <see cref="IOException"/> naming the file when
    /// it can't be written.</summary>
    static void SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the screenshot '{path}' could not be written: {e.Message}", e);
        }
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!written || !File.Exists(path)) throw new IOException($"the screenshot '{path}' could not be written");
    }
}
