using WheelieWorks.Platform.Audio;

namespace WheelieWorks.Game.Tests.Sound;

/// <summary>A sound device for tests: attached to the mixer while it lives, so the mixer mixes and meters its
/// buses; it keeps the loudest sample written since the last <see cref="Clear"/>.</summary>
sealed class HeardSound : IAudioOutput, IDisposable
{
    public HeardSound() => Mixer.Instance.Output = this;

    public int Samples { get; private set; }
    public float Peak { get; private set; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        Samples += stereo.Length;
        foreach (var x in stereo) Peak = MathF.Max(Peak, MathF.Abs(x));
    }

    public void Clear() => (Samples, Peak) = (0, 0);

    public void Dispose()
    {
        if (Mixer.Instance.Output == this) Mixer.Instance.Output = null;
    }
}
