using WheelieWorks.Platform.Assets;

namespace WheelieWorks.Platform.Audio;

/// <summary>Sound as interleaved 16-bit samples: half the memory of floats, and the precision the sounds are
/// made in (WAV files, and the rendered sounds kept on disk). A sample reads as -1..1.</summary>
public sealed class AudioClip : Asset
{
    const float Full = short.MaxValue;

    readonly short[] _pcm;

    public AudioClip(string name, short[] pcm, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "clips are mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        _pcm = pcm;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>The samples as stored: <see cref="short.MaxValue"/> is full scale.</summary>
    public ReadOnlySpan<short> Pcm => _pcm;

    public int SampleCount => _pcm.Length;
    public int Channels { get; }
    public int Frequency { get; }
    public int FrameCount => _pcm.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>The rendered sound is in the sound cache, so it can be read back instead of rendered again.</summary>
    internal bool KeptOnDisk { get; set; }

    /// <summary>One interleaved sample in -1..1.</summary>
    public float Sample(int index) => _pcm[index] / Full;

    /// <summary>A copy of every sample in -1..1.</summary>
    public float[] ToFloats()
    {
        var floats = new float[_pcm.Length];
        for (int i = 0; i < floats.Length; i++) floats[i] = _pcm[i] / Full;
        return floats;
    }

    /// <summary>The stored form of a sample in -1..1; beyond full scale is clipped.</summary>
    public static short ToPcm(double value) => (short)Math.Round(Math.Clamp(value, -1, 1) * Full);
}
