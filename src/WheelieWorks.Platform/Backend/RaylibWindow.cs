using Raylib_cs;
using WheelieWorks.Platform.Core;
using WheelieWorks.Platform.Gui;
using WheelieWorks.Platform.Rendering;

namespace WheelieWorks.Platform.Backend;

/// <summary>The desktop window: the program boots the engine, loads its first scene and calls
/// <see cref="Run"/>, which returns when the window is closed, the game quits or the frame count is
/// reached. F11 toggles fullscreen. Each frame: read the mouse and keyboard, keep <see cref="Screen"/> at
/// the window's size, run <see cref="Engine.Frame"/> with the real frame time, and show the picture
/// (world and UI cameras in the drawing phase, then the immediate-mode GUI on top).</summary>
public static class RaylibWindow
{
    /// <summary>False on a Linux machine without a reachable X or Wayland display (headless CI without
    /// Xvfb, or a display that has gone away). raylib crashes the process when it cannot open one, so
    /// the display is tried here first.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux() || WaylandReachable() || X11Reachable();

    static bool WaylandReachable()
    {
        var name = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(name)) return false;
        var dir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        return File.Exists(Path.IsPathRooted(name) ? name : Path.Combine(dir, name));
    }

    static bool X11Reachable()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [System.Runtime.InteropServices.DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);

    /// <summary>Runs the game in a window; returns the number of frames shown, or -1 (logged) when no
    /// window could be opened.</summary>
    public static int Run(WindowOptions options)
    {
        if (!HasDisplay)
        {
            Log.Error("no display to open a window on (set DISPLAY, or run under xvfb-run)");
            return -1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened");
            return -1;
        }
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleFullscreen();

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
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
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
            Engine.Drawing -= BeginPicture;
            GuiSystem.Instance.Target = null;
            target.Dispose();
        }
        Raylib.CloseWindow();
        return frames;
    }

    static void SaveScreenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, path)) Log.Error($"screenshot '{path}' could not be written");
        Raylib.UnloadImage(image);
    }
}
