using System.Runtime.InteropServices;

namespace WheelieWorks.Platform.Storage;

/// <summary>Flushes a folder's entries to disk, so that a file just renamed into it survives a power cut.</summary>
static partial class FolderSync
{
    /// <summary>True when the folder was flushed; false on Windows, which has no such call (its file system
    /// journals the rename), and when the folder can't be opened.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        int fd = Open(folder, 0);
        if (fd < 0) return false;
        try
        {
            return Fsync(fd) == 0;
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
