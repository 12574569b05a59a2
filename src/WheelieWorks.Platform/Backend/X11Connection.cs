using System.Diagnostics;
using System.Runtime.InteropServices;

namespace WheelieWorks.Platform.Backend;

/// <summary>A connection of our own to the X display named by DISPLAY. An X server resets when its last
/// client leaves and refuses connections while it does; raylib does not survive a refused connection. So
/// the connection is made here first, waiting out a reset, and held until raylib's own is up: the server
/// then always has a client.</summary>
sealed class X11Connection : IDisposable
{
    IntPtr _display;

    X11Connection(IntPtr display) => _display = display;

    /// <summary>A connection, or null when none could be made within <paramref name="patience"/>.</summary>
    public static X11Connection? Open(TimeSpan patience)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var clock = Stopwatch.StartNew();
        try
        {
            while (true)
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero) return new X11Connection(display);
                if (clock.Elapsed >= patience) return null;
                Thread.Sleep(50);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(IntPtr display);
}
