using static WheelieWorks.Platform.Audio.SynthRecipe;

namespace WheelieWorks.Platform.Audio;

/// <summary>Turns a read recipe into interleaved samples: each hit of each layer is one voice
/// (oscillator, pitch, vibrato, tremolo, filters, envelope) added into the clip.</summary>
static class SynthRenderer
{
    const double Crossfade = 0.1; // seconds a drone overlaps itself at the loop point

    public static short[] Render(Recipe recipe)
    {
        int frames = Math.Max(1, (int)Math.Round(recipe.Length * Rate));
        int ch = recipe.Channels;
        // float sums hold far more than the 16 bits the clip keeps, in half the memory of doubles
        var mix = new float[frames * ch];
        foreach (var layer in recipe.Layers)
        {
            var (left, right) = Pan(layer, ch);
            if (layer.Drone)
            {
                AddDrone(layer, recipe, frames, mix, left, right);
                continue;
            }
            for (int h = 0; h < layer.Hits.Length; h++)
            {
                var hit = layer.Hits[h];
                int start = (int)Math.Round(hit.Start * Rate);
                int length = (int)Math.Ceiling((hit.Gate + layer.Env.R) * Rate);
                var voice = new Voice(layer, hit, layer.Seed * 104729 + h);
                for (int i = 0; i < length; i++)
                {
                    int at = start + i;
                    if (at >= frames)
                    {
                        // A loop's tail rings on over its start, as it does when the clip repeats.
                        if (!recipe.Loop) break;
                        at %= frames;
                    }
                    double v = voice.Next(i) * Level(layer.Env, hit.Gate, (double)i / Rate);
                    Add(mix, at, ch, v * left, v * right);
                }
            }
        }
        return Normalize(recipe, mix);
    }

    static (double Left, double Right) Pan(Layer layer, int channels)
    {
        if (channels == 1) return (layer.Gain, 0);
        double angle = (layer.Pan + 1) * Math.PI / 4;
        return (layer.Gain * Math.Cos(angle) * Math.Sqrt(2), layer.Gain * Math.Sin(angle) * Math.Sqrt(2));
    }

    static void Add(float[] mix, int frame, int channels, double left, double right)
    {
        if (channels == 1) mix[frame] += (float)left;
        else
        {
            mix[frame * 2] += (float)left;
            mix[frame * 2 + 1] += (float)right;
        }
    }

    /// <summary>A drone plays on past the loop end and that overrun is faded in over the start, so the last
    /// sample leads straight into the first. Noise fades at equal power, tones at equal amplitude.</summary>
    static void AddDrone(Layer layer, Recipe recipe, int frames, float[] mix, double left, double right)
    {
        int fade = Math.Min((int)(Crossfade * Rate), frames / 4);
        var voice = new Voice(layer, new Hit(0, recipe.Length, 0), layer.Seed * 104729);
        var head = new double[fade];
        for (int i = 0; i < frames + fade; i++)
        {
            double v = voice.Next(i);
            if (i < fade) { head[i] = v; continue; }
            if (i < frames) { Add(mix, i, recipe.Channels, v * left, v * right); continue; }
            int k = i - frames;
            double x = (double)k / fade;
            double blended = layer.Wave == Wave.Noise
                ? head[k] * Math.Sin(x * Math.PI / 2) + v * Math.Cos(x * Math.PI / 2)
                : head[k] * x + v * (1 - x);
            Add(mix, k, recipe.Channels, blended * left, blended * right);
        }
    }

    /// <summary>Attack rises straight; decay and release fall on a curve and end exactly at zero.</summary>
    static double Level(Envelope e, double gate, double t)
    {
        if (t < gate) return Held(e, t);
        double x = (t - gate) / e.R;
        return x >= 1 ? 0 : Held(e, gate) * (1 - x) * (1 - x);
    }

    static double Held(Envelope e, double t)
    {
        if (t < e.A) return t / e.A;
        if (e.D <= 0 || t >= e.A + e.D) return e.D <= 0 ? 1 : e.S;
        double x = 1 - (t - e.A) / e.D;
        return e.S + (1 - e.S) * x * x;
    }

    static short[] Normalize(Recipe recipe, float[] mix)
    {
        double peak = 0;
        foreach (var v in mix) peak = Math.Max(peak, Math.Abs(v));
        if (peak < 1e-6) throw new FormatException($"synth recipe '{recipe.Name}': layers: the recipe renders silence");
        double scale = recipe.Volume / peak;
        var result = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) result[i] = AudioClip.ToPcm(mix[i] * scale);
        return result;
    }

    /// <summary>One sounding hit: oscillator phase, noise and filter state, advanced a sample at a time.</summary>
    struct Voice(Layer layer, Hit hit, int seed)
    {
        double _phase, _vibPhase, _tremPhase, _low, _high, _noiseFrom, _noiseTo;
        uint _rand = (uint)seed | 1;

        public double Next(int i)
        {
            double t = (double)i / Rate;
            double semis = layer.Bend.At(t);
            if (layer.Vibrato is { } vib)
            {
                semis += vib.Depth * Math.Sin(2 * Math.PI * _vibPhase);
                _vibPhase += vib.Rate / Rate;
            }
            double freq = (hit.Frequency > 0 ? hit.Frequency : layer.Pitch.At(t)) * Math.Pow(2, semis / 12);
            double dt = Math.Min(freq / Rate, 1);
            double v = Oscillate(dt);
            _phase += dt;
            if (_phase >= 1)
            {
                _phase -= Math.Floor(_phase);
                if (layer.Wave == Wave.Noise) { _noiseFrom = _noiseTo; _noiseTo = Random(); }
            }
            if (layer.Tremolo is { } trem)
            {
                v *= 1 - trem.Depth * 0.5 * (1 - Math.Cos(2 * Math.PI * _tremPhase));
                _tremPhase += trem.Rate / Rate;
            }
            if (layer.LowPass is { } lp)
            {
                _low += OnePole(lp.At(t)) * (v - _low);
                v = _low;
            }
            if (layer.HighPass is { } hp)
            {
                _high += OnePole(hp.At(t)) * (v - _high);
                v -= _high;
            }
            return v;
        }

        double Oscillate(double dt) => layer.Wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * _phase),
            Wave.Triangle => 1 - 4 * Math.Abs(_phase - 0.5),
            Wave.Saw => 2 * _phase - 1 - Blep(_phase, dt),
            Wave.Square => (_phase < layer.Duty ? 1 : -1) + Blep(_phase, dt) - Blep((_phase - layer.Duty + 1) % 1, dt),
            _ => _noiseFrom + (_noiseTo - _noiseFrom) * _phase,
        };

        /// <summary>Rounds off the jump of a saw or square edge so high notes do not fizz with aliasing.</summary>
        static double Blep(double p, double dt)
        {
            if (p < dt) { p /= dt; return p + p - p * p - 1; }
            if (p > 1 - dt) { p = (p - 1) / dt; return p * p + p + p + 1; }
            return 0;
        }

        static double OnePole(double cutoff) => 1 - Math.Exp(-2 * Math.PI * cutoff / Rate);

        double Random()
        {
            _rand ^= _rand << 13;
            _rand ^= _rand >> 17;
            _rand ^= _rand << 5;
            return _rand / (double)uint.MaxValue * 2 - 1;
        }
    }
}
