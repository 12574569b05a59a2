/*
 * Tests the mixer's bus gains and meters, the lowering of music under a big moment, and the
 * holding of voices at time scale zero. The test framework builds a new instance for each test, so
 * each gets its own host and ring. The mixer is reached through a static instance, so Dispose
 * detaches the ring before the host goes. Tests start sounds with Voice, run frames with
 * _host.Step, then read the meters or drain the ring with Heard.
 */
using System.Text;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Backend;
using WheelieWorks.Platform.Core;

namespace WheelieWorks.Platform.Tests.Audio;

/// <summary>The buses: each at its own gain and metered, the music turned down under a big moment, and every
/// voice held where it was while the game's time stands still.</summary>
public sealed class MixerBusTests : IDisposable
{
    readonly EngineHost _host = new();
    /// <summary>
    /// Holds 262,144 stereo frames, about 356 steps of 735. The longest test runs 352 steps without
    /// reading, so nothing has to be dropped; longer tests need a larger ring.
    /// </summary>
    readonly StereoRing _ring = new(1 << 18);

    public MixerBusTests() => Mixer.Instance.Output = _ring;

    public void Dispose()
    {
        Mixer.Instance.Output = null;
        _host.Dispose();
    }

    static readonly AudioClip Tone = SynthRecipe.Render("tone", Encoding.UTF8.GetBytes(
        """{ "length": 4, "loop": true, "volume": 0.5, "layers": [ { "pitch": 441, "drone": true } ] }"""));

    /// <summary>
    /// Half a second is 30 steps, which bounds how long the ducking test may measure it.
    /// </summary>
    static readonly AudioClip Bang = SynthRecipe.Render("bang", Encoding.UTF8.GetBytes(
        """{ "length": 0.5, "layers": [ { "wave": "noise", "dur": 10 } ] }"""));

    static AudioSource Voice(AudioClip clip, AudioBus bus, bool loop = false)
    {
        var source = new GameObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Bus = bus;
        source.Play();
        return source;
    }

    static double Rms(AudioClip clip) => SoundCheck.Rms(clip);

    /// <summary>What reached the output since the last call.</summary>
    float[] Heard()
    {
        // Count is in stereo frames, hence two floats for each; reading them all leaves the ring
        // empty.
        var heard = new float[_ring.Count * 2];
        _ring.Read(heard);
        return heard;
    }

    [Theory]
    [InlineData(AudioBus.Music)]
    [InlineData(AudioBus.Engine)]
    [InlineData(AudioBus.Effects)]
    [InlineData(AudioBus.Voices)]
    public void A_bus_plays_at_its_gain_and_its_meter_reads_what_it_gave(AudioBus bus)
    {
        Mixer.Instance.SetBusGain(bus, 0.25f);
        Voice(Tone, bus, loop: true);
        _host.Step(60);
        // The other buses must read zero, which shows that the voice reached no meter but its own.
        foreach (var other in Enum.GetValues<AudioBus>())
            Assert.Equal(other == bus ? 0.25 * Rms(Tone) : 0, Mixer.Instance.BusRms(other), 3);
        var heard = Heard();
        // Samples 455 of the 44,100 frames, enough to catch a wrong gain or a shifted start.
        for (int f = 0; f < heard.Length / 2; f += 97) Assert.Equal(Tone.Sample(f) * 0.25f, heard[f * 2], 5);

        Mixer.Instance.ResetMeters();
        Assert.Equal(0, Mixer.Instance.BusRms(bus));
    }

    [Fact]
    public void A_big_moment_turns_the_music_down_while_it_sounds_and_the_music_comes_back_after_it()
    {
        Mixer.Instance.DuckedMusic = 0.4f;
        Voice(Tone, AudioBus.Music, loop: true);
        _host.Step(30);
        // Later readings are divided by this level, so the loudness of the recipe itself cancels
        // out.
        double full = Mixer.Instance.BusRms(AudioBus.Music);

        var small = Voice(Bang, AudioBus.Effects);
        // Six steps let the music settle before the meters restart; the 20 measured steps then end
        // at step 26 of the bang's 30.
        _host.Step(6);
        Mixer.Instance.ResetMeters();
        _host.Step(20);
        Assert.Equal(1, Mixer.Instance.BusRms(AudioBus.Music) / full, 3);
        double bang = Mixer.Instance.BusRms(AudioBus.Effects);

        // Outlasts the rest of the small bang, so the big one is measured alone.
        _host.Step(60);
        var big = Voice(Bang, AudioBus.Effects);
        big.Ducks = true;
        _host.Step(6);
        Mixer.Instance.ResetMeters();
        _host.Step(20);
        Assert.Equal(0.4, Mixer.Instance.BusRms(AudioBus.Music) / full, 2);
        // Ducking lowers the music only: the effect that causes it sounds as loud as the one that
        // did not.
        Assert.Equal(bang, Mixer.Instance.BusRms(AudioBus.Effects), 4);

        _host.Step(180);
        Mixer.Instance.ResetMeters();
        _host.Step(30);
        Assert.Equal(1, Mixer.Instance.BusRms(AudioBus.Music) / full, 3);
        Assert.False(small.IsPlaying || big.IsPlaying);
    }

    [Fact]
    public void Time_standing_still_holds_every_sounding_voice_in_silence_and_time_going_on_resumes_it_where_it_was()
    {
        var music = Voice(Tone, AudioBus.Music, loop: true);
        _host.Step(30);
        float at = music.Time;
        Heard();

        Time.TimeScale = 0;
        _host.Step(120);
        Assert.Equal(at, music.Time);
        Assert.True(music.IsPlaying);
        var held = Heard();
        // The output is still fed while time stands still: 120 steps give 176,400 floats, all
        // zero.
        Assert.Equal(120 * 735 * 2, held.Length);
        Assert.All(held, s => Assert.Equal(0f, s));

        // a sound started meanwhile (a tap on the pause panel) is heard
        Voice(Bang, AudioBus.Effects);
        _host.Step(10);
        Assert.True(Heard().Max(MathF.Abs) > 0.1f);
        Assert.Equal(at, music.Time);

        Time.TimeScale = 1;
        _host.Step(30);
        // Only the 30 steps since the restart count; the 130 steps spent at time scale zero add
        // nothing.
        Assert.Equal(at + 30 * EngineHost.Frame, music.Time, 3);
    }

    [Fact]
    public void A_held_voice_played_again_during_the_stop_sounds_from_its_start()
    {
        var loop = Voice(Tone, AudioBus.Effects, loop: true);
        _host.Step(30);
        Time.TimeScale = 0;
        _host.Step(5);
        loop.Play();
        _host.Step(10);
        // Playing again releases the voice from the hold and rewinds it, so it stands at 10
        // frames, not at the 30 where it was held.
        Assert.Equal(10 * EngineHost.Frame, loop.Time, 3);
        Time.TimeScale = 1;
    }
}
