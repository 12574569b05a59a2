using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Audio;

/// <summary>
/// Synthesised clips kept on disk by their recipe's hash. A music loop takes a third of a second to render
/// and a few milliseconds to read back, so a scene that plays a loop the last scene change let go of does
/// not stall; the short effects are kept too, since rendering all of them at every start costs more than
/// the whole start should. A missing or stale file is rendered again, and so is a damaged one (its length
/// or checksum is wrong), which is also said once in the log; a disk that refuses the file only costs the
/// next render.
/// </summary>
public static class RenderedSounds
{
    const uint Magic = 0x32534757; // "WGS2"
    const int HeaderSize = 24;
    static readonly ConcurrentQueue<string> Damaged = new();

    /// <summary>Where the files go; null keeps nothing. Set at every boot from the engine options.</summary>
    public static string? Folder { get; internal set; }

    public static AudioClip Load(string path, byte[] recipe)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        if (Folder is not { } folder) return SynthRecipe.Render(name, recipe);
        string file = Path.Combine(folder, Convert.ToHexString(SHA256.HashData(recipe))[..32] + ".pcm");
        if (TryRead(file, name) is { } kept) return kept;
        var clip = SynthRecipe.Render(name, recipe);
        TryWrite(file, clip);
        return clip;
    }

    static AudioClip? TryRead(string file, string name)
    {
        try
        {
            if (!File.Exists(file)) return null;
            var bytes = File.ReadAllBytes(file);
            // another version's file is stale, not damaged
            if (bytes.Length >= 4 && BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic) return null;
            if (bytes.Length < HeaderSize) return Damage(file);
            int channels = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
            int frequency = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(8));
            int count = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12));
            if (channels is < 1 or > 2 || frequency <= 0 || count < 0 || bytes.Length != HeaderSize + count * 2L
                || BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(16)) != Checksum(bytes.AsSpan(HeaderSize)))
                return Damage(file);
            var samples = new short[count];
            for (int i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(HeaderSize + i * 2));
            return new AudioClip(name, samples, channels, frequency);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static AudioClip? Damage(string file)
    {
        Damaged.Enqueue(file);
        return null;
    }

    /// <summary>Says once, on the main thread, which kept files were found damaged and rendered again.</summary>
    internal static void ReportDamaged()
    {
        while (Damaged.TryDequeue(out var file)) Log.Warning($"the kept sound '{file}' was damaged and has been rendered again");
    }

    static ulong Checksum(ReadOnlySpan<byte> samples) => BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(samples));

    static void TryWrite(string file, AudioClip clip)
    {
        var pcm = clip.Pcm;
        var bytes = new byte[HeaderSize + pcm.Length * 2L];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), pcm.Length);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(HeaderSize + i * 2), pcm[i]);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(16), Checksum(bytes.AsSpan(HeaderSize)));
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
