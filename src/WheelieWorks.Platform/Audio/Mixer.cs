using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Audio;

/// <summary>The software mixer. Each frame it advances every playing source by the frame's real time and,
/// when a device is attached, mixes those samples into the device's stereo stream.</summary>
public sealed class Mixer : IFrameSystem
{
    public static readonly Mixer Instance = new();
    public const int OutputRate = 44100;

    readonly List<AudioSource> _voices = new(32);
    float[] _mix = new float[4096];
    double _carry;

    /// <summary>Receives the mixed stereo samples of each frame; null when there is no sound device.</summary>
    public IAudioOutput? Output { get; set; }

    public float MasterVolume { get; set; } = 1f;
    public int VoiceCount => _voices.Count;

    void IFrameSystem.Boot()
    {
        _voices.Clear();
        _carry = 0;
    }

    internal void Add(AudioSource source)
    {
        if (!_voices.Contains(source)) _voices.Add(source);
    }

    void IFrameSystem.AfterFrame() => Advance(Time.UnscaledDeltaTime);

    /// <summary>Moves every voice on by the given seconds, mixing into the output when there is one.</summary>
    public void Advance(float seconds)
    {
        double exact = seconds * OutputRate + _carry;
        int frames = (int)exact;
        _carry = exact - frames;
        bool mixing = Output is not null && frames > 0;
        if (mixing)
        {
            if (_mix.Length < frames * 2) _mix = new float[frames * 2];
            Array.Clear(_mix, 0, frames * 2);
        }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.IsAlive || !v.Playing || v.Clip is null) { _voices.RemoveAt(i); continue; }
            if (v.Paused) continue;
            if (mixing && !v.Mute) MixVoice(v, frames);
            else Step(v, frames);
        }
        if (mixing) Output!.Write(_mix.AsSpan(0, frames * 2));
    }

    static void Step(AudioSource v, int outputFrames)
    {
        var clip = v.Clip!;
        double step = (double)clip.Frequency / OutputRate * v.Pitch;
        v.Position += step * outputFrames;
        Wrap(v, clip);
    }

    void MixVoice(AudioSource v, int frames)
    {
        var clip = v.Clip!;
        var data = clip.Samples;
        int channels = clip.Channels;
        int total = clip.FrameCount;
        double step = (double)clip.Frequency / OutputRate * v.Pitch;
        float gain = v.Volume * MasterVolume;
        double pos = v.Position;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= total)
            {
                if (!v.Loop) { v.Playing = false; break; }
                pos -= total;
            }
            int i = (int)pos;
            float t = (float)(pos - i);
            int j = i + 1 >= total ? (v.Loop ? 0 : i) : i + 1;
            float l = data[i * channels] + (data[j * channels] - data[i * channels]) * t;
            float r = channels == 2 ? data[i * 2 + 1] + (data[j * 2 + 1] - data[i * 2 + 1]) * t : l;
            _mix[f * 2] += l * gain;
            _mix[f * 2 + 1] += r * gain;
            pos += step;
        }
        v.Position = pos;
        Wrap(v, clip);
    }

    static void Wrap(AudioSource v, AudioClip clip)
    {
        int total = clip.FrameCount;
        if (v.Position < total) return;
        if (v.Loop && total > 0) v.Position %= total;
        else
        {
            v.Playing = false;
            v.Position = 0;
        }
    }

    void IFrameSystem.Shutdown() => _voices.Clear();
}
