using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Audio;

/// <summary>The software mixer. Each frame it advances every playing source by the frame's real time and,
/// when a device is attached, mixes those samples into the device's stereo stream.</summary>
public sealed class Mixer : IFrameSystem
{
    public static readonly Mixer Instance = new();
    public const int OutputRate = 44100;

    /// <summary>The loudest the output ever gets: a little headroom under full scale, so several loud voices
    /// at once (fireworks over the finish) are turned down instead of clipping.</summary>
    public const float Ceiling = 0.89f;

    // The share of the cut kept each sample: the gain comes back over about a fifth of a second, slow enough
    // not to pump on a bang.
    static readonly float Release = MathF.Exp(-1f / (0.2f * OutputRate));

    readonly List<AudioSource> _voices = new(32);
    float[] _mix = new float[4096];
    double _carry;
    float _cut; // how far under 1 the gain is: kept as the cut so that its decay stays exact in floats

    /// <summary>Receives the mixed stereo samples of each frame; null when there is no sound device.</summary>
    public IAudioOutput? Output { get; set; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The family's volume for music sources (<see cref="AudioSource.IsMusic"/>) and for all others.</summary>
    public float MusicVolume { get => _musicVolume; set => _musicVolume = Math.Clamp(value, 0f, 1f); }
    public float EffectsVolume { get => _effectsVolume; set => _effectsVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Nothing is heard; voices go on playing, so unmuting finds them where they would be.</summary>
    public bool Muted { get; set; }

    /// <summary>Every voice holds its place and nothing is heard (a game paused while nobody looks).</summary>
    public bool Held { get; set; }

    float _musicVolume = 1f, _effectsVolume = 1f;
    public int VoiceCount => _voices.Count;

    /// <summary>The sources the mixer is playing or holding paused.</summary>
    public IReadOnlyList<AudioSource> Voices => _voices;

    void IFrameSystem.Boot()
    {
        _voices.Clear();
        _carry = 0;
        _cut = 0;
        MusicVolume = EffectsVolume = 1f;
        Muted = Held = false;
    }

    internal void Add(AudioSource source)
    {
        if (!_voices.Contains(source)) _voices.Add(source);
    }

    void IFrameSystem.AfterFrame() => Advance(Time.UnscaledDeltaTime);

    /// <summary>Moves every voice on by the given seconds, mixing into the output when there is one.</summary>
    public void Advance(float seconds)
    {
        if (Held) return;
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
            if (mixing && !v.Mute && !Muted) MixVoice(v, frames);
            else Step(v, frames);
        }
        if (!mixing) return;
        Limit(_mix.AsSpan(0, frames * 2));
        Output!.Write(_mix.AsSpan(0, frames * 2));
    }

    /// <summary>Turns the stereo block down at once where it would pass <see cref="Ceiling"/> and lets the gain
    /// recover slowly; below the ceiling with the gain recovered the samples pass unchanged.</summary>
    void Limit(Span<float> stereo)
    {
        float cut = _cut;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            cut = cut < 1e-4f ? 0 : cut * Release;
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            if (peak * (1f - cut) > Ceiling) cut = 1f - Ceiling / peak;
            if (cut > 0)
            {
                stereo[i] *= 1f - cut;
                stereo[i + 1] *= 1f - cut;
            }
        }
        _cut = cut;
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
        var data = clip.Pcm;
        int channels = clip.Channels;
        int total = clip.FrameCount;
        double step = (double)clip.Frequency / OutputRate * v.Pitch;
        float gain = v.Volume * MasterVolume * (v.IsMusic ? _musicVolume : _effectsVolume);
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
            float l = (data[i * channels] + (data[j * channels] - data[i * channels]) * t) / short.MaxValue;
            float r = channels == 2 ? (data[i * 2 + 1] + (data[j * 2 + 1] - data[i * 2 + 1]) * t) / short.MaxValue : l;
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
