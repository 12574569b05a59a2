namespace WheelieWorks.Platform.Audio;

/// <summary>A sound device that takes interleaved stereo float samples at <see cref="Mixer.OutputRate"/>.</summary>
public interface IAudioOutput
{
    void Write(ReadOnlySpan<float> stereo);
}
