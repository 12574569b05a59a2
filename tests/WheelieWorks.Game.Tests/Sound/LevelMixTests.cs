/*
 * Plays levels with sound on and compares the loudness of the music and engine buses. HeardSound
 * is attached in the tests that measure, because the mixer meters its buses only with an output.
 * Each measurement lets the sound settle, resets the meters, plays a stretch of game time and then
 * reads the RMS, so the reset decides which stretch is measured.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Tests.Driving;
using WheelieWorks.Platform.Audio;
using WheelieWorks.Platform.Controls;

namespace WheelieWorks.Game.Tests.Sound;

/// <summary>A level as a child hears it, measured on the mixer's buses: the music stays clearly above the
/// engine, the engine follows the car, and a big moment makes room for itself.</summary>
public sealed class LevelMixTests
{
    static double Music => Mixer.Instance.BusRms(AudioBus.Music);
    static double Engine => Mixer.Instance.BusRms(AudioBus.Engine);

    /// <summary>The racer, and the two cars whose engine never quiets.</summary>
    [Theory]
    [InlineData("racer02")]
    [InlineData("ambulance02")]
    [InlineData("policecar02")]
    public void Holding_right_through_Car01_keeps_the_music_at_least_twice_the_engine(string car)
    {
        using var drive = new DriveHost(withSound: true, car: car);
        using var heard = new HeardSound();
        Input.InjectKey(KeyCode.RightArrow, true);
        drive.Game.Seconds(2);
        Mixer.Instance.ResetMeters();
        drive.Game.Seconds(8);
        Input.InjectKey(KeyCode.RightArrow, false);
        // A silent engine would satisfy the ratio below with 2 * 0 = 0, so it has to be heard
        // first.
        Assert.True(Engine > 0.002, $"the engine is not heard: {Engine:0.0000}");
        Assert.True(Music >= 2 * Engine, $"music {Music:0.0000} against engine {Engine:0.0000}");
    }

    [Fact]
    public void The_engine_sings_higher_and_louder_driving_than_standing_still()
    {
        using var drive = new DriveHost(withSound: true);
        using var heard = new HeardSound();
        drive.Settle();
        // The same source is read twice, so its standing pitch is copied before the car drives
        // off.
        var engine = drive.Car.EngineSource!;
        drive.Game.Seconds(1);
        Mixer.Instance.ResetMeters();
        drive.Game.Seconds(2);
        (double standing, float standingPitch) = (Engine, engine.Pitch);

        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Seconds(3);
        Mixer.Instance.ResetMeters();
        drive.Game.Seconds(2);
        Assert.True(engine.Pitch > standingPitch * 1.15f, $"pitch {standingPitch:0.00} standing, {engine.Pitch:0.00} driving");
        Assert.True(Engine > standing * 1.5, $"rms {standing:0.0000} standing, {Engine:0.0000} driving");
    }

    [Fact]
    public void A_big_moment_ducks_the_music_and_the_music_comes_back_after_it()
    {
        using var drive = new DriveHost(withSound: true);
        using var heard = new HeardSound();
        drive.Game.Seconds(1);
        Mixer.Instance.ResetMeters();
        drive.Game.Seconds(1);
        double before = Music;

        var bang = App.Audio.PlayDetached("fireworks_1")!;
        Assert.True(bang.Ducks);
        drive.Game.Seconds(0.1f);
        Mixer.Instance.ResetMeters();
        // With 0.1 seconds already played, this stops 0.1 seconds before the clip ends, so only
        // ducked music is measured.
        drive.Game.Seconds(bang.Clip!.Length - 0.2f);
        // The ratio to the level before may stray 30 percent either way from DuckedMusic.
        Assert.InRange(Music / before, SoundMix.DuckedMusic * 0.7, SoundMix.DuckedMusic * 1.3);

        // Covers the clip's last 0.1 seconds and leaves the rest for the music to rise again
        // before it is measured.
        drive.Game.Seconds(2);
        Mixer.Instance.ResetMeters();
        drive.Game.Seconds(1);
        Assert.InRange(Music / before, 0.8, 1.25);
    }

    [Fact]
    public void A_small_sound_leaves_the_music_alone()
    {
        using var drive = new DriveHost(withSound: true);
        Assert.False(App.Audio.PlayDetached("button_press")!.Ducks);
        Assert.Equal(AudioBus.Engine, drive.Car.EngineSource!.Bus);
    }
}
