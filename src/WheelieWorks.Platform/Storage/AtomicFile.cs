namespace WheelieWorks.Platform.Storage;

/// <summary>Whole-file writes that a crash or a power cut never leaves half done.</summary>
public static class AtomicFile
{
    /// <summary>Writes a temporary file, flushed to disk, renames it over the old one and flushes the folder so
    /// the rename survives a power cut. Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// with nothing left behind but the old file.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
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
}
