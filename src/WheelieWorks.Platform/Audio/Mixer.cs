using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Audio;

/// <summary>The software mixer. Each frame it advances every playing source by the frame's real time and,
/// when a device is attached, mixes those samples into the device's stereo stream: each voice into its bus,
/// the buses at their gains into the output.</summary>
public sealed class Mixer : IFrameSystem
{
    public static readonly Mixer Instance = new();
    public const int OutputRate = 44100;

    /// <summary>The loudest the output ever gets: a little headroom under full scale, so several loud voices
    /// at once (fireworks over the finish) are turned down instead of clipping.</summary>
    public const float Ceiling = 0.89f;

    const int BusCount = (int)AudioBus.Voices + 1;

    // The share of the cut kept each sample: the gain comes back over about a fifth of a second, slow enough
    // not to pump on a bang.
    static readonly float Release = MathF.Exp(-1f / (0.2f * OutputRate));

    // The music goes down within a few hundredths of a second of a big moment, so the bang lands on a quieter
    // bed, and comes back over about half a second after it, so the music swells back rather than jumps.
    static readonly float DuckAttack = 1f - MathF.Exp(-1f / (0.03f * OutputRate));
    static readonly float DuckRecovery = 1f - MathF.Exp(-1f / (0.25f * OutputRate));

    readonly List<AudioSource> _voices = new(32);
    float[] _mix = new float[4096];
    readonly float[][] _buses = new float[BusCount][];
    readonly float[] _busGains = new float[BusCount];
    readonly double[] _busEnergy = new double[BusCount];
    long _meteredSamples;
    double _carry;
    float _cut; // how far under 1 the gain is: kept as the cut so that its decay stays exact in floats
    float _duck = 1; // the share of the music's gain let through now
    bool _timeStopped;

    public Mixer()
    {
        for (int b = 0; b < BusCount; b++) _buses[b] = new float[4096];
        Array.Fill(_busGains, 1f);
    }

    /// <summary>Receives the mixed stereo samples of each frame; null when there is no sound device.</summary>
    public IAudioOutput? Output { get; set; }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>The family's volume for the music bus and for all others.</summary>
    public float MusicVolume { get => _musicVolume; set => _musicVolume = Math.Clamp(value, 0f, 1f); }
    public float EffectsVolume { get => _effectsVolume; set => _effectsVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Nothing is heard; voices go on playing, so unmuting finds them where they would be.</summary>
    public bool Muted { get; set; }

    /// <summary>Every voice holds its place and nothing is heard (a game paused while nobody looks).</summary>
    public bool Held { get; set; }

    /// <summary>The share of the music bus's gain left while a voice that <see cref="AudioSource.Ducks"/> sounds.</summary>
    public float DuckedMusic { get => _duckedMusic; set => _duckedMusic = Math.Clamp(value, 0f, 1f); }

    float _musicVolume = 1f, _effectsVolume = 1f, _duckedMusic = 1f;
    public int VoiceCount => _voices.Count;

    /// <summary>The sources the mixer is playing or holding paused.</summary>
    public IReadOnlyList<AudioSource> Voices => _voices;

    public void SetBusGain(AudioBus bus, float gain) => _busGains[(int)bus] = Math.Max(0, gain);

    /// <summary>The root mean square of what the bus gave the output (after its gain and any ducking, before
    /// the limiter), over every sample mixed since <see cref="ResetMeters"/>; 0 when nothing was mixed.</summary>
    public double BusRms(AudioBus bus) => _meteredSamples == 0 ? 0 : Math.Sqrt(_busEnergy[(int)bus] / _meteredSamples);

    public void ResetMeters()
    {
        Array.Clear(_busEnergy);
        _meteredSamples = 0;
    }

    void IFrameSystem.Boot()
    {
        _voices.Clear();
        _carry = 0;
        _cut = 0;
        _duck = 1;
        _timeStopped = false;
        MusicVolume = EffectsVolume = DuckedMusic = 1f;
        Array.Fill(_busGains, 1f);
        ResetMeters();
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
        FollowTimeStop();
        double exact = seconds * OutputRate + _carry;
        int frames = (int)exact;
        _carry = exact - frames;
        bool mixing = Output is not null && frames > 0;
        if (mixing)
        {
            if (_mix.Length < frames * 2)
            {
                _mix = new float[frames * 2];
                for (int b = 0; b < BusCount; b++) _buses[b] = new float[frames * 2];
            }
            foreach (var bus in _buses) Array.Clear(bus, 0, frames * 2);
        }
        bool ducking = false;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.IsAlive || !v.Playing || v.Clip is null) { _voices.RemoveAt(i); continue; }
            if (v.Paused || v.HeldByPause) continue;
            ducking |= v.Ducks;
            if (mixing && !v.Mute && !Muted) MixVoice(v, frames);
            else Step(v, frames);
        }
        if (!mixing) return;
        Combine(frames, ducking);
        Limit(_mix.AsSpan(0, frames * 2));
        Output!.Write(_mix.AsSpan(0, frames * 2));
    }

    /// <summary>The game's time standing still (a pause, the question before leaving) holds every voice that was
    /// sounding when it stopped, at its place, until time goes on; one started meanwhile (the panel's own
    /// taps) plays.</summary>
    void FollowTimeStop()
    {
        bool stopped = Time.TimeScale == 0;
        if (stopped == _timeStopped) return;
        _timeStopped = stopped;
        foreach (var v in _voices) v.HeldByPause = stopped;
    }

    /// <summary>Adds the buses at their gains into the output block, the music at its ducked share, and meters
    /// what each gave.</summary>
    void Combine(int frames, bool ducking)
    {
        int n = frames * 2;
        Array.Clear(_mix, 0, n);
        for (int b = 0; b < BusCount; b++)
        {
            var bus = _buses[b];
            float gain = _busGains[b];
            double energy = 0;
            if (b == (int)AudioBus.Music)
            {
                float target = ducking ? _duckedMusic : 1f;
                float duck = _duck;
                for (int f = 0; f < n; f += 2)
                {
                    if (duck != target)
                    {
                        duck += (target - duck) * (target < duck ? DuckAttack : DuckRecovery);
                        if (MathF.Abs(target - duck) < 1e-4f) duck = target;
                    }
                    float l = bus[f] * gain * duck, r = bus[f + 1] * gain * duck;
                    _mix[f] += l;
                    _mix[f + 1] += r;
                    energy += l * l + r * r;
                }
                _duck = duck;
            }
            else
                for (int i = 0; i < n; i++)
                {
                    float s = bus[i] * gain;
                    _mix[i] += s;
                    energy += s * s;
                }
            _busEnergy[b] += energy;
        }
        _meteredSamples += n;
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
        float gain = v.Volume * MasterVolume * (v.Bus == AudioBus.Music ? _musicVolume : _effectsVolume);
        var mix = _buses[(int)v.Bus];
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
            mix[f * 2] += l * gain;
            mix[f * 2 + 1] += r * gain;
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
