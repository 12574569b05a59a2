using WheelieWorks.Platform.Assets;

namespace WheelieWorks.Platform.Storage;

/// <summary>Reads a small file the game keeps its state in, all at once.</summary>
public static class WholeFile
{
    static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The file's bytes, without the UTF-8 byte-order mark some editors put first; null when there is no
    /// file. Throws <see cref="InvalidDataException"/> when it is longer than <paramref name="maxBytes"/>, and
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it can't be read, or is not a
    /// plain file (a FIFO, a device, a folder), which is never opened.</summary>
    public static ReadOnlyMemory<byte>? Read(string path, int maxBytes)
    {
        if (FileKind.NotAPlainFile(path) is { } kind) throw new IOException($"it is {kind}, not a file");
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes) throw new InvalidDataException($"it is {stream.Length} bytes, more than the {maxBytes} bytes it may have");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        return bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes.AsMemory(ByteOrderMark.Length) : bytes;
    }
}
