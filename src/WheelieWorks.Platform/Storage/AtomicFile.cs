using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Storage;

/// <summary>Whole-file writes that a crash or a power cut never leaves half done.</summary>
public static class AtomicFile
{
    /// <summary>Writes a temporary file, flushed to disk, renames it over the old one and flushes the folder so
    /// the rename survives a power cut. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// with nothing left behind but the old file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = TempPath(path);
        try
        {
            var folder = Path.GetDirectoryName(path)!;
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            FolderSync.Flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Removes the temporary file a write cut off by a kill or a power cut left beside the file, said in
    /// the log. The old file is whole whenever that happens, so nothing in it is wanted.</summary>
    public static void RemoveLeftover(string path)
    {
        var temp = new FileInfo(TempPath(path));
        // a folder of that name is not ours to remove
        if (!temp.Exists && temp.LinkTarget is null) return;
        try
        {
            temp.Delete();
            Log.Info($"removed {temp.FullName}, left by a save that was cut off");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{temp.FullName}, left by a save that was cut off, can't be removed: {e.Message}");
        }
    }

    static string TempPath(string path) => path + ".tmp";
}
