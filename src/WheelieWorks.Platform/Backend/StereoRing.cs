using WheelieWorks.Platform.Audio;

namespace WheelieWorks.Platform.Backend;

/// <summary>Stereo samples from one writer thread to one reader thread, without locks. A full ring drops
/// what does not fit. Reading waits, in silence, until the ring holds the priming amount, and waits again
/// whenever it runs dry.</summary>
internal sealed class StereoRing : IAudioOutput
{
    readonly float[] _samples;
    readonly int _prime;
    long _written, _read; // in samples, only ever growing
    bool _waiting; // the reader's own: true until the ring is primed

    public StereoRing(int frames, int primeFrames = 0)
    {
        _samples = new float[frames * 2];
        _prime = primeFrames * 2;
        _waiting = _prime > 0;
    }

    public int Count => (int)((Volatile.Read(ref _written) - Volatile.Read(ref _read)) / 2);

    public void Write(ReadOnlySpan<float> stereo)
    {
        long written = _written;
        int free = _samples.Length - (int)(written - Volatile.Read(ref _read));
        var fits = stereo[..(Math.Min(stereo.Length, free) & ~1)];
        int start = (int)(written % _samples.Length);
        int first = Math.Min(fits.Length, _samples.Length - start);
        fits[..first].CopyTo(_samples.AsSpan(start));
        fits[first..].CopyTo(_samples);
        Volatile.Write(ref _written, written + fits.Length);
    }

    /// <summary>Fills the span with the oldest samples, then silence.</summary>
    public void Read(Span<float> stereo)
    {
        long read = _read;
        int available = (int)(Volatile.Read(ref _written) - read);
        if (_waiting && available < _prime)
        {
            stereo.Clear();
            return;
        }
        _waiting = available < stereo.Length && _prime > 0;
        var take = stereo[..Math.Min(stereo.Length, available)];
        int start = (int)(read % _samples.Length);
        int first = Math.Min(take.Length, _samples.Length - start);
        _samples.AsSpan(start, first).CopyTo(take);
        _samples.AsSpan(0, take.Length - first).CopyTo(take[first..]);
        stereo[take.Length..].Clear();
        Volatile.Write(ref _read, read + take.Length);
    }
}
