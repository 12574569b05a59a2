using System.Runtime.InteropServices;

namespace WheelieWorks.Platform.Assets;

/// <summary>Tells a plain file from the other things a path can name, without opening it: opening a FIFO waits
/// for a writer that may never come, and a device may read for ever or do something on being opened.</summary>
static unsafe partial class FileKind
{
    /// <summary>What the path names when it is not a plain file (links followed): "a folder", "a FIFO", "a
    /// device" or "a socket". Null for a plain file, for nothing at all, and where the system can't tell.</summary>
    public static string? NotAPlainFile(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        int mode = Mode(path);
        return (mode & TypeMask) switch
        {
            Fifo => "a FIFO",
            CharDevice or BlockDevice => "a device",
            Socket => "a socket",
            _ => null,
        };
    }

    // the file-type bits of a mode, the same on Linux and macOS
    const int TypeMask = 0xF000, Fifo = 0x1000, CharDevice = 0x2000, BlockDevice = 0x6000, Socket = 0xC000;

    /// <summary>The path's mode; 0 when it can't be had.</summary>
    static int Mode(string path)
    {
        // big enough for either system's record, which is not the same on both
        byte* record = stackalloc byte[256];
        try
        {
            if (OperatingSystem.IsLinux())
            {
                const int CurrentFolder = -100, TypeWanted = 0x1, ModeOffset = 28;
                return StatX(CurrentFolder, path, 0, TypeWanted, record) == 0 && (*(uint*)record & TypeWanted) != 0 ? *(ushort*)(record + ModeOffset) : 0;
            }
            if (OperatingSystem.IsMacOS())
            {
                const int ModeOffset = 4;
                int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatIntel(path, record) : Stat(path, record);
                return result == 0 ? *(ushort*)(record + ModeOffset) : 0;
            }
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
        return 0;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatX(int folder, string path, int flags, uint mask, byte* record);

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, byte* record);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatIntel(string path, byte* record);
}
