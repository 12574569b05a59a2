/*
 * Walks the chunks of a RIFF file in memory and turns the first data chunk into an AudioClip of
 * 16-bit samples. Decode keeps the latest format fields it has met and hands the raw bytes to
 * Samples, which scales them to about -1 to 1 for AudioClip.ToPcm. Unusable input ends in
 * InvalidDataException carrying the clip's name.
 */
namespace WheelieWorks.Platform.Audio;

/// <summary>Reads RIFF WAVE files: 8, 16, 24 bit PCM and 32 bit float, mono or stereo.</summary>
public static class WavDecoder
{
    public static AudioClip Decode(string name, byte[] data)
    {
        var span = data.AsSpan();
        if (span.Length < 12 || !span[..4].SequenceEqual("RIFF"u8) || !span.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a RIFF WAVE file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        int pos = 12;
        while (pos + 8 <= span.Length)
        {
            var id = span.Slice(pos, 4);
            int size = BitConverter.ToInt32(data, pos + 4);
            int body = pos + 8;
            // A length past the end of the file is cut to the bytes left, so a truncated recording
            // still plays: 1000 declared with 600 present gives 600.
            if (size < 0 || body + size > span.Length) size = span.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                format = BitConverter.ToUInt16(data, body);
                channels = BitConverter.ToUInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToUInt16(data, body + 14);
                // The extensible format keeps its real code in the first two bytes of the
                // sub-format, 24 bytes into the chunk.
                if (format == 0xFFFE && size >= 26) format = BitConverter.ToUInt16(data, body + 24);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0) throw new InvalidDataException($"{name}: data before format");
                return new AudioClip(name, Samples(span.Slice(body, size), format, bits, name), channels, rate);
            }
            // Chunks are padded to even length: a 5-byte body at 20 puts the next header at 26.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no data chunk");
    }

    static short[] Samples(ReadOnlySpan<byte> raw, int format, int bits, string name)
    {
        int bytes = bits / 8;
        if (bytes == 0) throw new InvalidDataException($"{name}: {bits} bits per sample");
        // Whole division drops an incomplete last sample: 7 bytes at 16 bits give 3.
        var result = new short[raw.Length / bytes];
        for (int i = 0; i < result.Length; i++)
        {
            var s = raw.Slice(i * bytes, bytes);
            // 8-bit samples are unsigned around 128. The 24-bit shifts up and back copy the sign
            // bit down, so FF FF FF becomes -1, not 16777215.
            result[i] = AudioClip.ToPcm((format, bits) switch
            {
                (1, 8) => (s[0] - 128) / 128.0,
                (1, 16) => BitConverter.ToInt16(s) / 32767.0,
                (1, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608.0,
                (1, 32) => BitConverter.ToInt32(s) / 2147483648.0,
                (3, 32) => BitConverter.ToSingle(s),
                _ => throw new InvalidDataException($"{name}: unsupported WAVE format {format} with {bits} bits"),
            });
        }
        return result;
    }
}
