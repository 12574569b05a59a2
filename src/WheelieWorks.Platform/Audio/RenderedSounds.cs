using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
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
        clip.KeptOnDisk = TryWrite(file, clip);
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
            // read on the main thread when a scene asks for its music: one copy, not a call per sample
            var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderSize)).ToArray();
            if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(samples, samples);
            return new AudioClip(name, samples, channels, frequency) { KeptOnDisk = true };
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

    static byte[] LittleEndian(ReadOnlySpan<short> pcm)
    {
        var bytes = new byte[pcm.Length * 2];
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), pcm[i]);
        return bytes;
    }

    static ulong Checksum(ReadOnlySpan<byte> samples) => BinaryPrimitives.ReadUInt64LittleEndian(SHA256.HashData(samples));

    static bool TryWrite(string file, AudioClip clip)
    {
        // the samples are written as they are held, not copied: the boot renders several long loops at once
        ReadOnlySpan<byte> samples = BitConverter.IsLittleEndian ? MemoryMarshal.AsBytes(clip.Pcm) : LittleEndian(clip.Pcm);
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], clip.Frequency);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], clip.SampleCount);
        BinaryPrimitives.WriteUInt64LittleEndian(header[16..], Checksum(samples));
        string temp = $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                stream.Write(header);
                stream.Write(samples);
            }
            File.Move(temp, file, overwrite: true);
            return true;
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
            return false;
        }
    }
}
