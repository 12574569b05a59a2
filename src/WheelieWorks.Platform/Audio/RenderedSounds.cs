using System.Buffers.Binary;
using System.Security.Cryptography;

namespace WheelieWorks.Platform.Audio;

/// <summary>
/// Long synthesised clips kept on disk by their recipe's hash. A music loop takes a third of a second to
/// render and a few milliseconds to read back, so a scene that plays a loop the last scene change let go
/// of does not stall. A missing, stale or damaged file is rendered again; a disk that refuses the file
/// only costs the next render.
/// </summary>
public static class RenderedSounds
{
    /// <summary>Shorter clips render faster than they read.</summary>
    public const float MinSeconds = 4;
    const uint Magic = 0x31534757; // "WGS1"
    const int HeaderSize = 16;

    /// <summary>Where the files go; null keeps nothing. Set at every boot from the engine options.</summary>
    public static string? Folder { get; internal set; }

    public static AudioClip Load(string path, byte[] recipe)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        if (Folder is not { } folder) return SynthRecipe.Render(name, recipe);
        string file = Path.Combine(folder, Convert.ToHexString(SHA256.HashData(recipe))[..32] + ".pcm");
        if (TryRead(file, name) is { } kept) return kept;
        var clip = SynthRecipe.Render(name, recipe);
        if (clip.Length >= MinSeconds) TryWrite(file, clip);
        return clip;
    }

    static AudioClip? TryRead(string file, string name)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic) return null;
            int channels = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
            int frequency = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
            int count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
            if (channels is < 1 or > 2 || frequency <= 0 || count < 0 || bytes.Length != HeaderSize + count * 2L) return null;
            var samples = new short[count];
            for (int i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(HeaderSize + i * 2));
            return new AudioClip(name, samples, channels, frequency);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void TryWrite(string file, AudioClip clip)
    {
        var pcm = clip.Pcm;
        var bytes = new byte[HeaderSize + pcm.Length * 2L];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), pcm.Length);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(HeaderSize + i * 2), pcm[i]);
        string temp = $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // runs on the loader's worker threads, away from the log; the next run renders again
            try
            {
                File.Delete(temp);
            }
            catch (Exception left) when (left is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
