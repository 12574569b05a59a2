/*
 * Listens to a level with sound switched on: music, engine, brake and landing, each caused by an
 * injected touch or by the level's start.
 */
using WheelieWorks.Game.Core;
using WheelieWorks.Game.Driving;

namespace WheelieWorks.Game.Tests.Driving;

public sealed class DriveSoundTests
{
    [Fact]
    public void TheLevelPlaysMusicAndTheEngineAndTheBrakeSqueals()
    {
        using var drive = new DriveHost(withSound: true);
        Assert.True(App.Audio.IsPlaying("loop7_test-drive_loop"));
        Assert.True(App.Audio.IsPlaying(drive.Car.CarMoveMusicName));
        // The engine idles at half volume and reaches full after a second of driving.
        Assert.Equal(0.5f, drive.Car.EngineSource!.Volume, 3);

        drive.Press(DriveHost.RightFinger, DriveHost.RightHalf);
        drive.Game.Seconds(1);
        Assert.Equal(1f, drive.Car.EngineSource.Volume, 3);
        // The right finger is still down, so this press brakes.
        drive.Press(DriveHost.LeftFinger, DriveHost.LeftHalf);
        drive.Game.Step(3);
        Assert.True(App.Audio.IsPlaying("car_brake"));
        Assert.False(drive.Car.BrakeSoundReady);
    }

    [Fact]
    public void ALandingAfterAHopThumps()
    {
        using var drive = new DriveHost(withSound: true);
        drive.Settle();
        drive.TapCar();
        // Waiting for the wheels to leave the ground ties the thump to this hop's landing.
        drive.Game.StepUntil(() => !WheelStayGround.AnyStayGround, 60);
        drive.Game.StepUntil(() => App.Audio.IsPlaying("car_falldown_hit"), 180);
    }
}
