namespace WheelieWorks.Platform.Assets;

/// <summary>Reads whole files, bundle entries and downloads with a ceiling, so that a huge or lying input
/// fails with one clear error instead of taking all the memory.</summary>
public static class SizeLimit
{
    /// <summary>The largest resource file or bundle entry; the game's biggest are a few hundred kilobytes.</summary>
    public const long AssetBytes = 64L << 20;

    /// <summary>The largest bundle or web body read.</summary>
    public const long DownloadBytes = 256L << 20;

    /// <summary>Reads the stream to its end. <paramref name="declared"/> is the length it claims (negative when
    /// unknown); more than <paramref name="limit"/> bytes, claimed or read, is an <see cref="InvalidDataException"/>.</summary>
    public static byte[] ReadAll(Stream stream, long declared, long limit, string what)
    {
        if (declared > limit) throw TooLarge(what, limit);
        using var buffer = new MemoryStream(declared > 0 ? (int)declared : 0);
        var chunk = new byte[81920];
        int n;
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // The claim may lie: count what really arrives.
            if (buffer.Length + n > limit) throw TooLarge(what, limit);
            buffer.Write(chunk, 0, n);
        }
        return buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray();
    }

    /// <summary>A file's bytes, read with the limit. Only a plain file is opened: a FIFO would wait for a writer
    /// for ever and a device read without end, so either is an <see cref="IOException"/>.</summary>
    public static byte[] ReadFile(string path, long limit)
    {
        if (FileKind.NotAPlainFile(path) is { } kind) throw new IOException($"{path} is {kind}, not a file");
        using var file = File.OpenRead(path);
        return ReadAll(file, file.Length, limit, path);
    }

    /// <summary>A text file read with the limit; a byte-order mark chooses the encoding, UTF-8 otherwise.</summary>
    public static string ReadText(string path, long limit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadFile(path, limit)), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static InvalidDataException TooLarge(string what, long limit) => 
        new($"{what} is larger than {(limit >= 1 << 20 ? $"{limit >> 20} MB" : $"{limit} bytes")}, the most the game reads");
}
