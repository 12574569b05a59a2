using System.Runtime.InteropServices;

namespace WheelieWorks.Platform.Backend;

/// <summary>Gives freed native memory back to the system. glibc keeps what the GL driver frees of a picture in
/// its heap for the next allocation; after a scene's pictures go, that is tens of megabytes held for nothing.</summary>
static partial class NativeHeap
{
    static bool _unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // a C library without malloc_trim (musl) returns memory on its own
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
