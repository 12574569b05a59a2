/*
 * Checks what the mixer hands to its output: positions and ends of clips, exact samples, the peak
 * limit, volumes, mute and hold, and the ring buffer by itself. Mixer tests attach a StereoRing or
 * a Recorder to the static Mixer.Instance, start sources, run frames and read back what arrived.
 * Each of them sets Output to null in a finally block, which runs before the host is disposed. One
 * step mixes 735 stereo frames, so positions and counts are written as multiples of 735.
 */
using System.Text;
using WheelieWorks.Platform.Assets;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Backend;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests.Audio;

public class MixerOutputTests
{
    /// <summary>
    /// The invariant culture keeps the decimal point: a culture that writes 0.5 as "0,5" would
    /// break the JSON.
    /// </summary>
    static AudioClip Tone(double seconds) => SynthRecipe.Render("tone", Encoding.UTF8.GetBytes(
        $$"""{ "length": {{seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "layers": [ { "pitch": 441, "dur": 10 } ] }"""));

    /// <summary>
    /// Needs a running host. It does not start the sound, so callers can set the bus or volume
    /// before Play.
    /// </summary>
    static AudioSource Source(AudioClip clip, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>
    /// Run with and without an output, because a clip's position and end must not depend on anyone
    /// listening.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_plays_for_its_length_and_then_stops(bool withOutput)
    {
        using var host = new EngineHost();
        Mixer.Instance.Output = withOutput ? new StereoRing(1 << 16) : null;
        try
        {
            var source = Source(Tone(0.5));
            source.Play();
            // Half a second is 22,050 frames, or 30 steps. After 29 the source stands at 21,315
            // and still plays; the next step reaches the end, stops it and puts its time back to
            // 0.
            host.Step(29);
            Assert.True(source.IsPlaying);
            Assert.Equal(29 * 735, source.Time * SynthRecipe.Rate, 3);
            host.Step(1);
            Assert.False(source.IsPlaying);
            Assert.Equal(0, source.Time);
        }
        finally
        {
            Mixer.Instance.Output = null;
        }
    }

    [Fact]
    public void The_output_receives_exactly_what_the_mixer_plays()
    {
        using var host = new EngineHost();
        var ring = new StereoRing(4096);
        Mixer.Instance.Output = ring;
        try
        {
            var clip = Tone(0.2);
            Source(clip).Play();
            host.Step(2);
            Assert.Equal(2 * 735, ring.Count);
            var heard = new float[2 * 735 * 2];
            ring.Read(heard);
            // The tone has one channel, so left and right must both carry its sample. Its 0.2
            // seconds are 8,820 frames, well beyond the 1,470 compared.
            for (int f = 0; f < 2 * 735; f++)
            {
                Assert.Equal(clip.Sample(f), heard[f * 2], 5);
                Assert.Equal(clip.Sample(f), heard[f * 2 + 1], 5);
            }
        }
        finally
        {
            Mixer.Instance.Output = null;
        }
    }

    /// <summary>
    /// Ring size and priming count stereo frames, while writes and reads count floats. In the
    /// second row a four-frame ring takes three frames, then only the first of the next three, so
    /// ten floats read back as 1 to 6, 1, 2 and two zeros.
    /// </summary>
    [Theory]
    [InlineData(4, 0, new[] { 6 }, new[] { 4 }, new float[] { 1, 2, 3, 4 })]
    [InlineData(4, 0, new[] { 6, 6 }, new[] { 10 }, new float[] { 1, 2, 3, 4, 5, 6, 1, 2, 0, 0 })]
    [InlineData(2, 0, new[] { 6 }, new[] { 6 }, new float[] { 1, 2, 3, 4, 0, 0 })]
    [InlineData(2, 0, new int[0], new[] { 2 }, new float[] { 0, 0 })]
    [InlineData(8, 3, new[] { 4 }, new[] { 2 }, new float[] { 0, 0 })]
    [InlineData(8, 2, new[] { 4 }, new[] { 2, 2 }, new float[] { 1, 2, 3, 4 })]
    [InlineData(8, 2, new[] { 4 }, new[] { 6, 2 }, new float[] { 1, 2, 3, 4, 0, 0, 0, 0 })]
    public void The_ring_keeps_order_drops_what_does_not_fit_and_waits_for_its_priming(int frames, int prime, int[] writes, int[] reads, float[] expected)
    {
        // Until the priming amount has been written, reads give silence and keep the data: with
        // priming 3, two frames are not enough; with priming 2, they are.
        var ring = new StereoRing(frames, prime);
        // Each write counts from 1 again, so the result shows which block a sample came from and
        // where it was cut.
        foreach (var n in writes) ring.Write(Enumerable.Range(1, n).Select(i => (float)i).ToArray());
        var heard = new List<float>();
        foreach (var n in reads)
        {
            var block = new float[n];
            ring.Read(block);
            heard.AddRange(block);
        }
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void The_ring_wraps_around_its_end()
    {
        var ring = new StereoRing(4);
        var heard = new float[6];
        for (int round = 0; round < 5; round++)
        {
            // Three frames go through a four-frame ring each round, so the second round starts at
            // the last slot and already has to cross the end.
            float[] block = [round, -round, round + 0.5f, -round - 0.5f, 7, 7];
            ring.Write(block);
            ring.Read(heard);
            Assert.Equal(block, heard);
        }
    }

    [Fact]
    public void Mixing_into_the_output_allocates_nothing_per_frame()
    {
        using var host = new EngineHost();
        var ring = new StereoRing(4096);
        Mixer.Instance.Output = ring;
        try
        {
            Source(Tone(0.3), loop: true).Play();
            // This tone lasts 4,410 frames and ends in the sixth step, so a voice finishing falls
            // into the warm-up and not into the measured run. The looping one wraps many times in
            // it.
            Source(Tone(0.1)).Play();
            var device = new float[735 * 2];
            void Frames(int n)
            {
                for (int i = 0; i < n; i++)
                {
                    // Advances the mixer alone, since a full host step would count allocations
                    // made by the rest of the engine. Reading each frame keeps the ring from
                    // filling.
                    Mixer.Instance.Advance(EngineHost.Frame);
                    ring.Read(device);
                }
            }
            // Buffers made on first use are allocated here, before the counter is read.
            Frames(10);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(600);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            Mixer.Instance.Output = null;
        }
    }

    /// <summary>
    /// Unlike the ring it has no size limit, so nothing is dropped and index 0 stays the first
    /// sample since the last Clear.
    /// </summary>
    sealed class Recorder : IAudioOutput
    {
        public readonly List<float> Heard = new();
        public void Write(ReadOnlySpan<float> stereo) => Heard.AddRange(stereo);
    }

    /// <summary>What the voices add up to before the output stage: the clips from their first frame, at volume 1.</summary>
    static float[] Sum(IReadOnlyList<AudioClip> clips, int frames)
    {
        var sum = new float[frames * 2];
        foreach (var clip in clips)
            for (int f = 0; f < Math.Min(frames, clip.FrameCount); f++)
            {
                // With one channel both sides read sample f; with two, the left reads f * 2 and
                // the right f * 2 + 1. A clip shorter than the span adds nothing after its end.
                int ch = clip.Channels;
                sum[f * 2] += clip.Sample(f * ch);
                sum[f * 2 + 1] += clip.Sample(f * ch + ch - 1);
            }
        return sum;
    }

    [Fact]
    public void The_finish_with_its_fireworks_stays_under_full_scale_and_a_quiet_sound_after_it_passes_unchanged()
    {
        using var host = GameClipTests.HostWithGameSounds();
        var recorder = new Recorder();
        Mixer.Instance.Output = recorder;
        try
        {
            var busy = new[] { "fireworks_1", "fireworks_2", "fireworks_3", "cheers", "car_brake", "engine_loop", "loop7_test-drive_loop" }
                .Select(name => Resources.Load<AudioClip>("Audios/" + name)!).ToArray();
            foreach (var clip in busy) Source(clip).Play();
            host.Step(60);
            int loud = recorder.Heard.Count / 2;
            // Guards the test itself: if the plain sum stayed within 1, the peak check below would
            // pass without any limiting.
            Assert.True(Sum(busy, loud).Max(MathF.Abs) > 1f, "the moment is not loud enough to clip unlimited");
            float peak = recorder.Heard.Max(MathF.Abs);
            // The lower bound shows that the moment is held back but not crushed; the small factor
            // on the ceiling allows for float rounding.
            Assert.InRange(peak, 0.5f, Mixer.Ceiling * 1.0001f);

            foreach (var voice in Mixer.Instance.Voices) voice.Stop();
            // Two and a half seconds let the output stage return to rest after the loud part, so
            // that it does not colour the quiet sound.
            host.Step(150);
            var quiet = Tone(0.2);
            var source = Source(quiet);
            source.Volume = 0.5f;
            // Cleared after the wait, so that the first recorded frame lines up with the first
            // frame of the quiet clip.
            recorder.Heard.Clear();
            source.Play();
            host.Step(6);
            // Compared without a tolerance: below the limit, samples must come through exactly as
            // clip times volume.
            for (int f = 0; f < recorder.Heard.Count / 2; f++)
                Assert.Equal(quiet.Sample(f) * 0.5f, recorder.Heard[f * 2]);
        }
        finally
        {
            Mixer.Instance.Output = null;
        }
    }

    /// <summary>The loudest sample of what the output received over the given frames.</summary>
    static float PeakOver(EngineHost host, StereoRing ring, int frames)
    {
        // Draining the ring makes each call see only its own frames. Max throws on an empty array,
        // so the frames stepped must have produced output.
        host.Step(frames);
        var heard = new float[ring.Count * 2];
        ring.Read(heard);
        return heard.Max(MathF.Abs);
    }

    [Theory]
    [InlineData(AudioBus.Effects, 1f, 1f, true)]
    [InlineData(AudioBus.Effects, 1f, 0f, false)]
    [InlineData(AudioBus.Effects, 0f, 1f, true)]
    [InlineData(AudioBus.Music, 0f, 1f, false)]
    [InlineData(AudioBus.Music, 1f, 0f, true)]
    [InlineData(AudioBus.Engine, 1f, 0f, false)]
    [InlineData(AudioBus.Voices, 0f, 1f, true)]
    public void Music_follows_the_music_volume_other_sounds_the_effects_volume(AudioBus bus, float musicVolume, float effectsVolume, bool heard)
    {
        using var host = new EngineHost();
        var ring = new StereoRing(1 << 16);
        Mixer.Instance.Output = ring;
        try
        {
            // One volume at 0 and the other at 1 exposes a bus that follows the wrong one: Engine
            // with music 1 and effects 0 must be silent.
            Mixer.Instance.MusicVolume = musicVolume;
            Mixer.Instance.EffectsVolume = effectsVolume;
            var source = Source(Tone(1), loop: true);
            source.Bus = bus;
            source.Play();
            Assert.Equal(heard, PeakOver(host, ring, 10) > 0.01f);
        }
        finally
        {
            Mixer.Instance.Output = null;
        }
    }

    [Fact]
    public void Muted_plays_on_in_silence_and_held_keeps_every_voice_where_it_was()
    {
        using var host = new EngineHost();
        var ring = new StereoRing(1 << 16);
        Mixer.Instance.Output = ring;
        try
        {
            var source = Source(Tone(2));
            source.Play();
            Mixer.Instance.Muted = true;
            // Mute still writes, as silence; with an empty ring PeakOver would throw instead of
            // giving 0. The source moves on by its ten steps all the same.
            Assert.Equal(0f, PeakOver(host, ring, 10));
            Assert.Equal(10 * 735, source.Time * SynthRecipe.Rate, 3);

            Mixer.Instance.Held = true;
            host.Step(10);
            // Hold differs from mute: nothing is written at all, and the position stays where the
            // muted steps left it.
            Assert.Equal(0, ring.Count);
            Assert.Equal(10 * 735, source.Time * SynthRecipe.Rate, 3);

            (Mixer.Instance.Muted, Mixer.Instance.Held) = (false, false);
            Assert.True(PeakOver(host, ring, 10) > 0.01f);
            // Ten muted steps and ten audible ones make 20; the ten held steps in between do not
            // count.
            Assert.Equal(20 * 735, source.Time * SynthRecipe.Rate, 3);
        }
        finally
        {
            Mixer.Instance.Output = null;
        }
    }
}

