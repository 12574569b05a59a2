using WheelieWorks.Platform.Assets;

namespace WheelieWorks.Platform.Audio;

/// <summary>Sound as interleaved float samples in -1..1.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "clips are mono or stereo");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public float[] Samples { get; }
    public int Channels { get; }
    public int Frequency { get; }
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / Frequency;
}
