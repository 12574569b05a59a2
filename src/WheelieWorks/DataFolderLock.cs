namespace WheelieWorks;

/// <summary>One running copy of the game per data folder: two copies saving the same progress would each write
/// over what the other saved. The lock is the operating system's (a file opened unshared, which .NET takes as
/// flock on Unix), so a copy that dies, however it dies, lets go of it.</summary>
sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    readonly FileStream? _file;

    DataFolderLock(FileStream? file) => _file = file;

    /// <summary>The folder's lock, or null while another copy holds it. Where no lock can be made (a read-only
    /// folder, a full disk) the run goes on without one: it can't save there either, and says so.</summary>
    public static DataFolderLock? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>The open failed because another process holds the file: a sharing violation on Windows; on Unix
    /// the lock's EWOULDBLOCK, which .NET gives as the exception's HResult.</summary>
    static bool HeldElsewhere(IOException e) => OperatingSystem.IsWindows()
        ? (e.HResult & 0xFFFF) is ErrorSharingViolation or ErrorLockViolation
        : e.HResult == (OperatingSystem.IsLinux() ? LinuxWouldBlock : BsdWouldBlock);

    const int ErrorSharingViolation = 32, ErrorLockViolation = 33, LinuxWouldBlock = 11, BsdWouldBlock = 35;

    public void Dispose() => _file?.Dispose();
}
